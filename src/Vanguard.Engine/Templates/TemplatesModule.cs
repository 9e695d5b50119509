using Vanguard.Engine.Core;

namespace Vanguard.Engine.Templates;

/// <summary>Hooks templates into Core at start-up: prefabs load by path and scenes are built from theirs.</summary>
internal static class TemplatesModule
{
    internal static void Register()
    {
        Resources.RegisterLoader<GameObject>(new[] { ".json" }, TemplateLoader.LoadFile);
        SceneManager.TemplateParser = static (path, json) => TemplateLoader.Parse(path, json, out _);
    }
}
