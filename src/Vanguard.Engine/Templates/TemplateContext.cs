/*
 * Turns the JSON values of a template into field values on its components. While the template is
 * being built, BindFields and Defer only queue work; Finish then binds the queued fields and
 * afterwards runs the deferred actions, so a reference can reach a node created later than the one
 * naming it. Binding finds each member by reflection through FindMember and converts its value
 * with TryConvert, which calls itself for list items and the members of nested objects. A
 * conversion that returns false carries a message, which Error records with the node's path before
 * binding moves on to the next member.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using System.Reflection;
using System.Text.Json;
using Vanguard.Engine.Core;
using Vanguard.Engine.Rendering;

namespace Vanguard.Engine.Templates;

/// <summary>Applies a widget shorthand ("image", "collider", ...) found on a template node.</summary>
public delegate void ShorthandHandler(TemplateContext context, GameObject node, JsonElement value);

/// <summary>
/// State of one template being built, handed to shorthand handlers. Field values are bound after
/// every node and component of the template exists, so references may point anywhere in it.
/// </summary>
public sealed class TemplateContext
{
    /// <summary>
    /// Filled by BindFields in call order and emptied by Finish; the node is kept as the starting
    /// point for relative references and for error messages.
    /// </summary>
    private readonly List<(Component component, JsonElement fields, GameObject node)> _bindings = new();
    private readonly List<Action> _deferred = new();
    private readonly List<string> _errors = new();

    public string TemplateName { get; }
    public GameObject? Root { get; internal set; }
    public IReadOnlyList<string> Errors => _errors;

    internal TemplateContext(string templateName) => TemplateName = templateName;

    /// <summary>Slash path of a node from the template's root, root name included.</summary>
    public string PathOf(GameObject node) => node.transform.GetPath();

    /// <summary>Writes a console error line naming this template and the node.</summary>
    public void Error(GameObject? node, string message)
    {
        var line = node is null
            ? $"Template '{TemplateName}': {message}"
            : $"Template '{TemplateName}': node '{PathOf(node)}': {message}";
        // Stored as well as logged, so Errors holds the same lines, in the same order, as were
        // sent to the console.
        _errors.Add(line);
        Debug.LogError(line);
    }

    /// <summary>Creates a child node of the template (outside the scene, like the rest of it).</summary>
    public GameObject CreateChild(GameObject parent, string name)
    {
        var go = new GameObject(name, inScene: false);
        go.transform.AttachRaw(parent.transform);
        return go;
    }

    /// <summary>Queues binding of a JSON object's members onto the component's fields or settable properties.</summary>
    public void BindFields(Component component, JsonElement fields, GameObject node)
    {
        // A JSON null counts as "no fields to set" and is accepted without an error.
        if (fields.ValueKind == JsonValueKind.Null) return;
        if (fields.ValueKind != JsonValueKind.Object)
        {
            Error(node, $"component {component.GetType().Name}: expected an object of field values");
            return;
        }
        // Clone detaches the element from its JsonDocument. Finish reads it later, and an element
        // whose document had been disposed by then would throw.
        _bindings.Add((component, fields.Clone(), node));
    }

    /// <summary>Runs after the whole template is built and bound (e.g. to check a handler name on a target).</summary>
    public void Defer(Action action) => _deferred.Add(action);

    /// <summary>
    /// A node by path relative to <paramref name="from"/>: "a/b" below it, ".." up one, "." itself,
    /// a leading "/" from the template's root.
    /// </summary>
    public GameObject? Resolve(GameObject from, string path)
    {
        var t = from.transform;
        // Until Root is set, the topmost transform above the starting node takes its place. An
        // absolute path starts at the root itself, so it leaves out the root's name, unlike the
        // paths PathOf returns.
        if (path.StartsWith('/')) t = (Root ?? from.transform.root.gameObject).transform;
        // Dropping empty parts removes the leading slash and doubled ones, so "/" gives the root
        // and an empty path gives the starting node. From a node Button under Panel, "../Icon"
        // steps up to Panel and then down to its child Icon, even if that is inactive. Going above
        // the topmost node gives null.
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            if (part == ".") continue;
            t = part == ".." ? t.parent : t.FindChild(part, activeOnly: false);
            if (t is null) return null;
        }
        return t.gameObject;
    }

    /// <summary>Reports an error unless some behaviour on <paramref name="target"/> has a method of that name (0 or 1 parameter).</summary>
    public void RequireReceiver(GameObject? target, string method, GameObject node)
    {
        if (target is null)
        {
            Error(node, $"handler '{method}' has no target");
            return;
        }
        // One matching Behaviour is enough; components that are not Behaviours are passed over.
        foreach (var c in target.components)
            if (c is Behaviour && Messages.HasReceiver(c.GetType(), method)) return;
        Error(node, $"no component on '{PathOf(target)}' handles '{method}'");
    }

    /// <summary>
    /// Call this once the nodes and components exist. Fields are bound before the deferred actions
    /// run, so those actions see the final values. Both queues are empty afterwards, so nothing is
    /// applied twice.
    /// </summary>
    internal void Finish()
    {
        foreach (var (component, fields, node) in _bindings)
            foreach (var member in fields.EnumerateObject())
                BindMember(component, member.Name, member.Value, node, component.GetType().Name);
        _bindings.Clear();
        // Looping over a copy lets an action call Defer without breaking the enumeration; only
        // actions queued before this loop starts are run.
        foreach (var a in _deferred.ToArray())
        {
            try
            {
                a();
            }
            catch (Exception e)
            {
                // An action that throws is reported without a node, and the actions after it still
                // run.
                Error(null, $"deferred step failed: {e.Message}");
            }
        }
        _deferred.Clear();
    }

    /// <summary>
    /// Non-public members are included so that private fields can be bound; for properties,
    /// LookUpMember narrows this to public setters.
    /// </summary>
    private const BindingFlags MemberFlags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>
    /// Sets one member from JSON. An unknown name or a value that fails to convert is reported, and
    /// the member keeps the value it had.
    /// </summary>
    private void BindMember(object target, string name, JsonElement value, GameObject node, string owner)
    {
        var (type, set) = FindMember(target.GetType(), name);
        if (type is null || set is null)
        {
            Error(node, $"component {owner} has no field '{name}'");
            return;
        }
        if (TryConvert(type, value, node, out var result, out var error))
        {
            try
            {
                set(target, result);
            }
            catch (TargetInvocationException e)
            {
                // Reflection wraps an exception thrown inside a property setter, so the inner
                // message is the one that says what went wrong.
                Error(node, $"component {owner}: field '{name}': {e.InnerException?.Message ?? e.Message}");
            }
        }
        else Error(node, $"component {owner}: field '{name}': {error}");
    }

    /// <summary>
    /// Shared by all contexts. The key holds the name as the template spells it, so "Size" and
    /// "size" are separate entries, and a name that was not found is remembered too, as a pair of
    /// nulls.
    /// </summary>
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<(Type, string), (Type? type, Action<object, object?>? set)> Members = new();

    // Every node of every template binds its fields by name: each type's member is looked up once.
    private static (Type? type, Action<object, object?>? set) FindMember(Type type, string name) =>
        Members.GetOrAdd((type, name), static key => LookUpMember(key.Item1, key.Item2));

    /// <summary>
    /// Searches the whole inheritance chain for an exact name before trying again without regard to
    /// case, so an exact match in a base class beats a differently cased one in a derived class.
    /// Within one pass, derived types come before their bases, and in each type fields come before
    /// properties.
    /// </summary>
    private static (Type? type, Action<object, object?>? set) LookUpMember(Type type, string name)
    {
        foreach (var cmp in new[] { StringComparison.Ordinal, StringComparison.OrdinalIgnoreCase })
        {
            // Walking up with DeclaredOnly is what finds private fields of base classes, which
            // reflection on the derived type does not return. Stopping at Core.Object keeps the
            // engine's own base members out of reach.
            for (var t = type; t is not null && t != typeof(Core.Object) && t != typeof(object); t = t.BaseType)
            {
                // Names containing '<' include the backing fields of auto-properties; skipping
                // them keeps a template from writing past a property's setter.
                var f = t.GetFields(MemberFlags | BindingFlags.DeclaredOnly).FirstOrDefault(x => string.Equals(x.Name, name, cmp) && !x.Name.Contains('<'));
                if (f is not null) return (f.FieldType, f.SetValue);
                var p = t.GetProperties(MemberFlags | BindingFlags.DeclaredOnly)
                    .FirstOrDefault(x => string.Equals(x.Name, name, cmp) && x.SetMethod is { IsPublic: true } && x.GetIndexParameters().Length == 0);
                if (p is not null) return (p.PropertyType, p.SetValue);
            }
        }
        return (null, null);
    }

    /// <summary>Converts a JSON value to a field of <paramref name="type"/> (see the template format). References resolve from <paramref name="node"/>.</summary>
    public bool TryConvert(Type type, JsonElement v, GameObject node, out object? result, out string? error)
    {
        result = null;
        error = null;
        // A nullable field takes null as it is; another value is converted as the underlying type,
        // since a boxed int can be assigned to an int? by reflection.
        var under = Nullable.GetUnderlyingType(type);
        if (under is not null)
        {
            if (v.ValueKind == JsonValueKind.Null) return true;
            type = under;
        }
        if (v.ValueKind == JsonValueKind.Null)
        {
            // Null clears a field of a reference type, lists and object references included; a
            // value type has no null to hold.
            if (!type.IsValueType) return true;
            error = $"null is not a {type.Name}";
            return false;
        }

        // Texts and bools are matched strictly: the number 5 does not become "5", nor does "true"
        // become a bool.
        if (type == typeof(string))
        {
            if (v.ValueKind == JsonValueKind.String) { result = v.GetString(); return true; }
            return Fail(out error, "expected a text");
        }
        if (type == typeof(bool))
        {
            if (v.ValueKind is JsonValueKind.True or JsonValueKind.False) { result = v.GetBoolean(); return true; }
            return Fail(out error, "expected true or false");
        }
        if (type.IsEnum) return ConvertEnum(type, v, out result, out error);
        if (IsNumeric(type)) return ConvertNumber(type, v, out result, out error);
        if (type == typeof(Rgba)) return ConvertColor(v, out result, out error);
        if (type == typeof(Vector2) || type == typeof(Vector3) || type == typeof(Vector4) || type == typeof(RectF))
            return ConvertVector(type, v, out result, out error);
        // With no type to aim for, the JSON kind decides. Numbers become double, so 3 arrives as
        // 3.0, and arrays and objects give null and are refused.
        if (type == typeof(object))
        {
            result = v.ValueKind switch
            {
                JsonValueKind.String => v.GetString(),
                JsonValueKind.Number => v.GetDouble(),
                JsonValueKind.True => true,
                JsonValueKind.False => false,
                _ => null,
            };
            return result is not null || Fail(out error, "expected a text, number or bool");
        }
        if (type.IsArray) return ConvertList(type.GetElementType()!, v, node, asArray: true, out result, out error);
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
            return ConvertList(type.GetGenericArguments()[0], v, node, asArray: false, out result, out error);
        // This must come before the plain-object case below, which would otherwise create a new
        // engine object from {"ref": ...} instead of looking up the existing one.
        if (typeof(Core.Object).IsAssignableFrom(type)) return ConvertObjectRef(type, v, node, out result, out error);
        // Plain classes and structs are built with their parameterless constructor, which may be
        // private, and then filled member by member. Delegates and collections are kept out.
        if (v.ValueKind == JsonValueKind.Object && !typeof(Delegate).IsAssignableFrom(type) && !typeof(IEnumerable).IsAssignableFrom(type))
        {
            object? instance;
            try
            {
                instance = Activator.CreateInstance(type, nonPublic: true);
            }
            catch (MissingMethodException)
            {
                return Fail(out error, $"{type.Name} cannot be built from a template");
            }
            if (instance is null) return Fail(out error, $"{type.Name} cannot be built from a template");
            foreach (var m in v.EnumerateObject())
            {
                var (mt, set) = FindMember(type, m.Name);
                if (mt is null || set is null) return Fail(out error, $"{type.Name} has no field '{m.Name}'");
                // The first bad member rejects the whole object. Messages nest from the outside
                // in: a bad speed inside stats is finally reported as "field 'stats': 'speed':
                // expected a number".
                if (!TryConvert(mt, m.Value, node, out var mv, out var me)) return Fail(out error, $"'{m.Name}': {me}");
                set(instance, mv);
            }
            result = instance;
            return true;
        }
        return Fail(out error, $"cannot set a {type.Name} from {v.ValueKind.ToString().ToLowerInvariant()}");
    }

    /// <summary>
    /// Always returns false, so a failing branch can set its message and return in one expression.
    /// Written after ||, it runs only when the result is null.
    /// </summary>
    private static bool Fail(out string? error, string message)
    {
        error = message;
        return false;
    }

    private static bool IsNumeric(Type t) =>
        t == typeof(int) || t == typeof(float) || t == typeof(double) || t == typeof(long) || t == typeof(short)
        || t == typeof(byte) || t == typeof(uint) || t == typeof(ushort) || t == typeof(ulong) || t == typeof(sbyte) || t == typeof(decimal);

    /// <summary>
    /// Floating and decimal types are read directly. Integer types go through a long first, so a
    /// fraction is refused instead of rounded: 1.5 for an int gives "1.5 is not a whole number".
    /// </summary>
    private static bool ConvertNumber(Type type, JsonElement v, out object? result, out string? error)
    {
        result = null;
        if (v.ValueKind != JsonValueKind.Number) return Fail(out error, $"expected a number");
        error = null;
        if (type == typeof(float)) { result = v.GetSingle(); return true; }
        if (type == typeof(double)) { result = v.GetDouble(); return true; }
        if (type == typeof(decimal)) { result = v.GetDecimal(); return true; }
        if (!v.TryGetInt64(out var l)) return Fail(out error, $"{v.GetRawText()} is not a whole number");
        try
        {
            // ChangeType checks the target's range and throws instead of wrapping: 300 for a byte,
            // or -1 for a uint, ends as "out of range".
            result = Convert.ChangeType(l, type, CultureInfo.InvariantCulture);
            return true;
        }
        catch (OverflowException)
        {
            return Fail(out error, $"{l} is out of range for {type.Name}");
        }
    }

    private static bool ConvertEnum(Type type, JsonElement v, out object? result, out string? error)
    {
        result = null;
        error = null;
        // Enum.TryParse also accepts digits in a text, so the int check turns "2" in quotes away.
        // Names match in any case, and several may be joined by commas.
        if (v.ValueKind == JsonValueKind.String && Enum.TryParse(type, v.GetString(), ignoreCase: true, out var e) && !int.TryParse(v.GetString(), out _))
        {
            result = e;
            return true;
        }
        // An unquoted number is converted without checking that the enum defines a member with
        // that value.
        if (v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out var n))
        {
            result = Enum.ToObject(type, n);
            return true;
        }
        return Fail(out error, $"'{v}' is not one of {string.Join(", ", Enum.GetNames(type))}");
    }

    /// <summary>"#RRGGBB", "#RRGGBBAA", or [r, g, b(, a)] with components 0..1.</summary>
    public static bool TryParseColor(JsonElement v, out Rgba color)
    {
        // The colour stays white whenever the method returns false.
        color = Rgba.White;
        if (v.ValueKind == JsonValueKind.String)
        {
            var s = v.GetString()!.Trim();
            if (s.StartsWith('#')) s = s[1..];
            if (s.Length is not (6 or 8) || !uint.TryParse(s, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var hex)) return false;
            // Six digits get an opaque alpha appended, so both lengths share one layout. "#FF8000"
            // becomes 0xFF8000FF, which gives red 1, green 128/255 (about 0.5), blue 0 and alpha
            // 1.
            if (s.Length == 6) hex = (hex << 8) | 0xFF;
            color = new Rgba((hex >> 24 & 0xFF) / 255f, (hex >> 16 & 0xFF) / 255f, (hex >> 8 & 0xFF) / 255f, (hex & 0xFF) / 255f);
            return true;
        }
        // Array components are passed on without clamping to 0..1; a missing fourth one means an
        // alpha of 1.
        if (v.ValueKind == JsonValueKind.Array && v.GetArrayLength() is 3 or 4 && v.EnumerateArray().All(x => x.ValueKind == JsonValueKind.Number))
        {
            var c = v.EnumerateArray().Select(x => x.GetSingle()).ToArray();
            color = new Rgba(c[0], c[1], c[2], c.Length == 4 ? c[3] : 1f);
            return true;
        }
        return false;
    }

    private static bool ConvertColor(JsonElement v, out object? result, out string? error)
    {
        error = null;
        result = null;
        if (TryParseColor(v, out var c))
        {
            result = c;
            return true;
        }
        return Fail(out error, "expected a colour \"#RRGGBB\", \"#RRGGBBAA\" or [r, g, b, a]");
    }

    private static bool ConvertVector(Type type, JsonElement v, out object? result, out string? error)
    {
        result = null;
        // The largest number of components the type takes; together with min below it bounds the
        // array's length.
        var need = type == typeof(Vector2) ? 2 : type == typeof(Vector3) ? 3 : 4;
        if (v.ValueKind != JsonValueKind.Array || v.EnumerateArray().Any(x => x.ValueKind != JsonValueKind.Number))
            return Fail(out error, $"expected an array of {need} numbers");
        var n = v.EnumerateArray().Select(x => x.GetSingle()).ToArray();
        // Vectors accept as few as two numbers, and At fills the rest with zero: [1, 2] for a
        // Vector3 gives (1, 2, 0). A rectangle needs all four.
        var min = type == typeof(RectF) ? 4 : 2;
        if (n.Length < min || n.Length > need) return Fail(out error, $"expected an array of {need} numbers");
        error = null;
        float At(int i) => i < n.Length ? n[i] : 0f;
        result = type == typeof(Vector2) ? new Vector2(At(0), At(1))
            : type == typeof(Vector3) ? new Vector3(At(0), At(1), At(2))
            : type == typeof(Vector4) ? new Vector4(At(0), At(1), At(2), At(3))
            : new RectF(At(0), At(1), At(2), At(3));
        return true;
    }

    /// <summary>
    /// Converts each item with TryConvert, so items may themselves be lists, nested objects or
    /// references. One bad item fails the whole list, and its index in the message counts from 0.
    /// An empty JSON array gives an empty collection, not null.
    /// </summary>
    private bool ConvertList(Type element, JsonElement v, GameObject node, bool asArray, out object? result, out string? error)
    {
        result = null;
        if (v.ValueKind != JsonValueKind.Array) return Fail(out error, "expected an array");
        var items = new List<object?>();
        var i = 0;
        foreach (var e in v.EnumerateArray())
        {
            if (!TryConvert(element, e, node, out var item, out var ie)) return Fail(out error, $"item {i}: {ie}");
            items.Add(item);
            i++;
        }
        error = null;
        if (asArray)
        {
            // The array is created with the element type known only at run time, because an
            // object[] could not be assigned to a field such as int[].
            var arr = Array.CreateInstance(element, items.Count);
            for (var k = 0; k < items.Count; k++) arr.SetValue(items[k], k);
            result = arr;
        }
        else
        {
            // The count selects the List constructor that takes a capacity; the list still starts
            // empty and is filled by the loop.
            var list = (IList)Activator.CreateInstance(typeof(List<>).MakeGenericType(element), items.Count)!;
            foreach (var it in items) list.Add(it);
            result = list;
        }
        return true;
    }

    /// <summary>
    /// Accepts a resource as a plain text or {"res": path}, and a node as {"ref": path} with an
    /// optional "component". If an object has both "res" and "ref" as texts, "res" wins.
    /// </summary>
    private bool ConvertObjectRef(Type type, JsonElement v, GameObject node, out object? result, out string? error)
    {
        result = null;
        error = null;
        string? resPath = null;
        // A plain text is not taken as a resource path for a component or GameObject field, so
        // those need one of the object forms.
        if (v.ValueKind == JsonValueKind.String && !typeof(Component).IsAssignableFrom(type) && type != typeof(GameObject)) resPath = v.GetString();
        else if (v.ValueKind == JsonValueKind.Object && v.TryGetProperty("res", out var r) && r.ValueKind == JsonValueKind.String) resPath = r.GetString();

        if (resPath is not null)
        {
            result = Resources.Load(resPath, type);
            return result is not null || Fail(out error, $"resource '{resPath}' not found");
        }
        if (v.ValueKind == JsonValueKind.Object && v.TryGetProperty("ref", out var refEl) && refEl.ValueKind == JsonValueKind.String)
        {
            var path = refEl.GetString()!;
            var target = Resolve(node, path);
            if (target is null) return Fail(out error, $"no node '{path}'");
            string? compName = v.TryGetProperty("component", out var cn) && cn.ValueKind == JsonValueKind.String ? cn.GetString() : null;
            if (compName is not null)
            {
                // The first component with the given name is taken, and only then is it checked
                // against the field's type; a later one of the same name is not tried.
                var comp = target.components.FirstOrDefault(c => TypeNamed(c.GetType(), compName));
                if (comp is null) return Fail(out error, $"no component {compName} on '{PathOf(target)}'");
                if (!type.IsInstanceOfType(comp)) return Fail(out error, $"{compName} is not a {type.Name}");
                result = comp;
                return true;
            }
            if (type == typeof(GameObject) || type == typeof(Core.Object)) { result = target; return true; }
            if (type == typeof(Transform)) { result = target.transform; return true; }
            // Without a "component" name, the field's own type selects which component of the node
            // is used.
            if (typeof(Component).IsAssignableFrom(type))
            {
                result = target.GetComponent(type);
                return result is not null || Fail(out error, $"no {type.Name} on '{PathOf(target)}'");
            }
            // Reached for resource types such as Sprite or Material, which a node cannot supply.
            return Fail(out error, $"a node cannot be a {type.Name}");
        }
        return Fail(out error, type == typeof(GameObject) || typeof(Component).IsAssignableFrom(type)
            ? "expected {\"ref\": \"path\"} or {\"res\": \"path\"}"
            : "expected a resource path");
    }

    /// <summary>
    /// Compares the short and the full name, case included, for the type and each of its base
    /// classes, so "Renderer" also finds a SpriteRenderer. Interface names do not match.
    /// </summary>
    private static bool TypeNamed(Type t, string name)
    {
        for (var x = t; x is not null; x = x.BaseType)
            if (x.Name == name || x.FullName == name) return true;
        return false;
    }
}
