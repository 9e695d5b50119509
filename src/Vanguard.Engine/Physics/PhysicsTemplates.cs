using System.Runtime.CompilerServices;
using System.Text.Json;
using Vanguard.Engine.Core;
using Vanguard.Engine.Templates;

namespace Vanguard.Engine.Physics;

/// <summary>
/// Template keys of the physics:
/// "collider": { "size": [w, h], "offset": [x, y], "isTrigger": true, "enabled": true }, or an
/// array of such objects for several boxes on one node;
/// "body": { "gravityScale": 1, "mass": 1, "linearDamping": 0, "friction": 0.4, "isKinematic": false }
/// or true for the defaults.
/// </summary>
internal static class PhysicsTemplates
{
    // Template keys must exist before the first template is read, whoever reads it.
#pragma warning disable CA2255
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Register()
    {
        TypeRegistry.Register(nameof(BoxCollider2D), typeof(BoxCollider2D));
        TypeRegistry.Register(nameof(Rigidbody2D), typeof(Rigidbody2D));
        TemplateLoader.RegisterShorthand("collider", Collider);
        TemplateLoader.RegisterShorthand("body", Body);
    }

    private static void Collider(TemplateContext ctx, GameObject node, JsonElement v)
    {
        switch (v.ValueKind)
        {
            case JsonValueKind.Object:
                ctx.BindFields(node.GetComponent<BoxCollider2D>() ?? (BoxCollider2D)node.AddComponent(typeof(BoxCollider2D)), v, node);
                break;
            case JsonValueKind.Array:
                foreach (var e in v.EnumerateArray())
                {
                    if (e.ValueKind != JsonValueKind.Object)
                    {
                        ctx.Error(node, "'collider' entries must be objects of box fields");
                        continue;
                    }
                    ctx.BindFields(node.AddComponent(typeof(BoxCollider2D)), e, node);
                }
                break;
            default:
                ctx.Error(node, "'collider' expects an object of box fields or an array of them");
                break;
        }
    }

    private static void Body(TemplateContext ctx, GameObject node, JsonElement v)
    {
        var body = node.GetComponent<Rigidbody2D>() ?? (Rigidbody2D)node.AddComponent(typeof(Rigidbody2D));
        if (v.ValueKind == JsonValueKind.Object) ctx.BindFields(body, v, node);
        else if (v.ValueKind != JsonValueKind.True) ctx.Error(node, "'body' expects an object of body fields or true");
    }
}
