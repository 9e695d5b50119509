/*
 * Turns JSON template text into a tree of game objects kept outside the scene, gathering problems
 * in a TemplateContext. Parse reads the text and hands the root to BuildNode, which creates or
 * copies one object, applies its keys and then calls itself for the children; ctx.Finish runs once
 * the whole tree stands. A node's "template" goes through Resources.Load, which TemplatesModule
 * ties to LoadFile and so back to Parse, so parses can nest and share the static Including stack
 * to catch cycles. A shorthand must be registered before a template using it is parsed, or its key
 * is reported as unknown.
 */
using System.Numerics;
using System.Text.Json;
using Vanguard.Engine.Core;
using Vanguard.Engine.Rendering;

namespace Vanguard.Engine.Templates;

/// <summary>
/// Builds object trees from JSON templates. A node:
/// <code>
/// { "name": "Panel", "active": true, "tag": "hero", "layer": "hero0",
///   "template": "TW/row",                                  // start from a copy of another template
///   "transform": { "position": [x, y, z], "scale": [x, y, z] or s, "mirror": false },
///   "sprite": { ... },                                     // widget shorthands (registered)
///   "components": { "TypeName": { "field": value } },      // or [ { "type": "TypeName", "field": value } ]
///   "children": [ node, ... ] }
/// </code>
/// Field values: numbers, true/false, texts, arrays, colours ("#RRGGBBAA" or [r,g,b,a]), vectors as
/// arrays, enums by name, nested objects for plain data classes, {"ref": "a/b"} (optionally with
/// "component": "Type") for nodes of the same template, {"res": "path"} for packaged resources.
/// Problems are console error lines naming the template and the node; the rest still loads.
/// </summary>
public static class TemplateLoader
{
    private static readonly Dictionary<string, ShorthandHandler> Shorthands = new(StringComparer.Ordinal);
    /// <summary>
    /// Must stay in step with the cases of the switch in BuildNode: those win over the shorthand
    /// lookup, so a handler under one of these keys would not be reached.
    /// </summary>
    private static readonly HashSet<string> CoreKeys = new(StringComparer.Ordinal)
        { "name", "active", "tag", "layer", "transform", "components", "children", "template" };
    /// <summary>
    /// Names of the templates being parsed, outermost at the bottom. If A includes B and B includes
    /// A, the stack holds A and B when A comes up again, and that inner parse is refused instead of
    /// recursing without end.
    /// </summary>
    private static readonly Stack<string> Including = new();

    /// <summary>
    /// Runs after the static field initialisers above, so both CoreKeys and Shorthands exist when
    /// these registrations use them.
    /// </summary>
    static TemplateLoader()
    {
        RegisterShorthand("sprite", typeof(SpriteRenderer), "sprite");
        RegisterShorthand("camera", typeof(Camera));
        RegisterShorthand("label", typeof(TextRenderer), "text");
    }

    /// <summary>Registers a node key handled by custom code (the UI's "rect", physics' "body" ...).</summary>
    public static void RegisterShorthand(string key, ShorthandHandler handler)
    {
        if (CoreKeys.Contains(key)) throw new ArgumentException($"'{key}' is a built-in template key", nameof(key));
        // Registering a key again replaces its handler, so the last registration wins, even over
        // the built-in ones.
        Shorthands[key] = handler;
    }

    /// <summary>
    /// Registers a key whose value is the field object of a component of <paramref name="type"/>
    /// (added unless the node has one already). With <paramref name="primaryField"/>, a plain text
    /// or number value sets that one field.
    /// </summary>
    public static void RegisterShorthand(string key, Type type, string? primaryField = null)
    {
        // Checked at registration, so a wrong type shows up there and not later at some node that
        // uses the key.
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract) throw new ArgumentException($"{type.Name} is not a component type", nameof(type));
        RegisterShorthand(key, (ctx, node, value) =>
        {
            // A node copied from another template may carry this component already; reusing it
            // lets the value override single fields of the copy.
            var comp = node.GetComponent(type) ?? node.AddComponent(type);
            if (value.ValueKind == JsonValueKind.Object) ctx.BindFields(comp, value, node);
            else if (primaryField is not null)
            {
                // Wraps the plain value in an object so that BindFields can treat it like the long
                // form: with the primary field "text", the value "Hi" becomes {"text": "Hi"}. The
                // raw text keeps the value's JSON type. The document is disposed when the handler
                // returns, so its elements are valid only during the call.
                using var doc = JsonDocument.Parse($"{{{JsonSerializer.Serialize(primaryField)}: {value.GetRawText()}}}");
                ctx.BindFields(comp, doc.RootElement, node);
            }
            else ctx.Error(node, $"'{key}' expects an object of field values");
        });
    }

    public static bool HasShorthand(string key) => Shorthands.ContainsKey(key);

    /// <summary>Loads a template file as a prefab: built outside the scene, no hooks run, ready to copy.</summary>
    internal static GameObject? LoadFile(string file, string path) => Parse(path, File.ReadAllText(file), out _);

    /// <summary>Builds a prefab from template text. <paramref name="errors"/> gets the problem lines (also logged).</summary>
    public static GameObject? Parse(string templateName, string json, out IReadOnlyList<string> errors)
    {
        var ctx = new TemplateContext(templateName);
        // Set before anything can fail, so the early returns below also hand the caller its list.
        errors = ctx.Errors;
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(json, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
        }
        catch (JsonException e)
        {
            // No node exists yet at this point, hence the null in place of one.
            ctx.Error(null, $"not valid JSON: {e.Message}");
            return null;
        }
        // The elements passed around below are views into this document, so it has to stay open
        // until ctx.Finish has returned.
        using (doc)
        {
            // Ignores case, so "TW/Row" and "tw/row" count as the same template.
            if (Including.Contains(templateName, StringComparer.OrdinalIgnoreCase))
            {
                ctx.Error(null, "includes itself");
                return null;
            }
            Including.Push(templateName);
            try
            {
                var rootEl = doc.RootElement;
                if (rootEl.ValueKind == JsonValueKind.Array)
                {
                    // a bare list of nodes (scenes): gather them under one holder
                    var holder = new GameObject(LastSegment(templateName), inScene: false);
                    // Set before the children are built; otherwise the first child would claim the
                    // root in BuildNode and the holder would not be the context's root.
                    ctx.Root = holder;
                    foreach (var child in rootEl.EnumerateArray()) BuildNode(ctx, child, holder.transform, "GameObject");
                    ctx.Finish();
                    return holder;
                }
                if (rootEl.ValueKind != JsonValueKind.Object)
                {
                    ctx.Error(null, "the root must be a node object");
                    return null;
                }
                // Without a "name" the root is called after its path, so "TW/row" gives "row".
                var root = BuildNode(ctx, rootEl, null, LastSegment(templateName));
                ctx.Finish();
                return root;
            }
            finally
            {
                // Runs on every way out, exceptions included. A name left behind would make the
                // next parse of the same template fail as including itself.
                Including.Pop();
            }
        }
    }

    /// <summary>
    /// Accepts both slash styles and ignores trailing ones: "TW\row/" becomes "TW/row" and gives
    /// "row". A path without a slash comes back whole.
    /// </summary>
    private static string LastSegment(string path)
    {
        var p = path.Replace('\\', '/').TrimEnd('/');
        var i = p.LastIndexOf('/');
        return i >= 0 ? p[(i + 1)..] : p;
    }

    /// <summary>
    /// Builds one node and everything below it. Returns null only when the element is not an
    /// object; other problems are reported and the node is kept, so its siblings and children still
    /// load.
    /// </summary>
    private static GameObject? BuildNode(TemplateContext ctx, JsonElement el, Transform? parent, string defaultName)
    {
        if (el.ValueKind != JsonValueKind.Object)
        {
            ctx.Error(parent?.gameObject, $"a child must be a node object, not {el.ValueKind.ToString().ToLowerInvariant()}");
            return null;
        }
        // Read ahead of the key loop because the object needs its name when it is created. A value
        // of the wrong type counts as missing here and is reported in the loop.
        var name = el.TryGetProperty("name", out var n) && n.ValueKind == JsonValueKind.String ? n.GetString()! : null;

        GameObject go;
        // Also read ahead, so the copy exists before other keys are applied to it, wherever
        // "template" stands in the node.
        if (el.TryGetProperty("template", out var tpl) && tpl.ValueKind == JsonValueKind.String)
        {
            var prefab = Resources.Load<GameObject>(tpl.GetString()!);
            if (prefab is null)
            {
                // An empty object stands in for the missing template, so the node's remaining keys
                // and children have something to attach to.
                go = new GameObject(name ?? defaultName, inScene: false);
                go.transform.AttachRaw(parent);
                ctx.Error(go, $"template '{tpl.GetString()}' not found");
            }
            else
            {
                // The node's own keys change this copy and not the loaded prefab. The map compares
                // by reference, so two distinct objects stay distinct even if their type calls
                // them equal.
                go = Cloner.CopyTree(prefab, new Dictionary<Core.Object, Core.Object>(ReferenceEqualityComparer.Instance));
                // Without a "name" the copy keeps the name it has; defaultName is not used on this
                // path.
                if (name is not null) go.name = name;
                go.transform.AttachRaw(parent);
            }
        }
        else
        {
            go = new GameObject(name ?? defaultName, inScene: false);
            go.transform.AttachRaw(parent);
        }
        // Takes effect for the first node only. Parents are built before their children, so that
        // is the top one.
        ctx.Root ??= go;

        JsonElement? children = null;
        foreach (var prop in el.EnumerateObject())
        {
            var v = prop.Value;
            switch (prop.Name)
            {
                case "name":
                    if (v.ValueKind != JsonValueKind.String) ctx.Error(go, "'name' must be a text");
                    break;
                case "template":
                    if (v.ValueKind != JsonValueKind.String) ctx.Error(go, "'template' must be a text");
                    break;
                case "active":
                    if (v.ValueKind is JsonValueKind.True or JsonValueKind.False) go.SetActiveRaw(v.GetBoolean());
                    else ctx.Error(go, "'active' must be true or false");
                    break;
                case "tag":
                    if (v.ValueKind == JsonValueKind.String) go.tag = v.GetString()!;
                    else ctx.Error(go, "'tag' must be a text");
                    break;
                case "layer":
                    ApplyLayer(ctx, go, v);
                    break;
                case "transform":
                    ApplyTransform(ctx, go, v);
                    break;
                case "components":
                    ApplyComponents(ctx, go, v);
                    break;
                case "children":
                    // Kept for after the loop, so children are built once the node's other keys
                    // are applied, whatever their order. If the key is repeated, the last one
                    // counts.
                    children = v;
                    break;
                default:
                    if (Shorthands.TryGetValue(prop.Name, out var handler))
                    {
                        try
                        {
                            // Handlers run in the order of the keys in the node. An exception
                            // costs just this key: it becomes an error line and the loop goes on.
                            handler(ctx, go, v);
                        }
                        catch (Exception e) when (e is not OutOfMemoryException)
                        {
                            ctx.Error(go, $"'{prop.Name}' failed: {e.Message}");
                        }
                    }
                    else ctx.Error(go, $"unknown key '{prop.Name}'");
                    break;
            }
        }

        if (children is { } kids)
        {
            if (kids.ValueKind != JsonValueKind.Array) ctx.Error(go, "'children' must be an array");
            else
                foreach (var child in kids.EnumerateArray())
                    BuildNode(ctx, child, go.transform, "GameObject");
        }
        return go;
    }

    private static void ApplyLayer(TemplateContext ctx, GameObject go, JsonElement v)
    {
        // Takes a whole number from 0 to 31 or a known layer name. For 32, 1.5 or an unknown name
        // the object keeps the layer it had.
        if (v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out var l) && l is >= 0 and < 32) go.layer = l;
        else if (v.ValueKind == JsonValueKind.String && LayerMask.NameToLayer(v.GetString()!) is var named and >= 0) go.layer = named;
        else ctx.Error(go, $"bad layer {v.GetRawText()}");
    }

    private static void ApplyTransform(TemplateContext ctx, GameObject go, JsonElement v)
    {
        if (v.ValueKind != JsonValueKind.Object)
        {
            ctx.Error(go, "'transform' must be an object");
            return;
        }
        var t = go.transform;
        // Only the keys present are written, so a node made from a template keeps the copy's
        // values for the others.
        foreach (var p in v.EnumerateObject())
        {
            switch (p.Name)
            {
                case "position":
                    if (ctx.TryConvert(typeof(Vector3), p.Value, go, out var pos, out var pe)) t.localPosition = (Vector3)pos!;
                    else ctx.Error(go, $"transform position: {pe}");
                    break;
                case "scale":
                    // A single number scales X and Y and leaves depth alone: 2 gives (2, 2, 1).
                    if (p.Value.ValueKind == JsonValueKind.Number) t.localScale = new Vector3(p.Value.GetSingle(), p.Value.GetSingle(), 1);
                    else if (ctx.TryConvert(typeof(Vector3), p.Value, go, out var sc, out var se))
                    {
                        var s = (Vector3)sc!;
                        // Two numbers say nothing about depth, so Z is set to 1: [2, 3] gives (2,
                        // 3, 1). With three numbers Z is taken as written.
                        t.localScale = p.Value.GetArrayLength() == 2 ? s with { Z = 1 } : s;
                    }
                    else ctx.Error(go, $"transform scale: {se}");
                    break;
                case "mirror":
                    if (p.Value.ValueKind is JsonValueKind.True or JsonValueKind.False) t.localMirrored = p.Value.GetBoolean();
                    else ctx.Error(go, "transform mirror must be true or false");
                    break;
                case "rotation":
                    // A single number turns about the Y axis: 90 gives (0, 90, 0).
                    if (p.Value.ValueKind == JsonValueKind.Number) t.localEulerAngles = new Vector3(0, p.Value.GetSingle(), 0);
                    else if (ctx.TryConvert(typeof(Vector3), p.Value, go, out var r, out var re)) t.localEulerAngles = (Vector3)r!;
                    else ctx.Error(go, $"transform rotation: {re}");
                    break;
                default:
                    ctx.Error(go, $"transform has no '{p.Name}'");
                    break;
            }
        }
    }

    /// <summary>
    /// The object form names a type once and can reuse a component the node already has. The array
    /// form makes a new component per entry, so it can put several of one type on a node.
    /// </summary>
    private static void ApplyComponents(TemplateContext ctx, GameObject go, JsonElement v)
    {
        if (v.ValueKind == JsonValueKind.Object)
        {
            foreach (var p in v.EnumerateObject()) AddComponent(ctx, go, p.Name, p.Value, null);
        }
        else if (v.ValueKind == JsonValueKind.Array)
        {
            foreach (var item in v.EnumerateArray())
            {
                if (item.ValueKind != JsonValueKind.Object || !item.TryGetProperty("type", out var tn) || tn.ValueKind != JsonValueKind.String)
                {
                    ctx.Error(go, "each entry of 'components' needs a \"type\"");
                    continue;
                }
                AddComponent(ctx, go, tn.GetString()!, item, "type");
            }
        }
        else ctx.Error(go, "'components' must be an object or an array");
    }

    /// <summary>
    /// A null skipKey marks the object form, where the fields hold nothing but field values.
    /// Otherwise it names the key to leave out before binding.
    /// </summary>
    private static void AddComponent(TemplateContext ctx, GameObject go, string typeName, JsonElement fields, string? skipKey)
    {
        var type = TypeRegistry.Resolve(typeName);
        if (type is null)
        {
            ctx.Error(go, $"unknown component type '{typeName}'");
            return;
        }
        Component comp;
        try
        {
            // in the object form each type appears once, so an included template's component is reused
            comp = (skipKey is null ? go.GetComponent(type) : null) ?? go.CreateComponentRaw(type);
        }
        catch (Exception e) when (e is ArgumentException or MissingMethodException or System.Reflection.TargetInvocationException)
        {
            // An exception thrown inside a constructor arrives wrapped by reflection, so the inner
            // message, which tells the real cause, is preferred.
            ctx.Error(go, $"component type '{typeName}' cannot be created: {e.InnerException?.Message ?? e.Message}");
            return;
        }
        // A null value, as in {"TypeName": null}, asks for the component without setting any
        // field.
        if (fields.ValueKind == JsonValueKind.Null) return;
        if (skipKey is null)
        {
            ctx.BindFields(comp, fields, go);
            return;
        }
        // Drops the type key so that it is not bound as a field: {"type": "Foo", "speed": 3}
        // leaves {"speed": 3}. The remainder is parsed again because BindFields takes a
        // JsonElement.
        var rest = new Dictionary<string, JsonElement>();
        foreach (var p in fields.EnumerateObject())
            if (p.Name != skipKey) rest[p.Name] = p.Value;
        using var doc = JsonDocument.Parse(JsonSerializer.Serialize(rest));
        ctx.BindFields(comp, doc.RootElement, go);
    }

    /// <summary>
    /// Loads every template under the content root (scenes included) and returns the problem lines:
    /// unknown component types, fields, values, references and handlers. Empty means all resolve.
    /// </summary>
    public static IReadOnlyList<string> CheckAll()
    {
        var problems = new List<string>();
        foreach (var path in Resources.AllPaths(".json"))
        {
            var file = Resources.FindFile(path, ".json");
            if (file is null) continue;
            string text;
            try
            {
                text = File.ReadAllText(file);
            }
            catch (IOException e)
            {
                problems.Add($"Template '{path}': unreadable: {e.Message}");
                continue;
            }
            // Parsed directly, as LoadFile discards the error list. Problems inside an included
            // template are not in this list either; they turn up when the loop reaches that
            // template's own file.
            var built = Parse(path, text, out var errors);
            problems.AddRange(errors);
            // The tree was built just for its error lines, so it is destroyed before the next
            // template is read.
            if (built is not null) World.DestroyNow(built);
        }
        return problems;
    }
}
