/*
 * Turns the interface keys of a JSON template into components and settings on the node being
 * built. UIModule.Install registers both tables here with TemplateLoader. A handler gives the node
 * its rect, finds or adds its widget, then applies the keys in document order. Bad values go to
 * ctx.Error, mostly without stopping the keys that follow. Work that needs components which other
 * parts of the template may still add, such as finding a handler's receiver or a field's label, is
 * queued with ctx.Defer, so it must not be moved into the key loops.
 */
using System.Numerics;
using System.Text.Json;
using Vanguard.Engine.Core;
using Vanguard.Engine.Rendering;
using Vanguard.Engine.Templates;

namespace Vanguard.Engine.UI;

/// <summary>
/// Template shorthands of the interface widgets:
/// <c>"rect"</c> ("stretch", or anchorMin, anchorMax, anchor, pivot, size, pos, stretch),
/// <c>"image"</c> (a sprite path, or sprite, color, alpha, sliced, fill, fillAmount, fillOrigin, clockwise, preserveAspect, raycast),
/// <c>"text"</c> (the text, or text, size, color, align, wrap, raycast),
/// <c>"button"</c> (a handler, or onClick, onPress, onRelease, key, hold, interactable, tint),
/// <c>"input"</c> (text, limit, textNode, placeholder, onSubmit, onEndEdit, onValueChanged),
/// <c>"pointer"</c> (onDown, onUp, onDrag: press, release and drag steps inside the element),
/// and the component field objects <c>"canvas"</c>, <c>"grid"</c>, <c>"scroll"</c>.
/// A handler is a method name (sent to the nearest node, from the widget upwards, whose
/// components have that method), an object {"target": path, "method": name, "arg": value}, or a list of them.
/// </summary>
public static class UIShorthands
{
    /// <summary>
    /// UIModule.Install registers whatever this table holds, so a new shorthand needs only an entry
    /// here and a method with the same three parameters.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, ShorthandHandler> All = new Dictionary<string, ShorthandHandler>
    {
        ["rect"] = Rect,
        ["image"] = ImageShorthand,
        ["text"] = TextShorthand,
        ["button"] = ButtonShorthand,
        ["input"] = InputShorthand,
        ["pointer"] = PointerShorthand,
    };

    /// <summary>Shorthands whose value is simply the field object of one component.</summary>
    public static readonly IReadOnlyDictionary<string, Type> Typed = new Dictionary<string, Type>
    {
        ["canvas"] = typeof(Canvas),
        ["grid"] = typeof(GridLayoutGroup),
        ["scroll"] = typeof(ScrollRect),
    };

    /// <summary>
    /// Widget handlers call this first because UISystem, below a canvas root, collects graphics
    /// only from nodes whose transform is a RectTransform. On a plain transform an image or label
    /// would be neither drawn nor hit.
    /// </summary>
    private static RectTransform EnsureRect(GameObject node) => RectTransform.Of(node);

    /// <summary>
    /// Reuses a component the node already has, so applying a shorthand to a node that has the
    /// widget changes it in place: settings the JSON leaves out keep their values, and no second
    /// widget is added.
    /// </summary>
    private static T Ensure<T>(GameObject node) where T : Component => node.GetComponent<T>() ?? node.AddComponent<T>();

    /// <summary>
    /// A key whose value fails to convert is reported and leaves its property as it was, while the
    /// remaining keys still apply.
    /// </summary>
    public static void Rect(TemplateContext ctx, GameObject node, JsonElement v)
    {
        var rt = EnsureRect(node);
        if (v.ValueKind == JsonValueKind.String)
        {
            if (v.GetString() == "stretch") rt.Stretch();
            else ctx.Error(node, $"rect: unknown form \"{v.GetString()}\" (use \"stretch\" or an object)");
            return;
        }
        if (v.ValueKind != JsonValueKind.Object)
        {
            ctx.Error(node, "rect: expected \"stretch\" or an object");
            return;
        }
        // Stretching resets size and position, so it comes first whatever the key order.
        if (v.TryGetProperty("stretch", out var st))
        {
            // With {"size": [10, 20], "stretch": true} the stretch runs here and the loop then
            // sets sizeDelta to (10, 20), so the explicit size survives. False is accepted and
            // does nothing.
            if (st.ValueKind == JsonValueKind.True) rt.Stretch();
            else if (st.ValueKind != JsonValueKind.False) ctx.Error(node, "rect: stretch is true or false");
        }
        // Keys apply in document order and a repeated key is visited again, so the later value
        // wins.
        foreach (var m in v.EnumerateObject())
        {
            switch (m.Name)
            {
                // Already applied above; the empty case only keeps the key from being reported as
                // unknown.
                case "stretch":
                    break;
                case "anchor":
                    // Puts both anchors on one point. Order matters when mixed with the single
                    // keys: {"anchor": [0, 0], "anchorMax": [1, 0]} ends with min (0, 0) and max
                    // (1, 0), while the reverse order ends with both at (0, 0).
                    if (Vec2(ctx, node, m, out var a)) { rt.anchorMin = a; rt.anchorMax = a; }
                    break;
                case "anchorMin":
                    if (Vec2(ctx, node, m, out var amin)) rt.anchorMin = amin;
                    break;
                case "anchorMax":
                    if (Vec2(ctx, node, m, out var amax)) rt.anchorMax = amax;
                    break;
                case "pivot":
                    if (Vec2(ctx, node, m, out var p)) rt.pivot = p;
                    break;
                case "size":
                    if (Vec2(ctx, node, m, out var s)) rt.sizeDelta = s;
                    break;
                case "pos":
                    if (Vec2(ctx, node, m, out var pos)) rt.anchoredPosition = pos;
                    break;
                default:
                    ctx.Error(node, $"rect: unknown key '{m.Name}'");
                    break;
            }
        }
    }

    /// <summary>
    /// The string form sets either the colour or the sprite; the object form can set both and the
    /// drawing options.
    /// </summary>
    public static void ImageShorthand(TemplateContext ctx, GameObject node, JsonElement v)
    {
        EnsureRect(node);
        var img = Ensure<Image>(node);
        if (v.ValueKind == JsonValueKind.String)
        {
            // The colour reading is tried first, so a string that parses as a colour is never
            // looked up as a sprite path.
            if (TemplateContext.TryParseColor(v, out var c)) img.color = c;
            else img.sprite = LoadSprite(ctx, node, v.GetString()!);
            return;
        }
        if (!IsObject(ctx, node, "image", v)) return;
        foreach (var m in v.EnumerateObject())
        {
            switch (m.Name)
            {
                case "sprite":
                    // JSON null is allowed and leaves the current sprite alone. A path that does
                    // not load is different: LoadSprite reports it and returns null, which clears
                    // the sprite.
                    if (m.Value.ValueKind == JsonValueKind.String) img.sprite = LoadSprite(ctx, node, m.Value.GetString()!);
                    else if (m.Value.ValueKind != JsonValueKind.Null) ctx.Error(node, "image: sprite must be a resource path");
                    break;
                case "color":
                    if (Color(ctx, node, m, out var c)) img.color = c;
                    break;
                case "alpha":
                    if (Num(ctx, node, m, out var a)) img.alpha = a;
                    break;
                case "sliced":
                    // This key and "fill" both write img.type, so the later one in the template
                    // decides. {"sliced": true, "fill": "radial"} ends as Filled; the other way
                    // round ends as Sliced, with the fill method still set to Radial360.
                    if (m.Value.ValueKind is JsonValueKind.True or JsonValueKind.False) img.type = m.Value.GetBoolean() ? ImageType.Sliced : ImageType.Simple;
                    else ctx.Error(node, "image: sliced is true or false");
                    break;
                case "fill":
                    img.type = ImageType.Filled;
                    // GetString throws on a number, an object or a boolean, so a value that is not
                    // a string becomes null here and lands in the default case as a reported
                    // error.
                    switch (m.Value.ValueKind == JsonValueKind.String ? m.Value.GetString() : null)
                    {
                        case "horizontal": img.fillMethod = FillMethod.Horizontal; break;
                        case "vertical": img.fillMethod = FillMethod.Vertical; break;
                        case "radial": img.fillMethod = FillMethod.Radial360; break;
                        default: ctx.Error(node, "image: fill is \"horizontal\", \"vertical\" or \"radial\""); break;
                    }
                    break;
                case "fillAmount":
                    if (Num(ctx, node, m, out var f)) img.fillAmount = f;
                    break;
                case "fillOrigin":
                    // The cast drops the fraction, so 2.9 selects origin 2.
                    if (Num(ctx, node, m, out var o)) img.fillOrigin = (int)o;
                    break;
                case "clockwise":
                    if (Bool(ctx, node, m, out var cw)) img.fillClockwise = cw;
                    break;
                case "preserveAspect":
                    if (Bool(ctx, node, m, out var pa)) img.preserveAspect = pa;
                    break;
                case "raycast":
                    if (Bool(ctx, node, m, out var r)) img.raycastTarget = r;
                    break;
                default:
                    ctx.Error(node, $"image: unknown key '{m.Name}'");
                    break;
            }
        }
    }

    /// <summary>
    /// The string form replaces only the words; font size, colour and alignment stay as the
    /// component has them.
    /// </summary>
    public static void TextShorthand(TemplateContext ctx, GameObject node, JsonElement v)
    {
        EnsureRect(node);
        var t = Ensure<Text>(node);
        if (v.ValueKind == JsonValueKind.String)
        {
            t.text = v.GetString()!;
            return;
        }
        if (!IsObject(ctx, node, "text", v)) return;
        foreach (var m in v.EnumerateObject())
        {
            switch (m.Name)
            {
                case "text":
                    if (m.Value.ValueKind == JsonValueKind.String) t.text = m.Value.GetString()!;
                    else ctx.Error(node, "text: text must be a text");
                    break;
                case "size":
                    if (Num(ctx, node, m, out var s)) t.fontSize = s;
                    break;
                case "color":
                    if (Color(ctx, node, m, out var c)) t.color = c;
                    break;
                case "align":
                    // Names match without regard to case, so "upperleft" gives
                    // TextAnchor.UpperLeft.
                    if (m.Value.ValueKind == JsonValueKind.String && Enum.TryParse<TextAnchor>(m.Value.GetString(), true, out var al)) t.alignment = al;
                    else ctx.Error(node, $"text: align is one of {string.Join(", ", Enum.GetNames<TextAnchor>())}");
                    break;
                case "wrap":
                    if (Bool(ctx, node, m, out var w)) t.wrap = w;
                    break;
                case "raycast":
                    // The Text constructor turns raycastTarget off, so a label catches the pointer
                    // only when this is set to true. It can then take presses from graphics drawn
                    // under it.
                    if (Bool(ctx, node, m, out var r)) t.raycastTarget = r;
                    break;
                default:
                    ctx.Error(node, $"text: unknown key '{m.Name}'");
                    break;
            }
        }
    }

    /// <summary>
    /// Handler keys add to the button's call lists and do not replace them, so calls already on a
    /// reused button stay in front of the new ones.
    /// </summary>
    public static void ButtonShorthand(TemplateContext ctx, GameObject node, JsonElement v)
    {
        EnsureRect(node);
        var b = Ensure<Button>(node);
        if (v.ValueKind is JsonValueKind.String or JsonValueKind.Array)
        {
            // A bare name or a list stands for onClick alone; press and release handlers need the
            // object form.
            Calls(ctx, node, v, b.onClick, "button");
            return;
        }
        if (!IsObject(ctx, node, "button", v)) return;
        foreach (var m in v.EnumerateObject())
        {
            switch (m.Name)
            {
                case "onClick": Calls(ctx, node, m.Value, b.onClick, "button"); break;
                case "onPress": Calls(ctx, node, m.Value, b.onPress, "button"); break;
                case "onRelease": Calls(ctx, node, m.Value, b.onRelease, "button"); break;
                case "key":
                    // Enum.TryParse ignores case here too. The error prints the raw JSON, which
                    // works for a value of any kind.
                    if (m.Value.ValueKind == JsonValueKind.String && Enum.TryParse<Key>(m.Value.GetString(), true, out var k)) b.key = k;
                    else ctx.Error(node, $"button: unknown key {m.Value.GetRawText()}");
                    break;
                case "hold":
                    if (Bool(ctx, node, m, out var h)) b.keyHolds = h;
                    break;
                case "interactable":
                    if (Bool(ctx, node, m, out var i)) b.interactable = i;
                    break;
                case "target":
                    // The node is looked up at once, so a wrong path is reported here, but its
                    // Graphic is fetched later because that node's own shorthand may not have
                    // added it yet.
                    if (m.Value.ValueKind == JsonValueKind.String && ctx.Resolve(node, m.Value.GetString()!) is { } g)
                        ctx.Defer(() => b.targetGraphic = g.GetComponent<Graphic>());
                    else ctx.Error(node, $"button: no node {m.Value.GetRawText()} for the tinted graphic");
                    break;
                default:
                    ctx.Error(node, $"button: unknown key '{m.Name}'");
                    break;
            }
        }
    }

    /// <summary>
    /// There is no string form. The loop sets the limit and the handlers directly, but only notes
    /// the node paths and the starting text for the deferred step below.
    /// </summary>
    public static void InputShorthand(TemplateContext ctx, GameObject node, JsonElement v)
    {
        EnsureRect(node);
        var f = Ensure<InputField>(node);
        if (!IsObject(ctx, node, "input", v)) return;
        // Null means the key was not given, which the deferred step treats differently from a path
        // that finds nothing.
        string? textNode = null, placeholderNode = null, initial = null;
        foreach (var m in v.EnumerateObject())
        {
            switch (m.Name)
            {
                case "text":
                    if (m.Value.ValueKind == JsonValueKind.String) initial = m.Value.GetString();
                    else ctx.Error(node, "input: text must be a text");
                    break;
                case "limit":
                    if (Num(ctx, node, m, out var l)) f.characterLimit = (int)l;
                    break;
                case "textNode": textNode = m.Value.GetString(); break;
                case "placeholder": placeholderNode = m.Value.GetString(); break;
                case "onSubmit": Calls(ctx, node, m.Value, f.onSubmit, "input"); break;
                case "onEndEdit": Calls(ctx, node, m.Value, f.onEndEdit, "input"); break;
                case "onValueChanged": Calls(ctx, node, m.Value, f.onValueChanged, "input"); break;
                default:
                    ctx.Error(node, $"input: unknown key '{m.Name}'");
                    break;
            }
        }
        // Runs later because the label and placeholder are usually child nodes, whose widgets may
        // not exist while this node's shorthand is read.
        ctx.Defer(() =>
        {
            // A named label must exist or an error is reported. Without a name the field takes a
            // Text found on itself or below, inactive ones included, and reports nothing if there
            // is none. Giving "textNode" settles which Text is meant when the field has several.
            if (textNode is not null)
            {
                f.textComponent = ctx.Resolve(node, textNode)?.GetComponent<Text>();
                if (f.textComponent is null) ctx.Error(node, $"input: no text widget at '{textNode}'");
            }
            else f.textComponent = node.GetComponentInChildren<Text>(includeInactive: true);
            // The placeholder has no such fallback: unless it is named, the field's placeholder is
            // left untouched.
            if (placeholderNode is not null)
            {
                f.placeholder = ctx.Resolve(node, placeholderNode)?.GetComponent<Graphic>();
                if (f.placeholder is null) ctx.Error(node, $"input: no placeholder widget at '{placeholderNode}'");
            }
            // Comes last so that the starting text is assigned once the label and placeholder are
            // linked.
            if (initial is not null) f.text = initial;
        });
    }

    /// <summary>
    /// No graphic is added here. UISystem begins a gesture only where a graphic catches the pointer
    /// and then passes it up the hierarchy, so this node or one below it needs a graphic with
    /// raycastTarget on.
    /// </summary>
    public static void PointerShorthand(TemplateContext ctx, GameObject node, JsonElement v)
    {
        EnsureRect(node);
        var p = Ensure<PointerTrigger>(node);
        if (!IsObject(ctx, node, "pointer", v)) return;
        foreach (var m in v.EnumerateObject())
        {
            switch (m.Name)
            {
                case "onDown": Calls(ctx, node, m.Value, p.onDown, "pointer"); break;
                case "onUp": Calls(ctx, node, m.Value, p.onUp, "pointer"); break;
                case "onDrag": Calls(ctx, node, m.Value, p.onDrag, "pointer"); break;
                default: ctx.Error(node, $"pointer: unknown key '{m.Name}'"); break;
            }
        }
    }

    // ---- handlers ----

    private static void Calls(TemplateContext ctx, GameObject node, JsonElement v, List<UiCall> into, string widget)
    {
        // Lists are read by recursion into the same target list, so nesting flattens and order is
        // kept: ["A", ["B", "C"]] adds A, B, C. An entry of the wrong form is reported and skipped
        // without losing its neighbours.
        if (v.ValueKind == JsonValueKind.Array)
        {
            foreach (var e in v.EnumerateArray()) Calls(ctx, node, e, into, widget);
            return;
        }
        if (v.ValueKind == JsonValueKind.String)
        {
            // The call joins the list before its receiver is known, which keeps the template's
            // order; the deferred step fills in the target on this same object.
            var call = new UiCall(v.GetString()!);
            into.Add(call);
            // The receiver is the nearest node upwards that handles the name; found once everything exists.
            ctx.Defer(() =>
            {
                // The search starts at the widget's own node and stops at the first match. If a
                // window and the canvas above it both handle "Close", a button in the window calls
                // the window. With no match the call stays in the list without a target.
                for (var t = node.transform; t is not null; t = t.parent)
                {
                    if (Handles(t.gameObject, call.method))
                    {
                        call.target = t.gameObject;
                        return;
                    }
                }
                ctx.Error(node, $"{widget}: no component on this node or above handles '{call.method}'");
            });
            return;
        }
        // The kind test must come first, because TryGetProperty throws on a value that is not an
        // object.
        if (v.ValueKind != JsonValueKind.Object || !v.TryGetProperty("method", out var method) || method.ValueKind != JsonValueKind.String)
        {
            ctx.Error(node, $"{widget}: a handler is a method name or {{\"target\": path, \"method\": name}}");
            return;
        }
        var c = new UiCall(method.GetString()!);
        if (v.TryGetProperty("arg", out var arg))
        {
            // A number is always passed as a float, so "arg": 3 arrives as 3f. Null, an array or
            // an object gives a null argument, without an error.
            c.argument = arg.ValueKind switch
            {
                JsonValueKind.Number => arg.GetSingle(),
                JsonValueKind.String => arg.GetString(),
                JsonValueKind.True => true,
                JsonValueKind.False => false,
                _ => null,
            };
        }
        // A target that is missing or not a string falls back to ".". Unlike the bare name form,
        // this form does not search upwards for a receiver.
        var targetPath = v.TryGetProperty("target", out var tp) && tp.ValueKind == JsonValueKind.String ? tp.GetString()! : ".";
        var target = ctx.Resolve(node, targetPath);
        if (target is null)
        {
            // Here the call is dropped, since it has not been added to the list yet.
            ctx.Error(node, $"{widget}: no node '{targetPath}' for handler '{c.method}'");
            return;
        }
        c.target = target;
        into.Add(c);
        // The check for a matching method waits because the target's components may come from a
        // part of the template that is read later. It passes the widget's node along with the
        // target.
        ctx.Defer(() => ctx.RequireReceiver(target, c.method, node));
    }

    /// <summary>
    /// Looks only at Behaviour components and asks by type, so a disabled component still counts as
    /// a receiver.
    /// </summary>
    private static bool Handles(GameObject go, string method)
    {
        foreach (var c in go.GetComponents<Behaviour>())
            if (Messages.HasReceiver(c.GetType(), method)) return true;
        return false;
    }

    // ---- values ----

    private static Sprite? LoadSprite(TemplateContext ctx, GameObject node, string path)
    {
        // Null is handed back after the report, and both callers assign it, so the image ends up
        // without a sprite.
        var s = Resources.Load<Sprite>(path);
        if (s is null) ctx.Error(node, $"sprite '{path}' not found");
        return s;
    }

    /// <summary>
    /// Callers must return on false, as EnumerateObject throws on other kinds. The widget has
    /// already been added by then and stays on the node with its current settings.
    /// </summary>
    private static bool IsObject(TemplateContext ctx, GameObject node, string widget, JsonElement v)
    {
        if (v.ValueKind == JsonValueKind.Object) return true;
        ctx.Error(node, $"{widget}: expected an object");
        return false;
    }

    /// <summary>
    /// Leaves the accepted JSON forms to the template's own converter. On false the value is (0, 0)
    /// and must not be used; callers assign only on true, so a bad entry does not move the element
    /// to zero.
    /// </summary>
    private static bool Vec2(TemplateContext ctx, GameObject node, JsonProperty m, out Vector2 value)
    {
        value = default;
        if (ctx.TryConvert(typeof(Vector2), m.Value, node, out var r, out var err) && r is Vector2 v)
        {
            value = v;
            return true;
        }
        ctx.Error(node, $"'{m.Name}': {err}");
        return false;
    }

    /// <summary>
    /// Only JSON numbers pass: "12" in quotes is reported, not parsed.
    /// </summary>
    private static bool Num(TemplateContext ctx, GameObject node, JsonProperty m, out float value)
    {
        value = 0;
        if (m.Value.ValueKind == JsonValueKind.Number)
        {
            value = m.Value.GetSingle();
            return true;
        }
        ctx.Error(node, $"'{m.Name}': expected a number");
        return false;
    }

    private static bool Bool(TemplateContext ctx, GameObject node, JsonProperty m, out bool value)
    {
        // Any kind other than true yields false here, so only the return value tells a real false
        // from a bad one.
        value = m.Value.ValueKind == JsonValueKind.True;
        if (m.Value.ValueKind is JsonValueKind.True or JsonValueKind.False) return true;
        ctx.Error(node, $"'{m.Name}': expected true or false");
        return false;
    }

    private static bool Color(TemplateContext ctx, GameObject node, JsonProperty m, out Rgba value)
    {
        // Uses the same parser as the string form of "image", so a colour is written the same way
        // in both places.
        if (TemplateContext.TryParseColor(m.Value, out value)) return true;
        ctx.Error(node, $"'{m.Name}': expected a colour \"#RRGGBB\", \"#RRGGBBAA\" or [r, g, b, a]");
        return false;
    }
}
