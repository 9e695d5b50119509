/*
 * Reads the repository's .csproj files from disk as XML and checks which project may reference
 * which, so nothing is built or loaded to find out. FindRepo fixes the root once, ReferencesOf
 * reads the direct references of one project, and Closure repeats that until no new project turns
 * up. Paths are kept relative to the root and with forward slashes, so the tests can compare them
 * as plain strings on any platform.
 */
using System.Xml.Linq;

namespace Vanguard.Engine.Tests;

/// <summary>
/// Project references point from what uses to what is used: the engine stands alone, its tests
/// build with it and the engine-only harness, and nothing the product or the tools are made of
/// depends on a project under tests/.
/// </summary>
public class ProjectReferenceTests
{
    private static readonly string Repo = FindRepo();

    /// <summary>
    /// Climbs from the test output folder until a folder holds Vanguard.sln. Running the tests from
    /// outside the repository throws here rather than checking nothing.
    /// </summary>
    private static string FindRepo()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Vanguard.sln"))) dir = dir.Parent;
        return dir?.FullName ?? throw new InvalidOperationException("no Vanguard.sln above " + AppContext.BaseDirectory);
    }

    /// <summary>A project's direct references, as paths relative to the repository.</summary>
    private static List<string> ReferencesOf(string project)
    {
        var full = Path.Combine(Repo, project);
        var folder = Path.GetDirectoryName(full)!;
        // An Include path is relative to the project that holds it, so it is resolved against that
        // folder before being made relative to the root.
        return XDocument.Load(full).Descendants("ProjectReference")
            .Select(r => Path.GetRelativePath(Repo, Path.GetFullPath(Path.Combine(folder, r.Attribute("Include")!.Value))).Replace('\\', '/'))
            .ToList();
    }

    /// <summary>Everything a project builds on, directly or through others.</summary>
    private static SortedSet<string> Closure(string project)
    {
        // The starting project is not in the result unless a cycle leads back to it. Add returns
        // false for a project already seen, which also ends the walk on a cycle.
        var seen = new SortedSet<string>(StringComparer.Ordinal);
        var todo = new Stack<string>([project]);
        while (todo.TryPop(out var p))
            foreach (var r in ReferencesOf(p))
                if (seen.Add(r)) todo.Push(r);
        return seen;
    }

    /// <summary>
    /// Skips obj folders, so that generated project files are not taken for real ones.
    /// </summary>
    private static IEnumerable<string> ProjectsUnder(string folder) =>
        Directory.EnumerateFiles(Path.Combine(Repo, folder), "*.csproj", SearchOption.AllDirectories)
            .Where(f => !f.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal))
            .Select(f => Path.GetRelativePath(Repo, f).Replace('\\', '/'))
            .Order(StringComparer.Ordinal);

    [Fact]
    public void The_engine_references_no_project()
    {
        Assert.Empty(ReferencesOf("src/Vanguard.Engine/Vanguard.Engine.csproj"));
    }

    [Fact]
    public void The_engine_tests_build_with_the_engine_and_its_harness_alone()
    {
        Assert.Equal(
            ["src/Vanguard.Engine/Vanguard.Engine.csproj", "tests/Vanguard.TestSupport/Vanguard.TestSupport.csproj"],
            Closure("tests/Vanguard.Engine.Tests/Vanguard.Engine.Tests.csproj"));
    }

    [Theory]
    [InlineData("src")]
    [InlineData("tools")]
    public void Product_and_tools_depend_on_no_test_project(string folder)
    {
        var wrong = ProjectsUnder(folder)
            .SelectMany(p => Closure(p).Where(r => r.StartsWith("tests/", StringComparison.Ordinal)).Select(r => $"{p} -> {r}"))
            .ToList();
        Assert.Empty(wrong);
    }

    [Fact]
    public void No_project_references_a_test_project()
    {
        var all = new[] { "src", "tests", "tools", "bench" }.SelectMany(ProjectsUnder).ToList();
        var tests = all.Where(p => p.EndsWith(".Tests.csproj", StringComparison.Ordinal)).ToHashSet();
        var wrong = all.SelectMany(p => ReferencesOf(p).Where(tests.Contains).Select(r => $"{p} -> {r}")).ToList();
        Assert.Empty(wrong);
    }
}
