/*
 * Checks that dependencies point downwards, from two sources: the compiled types, read through
 * TypeReferences, and the text of the engine's source files. EngineOrder ranks namespaces inside
 * the engine, while ProjectOrder ranks whole assemblies by their index, with the engine at index
 * 0. LayerOrder passes over a namespace that has no layer, so the two engine checks mean something
 * only together with the test that demands a place for each engine namespace. The tests gather
 * their findings first and assert at the end that there are none, so one failure lists them all.
 */
using System.Reflection;
using Farshot.Desktop.Launch;
using Farshot.Engine.Core;
using Farshot.Game.Arena;
using Farshot.Tests.Shared;

namespace Farshot.Desktop.Tests.Layers;

/// <summary>Arrows between the engine's namespaces, and between the projects, point one way: downwards.</summary>
public class LayeringTests
{
    /// <summary>
    /// Core is the object model every system builds on; Hosting composes them all. Between them each system uses
    /// only those listed before it.
    /// </summary>
    private static readonly LayerOrder EngineOrder = new(
        "Farshot.Engine.Core",
        "Farshot.Engine.Services",
        "Farshot.Engine.Input",
        "Farshot.Engine.Physics",
        "Farshot.Engine.Audio",
        "Farshot.Engine.Animation",
        "Farshot.Engine.Paths",
        "Farshot.Engine.Navigation",
        "Farshot.Engine.Rendering",
        "Farshot.Engine.Ui",
        "Farshot.Engine.Tweening",
        "Farshot.Engine.Services.Web",
        "Farshot.Engine.Services.Video",
        "Farshot.Engine.Services.Ads",
        "Farshot.Engine.Hosting");

    /// <summary>The projects from the bottom up; each may use those below it.</summary>
    private static readonly Assembly[] ProjectOrder =
    [
        typeof(SceneObject).Assembly,
        typeof(GameManager).Assembly,
        typeof(Content.BuildList).Assembly,
        typeof(LaunchOptions).Assembly,
    ];

    /// <summary>Outside libraries that only one place may use: the assembly's simple name and the namespace allowed to.</summary>
    private static readonly (string Library, string Allowed)[] ConfinedLibraries =
    [
        ("Raylib-cs", "Farshot.Desktop"),
        ("Jitter2", "Farshot.Engine.Physics"),
    ];

    [Fact]
    public void Engine_namespaces_use_only_their_own_layer_and_those_below()
    {
        var backArrows = EngineOrder.BackArrows(ProjectOrder[0].GetTypes());
        Assert.True(backArrows.Count == 0, "Back arrows:\n" + string.Join("\n", backArrows));
    }

    [Fact]
    public void Engine_source_files_import_only_their_own_layer_and_those_below()
    {
        var engine = RepositoryFile.PathOf("src", "Farshot.Engine");
        // Generated sources under obj are left out; the separators on both sides make the filter
        // match a whole folder name and not a part of one.
        var sources = Directory.EnumerateFiles(engine, "*.cs", SearchOption.AllDirectories)
            .Where(f => !f.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal))
            .Select(f => (Path.GetRelativePath(engine, f), File.ReadAllText(f)))
            .ToList();
        // With no files BackUsings would find nothing and the test would pass without having
        // checked anything.
        Assert.NotEmpty(sources);
        var backUsings = EngineOrder.BackUsings(sources);
        Assert.True(backUsings.Count == 0, "Back arrows:\n" + string.Join("\n", backUsings));
    }

    [Fact]
    public void Every_engine_namespace_has_a_place_in_the_order()
    {
        // Types without a namespace are dropped by OfType. A namespace nested in a listed one
        // counts as placed, so a new one fails here only when no entry contains it.
        var unplaced = ProjectOrder[0].GetTypes()
            .Select(t => t.Namespace)
            .OfType<string>()
            .Where(n => EngineOrder.Layer(n) is null)
            .Distinct()
            .ToList();
        Assert.True(unplaced.Count == 0, "Namespaces outside the order: " + string.Join(", ", unplaced));
    }

    [Fact]
    public void Projects_use_only_those_below_them_and_outside_libraries_only_where_allowed()
    {
        var faults = new SortedSet<string>(StringComparer.Ordinal);
        for (var rank = 0; rank < ProjectOrder.Length; rank++)
        {
            foreach (var type in ProjectOrder[rank].GetTypes())
            {
                foreach (var used in TypeReferences.Of(type))
                {
                    // IndexOf gives -1 for an assembly outside the list, which is never above a
                    // rank, so system and library types pass here. A type of rank 1 that uses one
                    // of rank 2 is a fault.
                    if (Array.IndexOf(ProjectOrder, used.Assembly) > rank)
                        faults.Add($"{LayerOrder.Describe(type)} -> {LayerOrder.Describe(used)} ({Name(ProjectOrder[rank])} is below {Name(used.Assembly)})");
                    var library = Name(used.Assembly);
                    // The library must match by its exact simple name, while the allowed namespace
                    // covers those nested in it. A type without a namespace is judged by its
                    // assembly's name instead.
                    foreach (var (confined, allowed) in ConfinedLibraries)
                        if (library == confined && !LayerOrder.InNamespace(type.Namespace ?? Name(type.Assembly), allowed))
                            faults.Add($"{LayerOrder.Describe(type)} -> {LayerOrder.Describe(used)} (only {allowed} uses {confined})");
                }
            }
        }
        Assert.True(faults.Count == 0, "Arrows against the layers:\n" + string.Join("\n", faults));
    }

    private static string Name(Assembly assembly) => assembly.GetName().Name!;
}
