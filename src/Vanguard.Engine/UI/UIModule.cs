using System.Runtime.CompilerServices;
using Vanguard.Engine.Audio;
using Vanguard.Engine.Core;
using Vanguard.Engine.Rendering;
using Vanguard.Engine.Templates;
using Vanguard.Engine.Tween;

namespace Vanguard.Engine.UI;

/// <summary>
/// The engine's start-up: drawing, templates and sound register with Core (in this order, which
/// sets which loader an untyped resource load prefers), then the interface, the tweens and the
/// sound service hook into the frame loop.
/// </summary>
internal static class UIModule
{
    /// <summary>Drawing order of the canvases: above the world.</summary>
    public const int RenderOrder = 100;

#pragma warning disable CA2255 // the engine wires its own services when it loads
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Install()
    {
        RenderingModule.Register();
        TemplatesModule.Register();
        AudioSystem.RegisterLoaders();
        foreach (var (key, handler) in UIShorthands.All) TemplateLoader.RegisterShorthand(key, handler);
        foreach (var (key, type) in UIShorthands.Typed) TemplateLoader.RegisterShorthand(key, type);

        // Pointer and keys reach buttons before game code runs, so handlers act in this frame.
        EngineLoop.BeforeUpdate.Add(static () => UISystem.BeginFrame(Input.State, Time.unscaledDeltaTime));
        EngineLoop.AfterUpdate.Add(static () => Tweens.Step(Time.deltaTime, Time.unscaledDeltaTime));
        EngineLoop.AfterLateUpdate.Add(static () =>
        {
            UISystem.LateFrame(Time.unscaledDeltaTime);
            AudioSystem.Update(Time.unscaledDeltaTime);
        });
        RenderLoop.AddRenderPass(RenderOrder, UISystem.Render);
        EngineLoop.Resetting += static () =>
        {
            UISystem.Reset();
            Tweens.Reset();
            AudioSystem.Reset();
        };
    }
}
