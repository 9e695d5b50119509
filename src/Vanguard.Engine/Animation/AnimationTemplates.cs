/*
 * Hooks animators into template loading. The module initializer registers the component type and
 * the "animator" shorthand without an explicit call. For each use, Apply parses the controller,
 * puts it on the node and hands Check to the context as a deferred call, which reports broken
 * references as errors on that node.
 */
using System.Runtime.CompilerServices;
using System.Text.Json;
using Vanguard.Engine.Core;
using Vanguard.Engine.Templates;

namespace Vanguard.Engine.Animation;

/// <summary>
/// Template key "animator": { "state": "stand", "speed": 1, "states": { NAME: STATE, ... } } with
/// each STATE as read by <see cref="AnimationClip.Parse"/>. The check of the template also makes
/// sure every track path names a node, every frame picture exists and every event has a receiver.
/// </summary>
internal static class AnimationTemplates
{
#pragma warning disable CA2255
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Register()
    {
        TypeRegistry.Register(nameof(Animator), typeof(Animator));
        TemplateLoader.RegisterShorthand("animator", Apply);
    }

    private static void Apply(TemplateContext ctx, GameObject node, JsonElement v)
    {
        if (v.ValueKind != JsonValueKind.Object)
        {
            ctx.Error(node, "'animator' expects an object with \"states\"");
            return;
        }
        var controller = AnimatorController.Parse(v, msg => ctx.Error(node, msg));
        // An Animator already on the node is reused and gets the new controller, so no second one
        // is added.
        var anim = node.GetComponent<Animator>() ?? (Animator)node.AddComponent(typeof(Animator));
        anim.controller = controller;
        if (v.TryGetProperty("speed", out var sp))
        {
            if (sp.ValueKind == JsonValueKind.Number) anim.speed = sp.GetSingle();
            else ctx.Error(node, "animator speed must be a number");
        }
        // The lambda holds the controller parsed here, so a later change of anim.controller does
        // not alter what is checked.
        ctx.Defer(() => Check(ctx, node, controller));
    }

    private static void Check(TemplateContext ctx, GameObject node, AnimatorController controller)
    {
        // Sets, so a name shared by several clips is checked and reported once.
        var handlers = new HashSet<string>(StringComparer.Ordinal);
        var paths = new HashSet<string>(StringComparer.Ordinal);
        var pictures = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
        foreach (var clip in controller.clips.Values)
        {
            foreach (var e in clip.EventArray) handlers.Add(e.Handler);
            foreach (var t in clip.TrackArray)
            {
                paths.Add(t.Path);
                // ParseKey accepts null as a sprite key, so keys without a picture name are not
                // looked up.
                if (t.Kind == TrackKind.Sprite)
                    foreach (var k in t.KeyArray)
                        if (!string.IsNullOrEmpty(k.Text)) pictures.Add(k.Text);
            }
        }
        foreach (var h in handlers) ctx.RequireReceiver(node, h, node);
        // An empty path means the node itself and needs no lookup.
        foreach (var p in paths)
            if (p.Length > 0 && node.transform.Find(p) is null) ctx.Error(node, $"animation track path '{p}' names no node");
        foreach (var pic in pictures)
            if (!Resources.Exists(pic)) ctx.Error(node, $"animation frame '{pic}' not found");
    }
}
