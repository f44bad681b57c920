/*
 * Checks the game's layering in two ways. NamespaceGraph reads the compiled game assembly and
 * yields namespace edges, which are searched for circles and compared with the tier table; the
 * lists of referenced assemblies show which libraries each module is bound to. The final theory
 * feeds small hand-written graphs to the circle finder, because the circle test means something
 * only if the finder can find one.
 */
using System.Reflection;
using TitanEscape.Engine;

namespace TitanEscape.Tests.Architecture;

/// <summary>
/// The game's folders depend one way: engine ← keys and the UI kit ← platform and channel ← gameplay ←
/// content ← scenes, with no circle between any two namespaces; and the engine knows neither the game nor
/// the native libraries.
/// </summary>
public class DependencyTests
{
    /// <summary>Each top-level folder of the game and its tier; a folder may use only its own tier or lower ones.</summary>
    private static readonly Dictionary<string, int> Tiers = new()
    {
        ["Keys"] = 1, ["UI"] = 1,
        ["Platform"] = 2, ["Privacy"] = 2, ["Channel"] = 2, ["Options"] = 2,
        ["Session"] = 3, ["Combat"] = 3, ["Missions"] = 3, ["Hazards"] = 3, ["Menus"] = 3, ["HouseAds"] = 3, ["Ads"] = 3,
        ["Content"] = 4,
        ["Scenes"] = 5,
    };

    /// <summary>
    /// Taking the assembly from one of its types makes the compiler check the link and loads the
    /// game without naming a file.
    /// </summary>
    private static readonly Assembly Game = typeof(TitanEscape.Scenes.GameBuildTable).Assembly;

    /// <summary>
    /// Cuts a namespace down to its top folder: TitanEscape.Content.Heroes gives Content,
    /// TitanEscape.Keys gives Keys, and the bare TitanEscape gives an empty name. It does not check
    /// the prefix, so callers test for it first.
    /// </summary>
    private static string Folder(string ns)
    {
        var rest = ns.Length > "TitanEscape.".Length ? ns["TitanEscape.".Length..] : "";
        var dot = rest.IndexOf('.');
        return dot < 0 ? rest : rest[..dot];
    }

    [Fact]
    public void Game_namespaces_form_no_circle()
    {
        var graph = NamespaceGraph.Of(Game, "TitanEscape");
        var circle = graph.FindCircle();
        // The message is built even when the test passes, hence the empty lists in place of null.
        // Zipping the circle with itself shifted by one turns A, B, A into the edges A to B and B
        // to A, each shown with its witness.
        Assert.True(circle is null, "namespaces in a circle: " + string.Join(" -> ", circle ?? []) + "\n"
            + string.Join("\n", (circle ?? []).Zip((circle ?? []).Skip(1), (a, b) => graph.Witness[(a, b)])));
    }

    [Fact]
    public void Every_game_folder_has_a_tier_and_uses_only_its_own_or_lower_ones()
    {
        var graph = NamespaceGraph.Of(Game, "TitanEscape");
        var wrong = new List<string>();
        foreach (var (from, targets) in graph.Edges)
        {
            // Types directly in the root namespace belong to no folder, so they have no tier to
            // compare, here or as targets below.
            if (!from.StartsWith("TitanEscape.", StringComparison.Ordinal)) continue;
            Assert.True(Tiers.ContainsKey(Folder(from)), $"folder '{Folder(from)}' ({from}) has no tier in this test: give it one");
            // Offenders are gathered rather than asserted one at a time, so a single run lists
            // them all. Combat (3) using Content (4) is noted; Content using Combat passes, as
            // does use within one tier.
            foreach (var to in targets)
                if (to.StartsWith("TitanEscape.", StringComparison.Ordinal) && Tiers[Folder(to)] > Tiers[Folder(from)])
                    wrong.Add(graph.Witness[(from, to)]);
        }
        Assert.True(wrong.Count == 0, "uses that point up the tiers:\n" + string.Join("\n", wrong));
    }

    [Theory]
    [InlineData("TitanEscape.Engine")]
    [InlineData("TitanEscape.Physics")]
    public void Engine_and_physics_module_never_reference_the_game_or_the_window(string assemblyName)
    {
        var assembly = Assembly.Load(assemblyName);
        // The C# compiler records only references the code really uses, so a package that is
        // listed in the project but never named in code does not appear here.
        var referenced = assembly.GetReferencedAssemblies().Select(a => a.Name!).ToArray();
        Assert.DoesNotContain("TitanEscape", referenced);
        Assert.DoesNotContain(referenced, n => n.StartsWith("Raylib", StringComparison.Ordinal) || n == "TitanEscape.Render" || n == "TitanEscape.Desktop");
        // The stricter rule holds for the engine alone: the physics module may use Jitter, but the
        // engine may know neither Jitter nor that module.
        if (assemblyName == "TitanEscape.Engine") Assert.DoesNotContain(referenced, n => n.StartsWith("Jitter", StringComparison.Ordinal) || n == "TitanEscape.Physics");
    }

    [Fact]
    public void Game_touches_neither_raylib_nor_jitter()
    {
        var referenced = Game.GetReferencedAssemblies().Select(a => a.Name!).ToArray();
        Assert.DoesNotContain(referenced, n => n.StartsWith("Raylib", StringComparison.Ordinal) || n.StartsWith("Jitter", StringComparison.Ordinal));
        // A positive check that the list is really filled: the two bans above would also pass on
        // an empty one.
        Assert.Contains(typeof(GameEngine).Assembly.GetName().Name, referenced);
    }

    /// <summary>
    /// In the third case the search starts at A and stops at its circle before it reaches C's loop.
    /// In the fourth, X only leads into the circle and must be left out of the answer.
    /// </summary>
    [Theory]
    [InlineData("A>B B>C", null)]
    [InlineData("A>B B>C C>A", "A -> B -> C -> A")]
    [InlineData("A>B B>A C>C", "A -> B -> A")]
    [InlineData("X>Y Y>Z Z>Y", "Y -> Z -> Y")]
    public void Circle_finder_reports_the_circle_it_finds(string edges, string? circle)
    {
        // Splits A>B by position, one letter before the arrow and the rest after it, so the source
        // name must be a single character.
        var graph = new NamespaceGraph(edges.Split(' ').Select(e => (e[..1], e[2..])));
        var found = graph.FindCircle();
        Assert.Equal(circle, found is null ? null : string.Join(" -> ", found));
    }
}
