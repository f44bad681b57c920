/*
 * Holds GameScenes.All against the build table, against its own rules for names and indexes, and
 * against the README, so a scene added in one place and forgotten in another fails here.
 */
using System.Text.RegularExpressions;
using TitanEscape.Scenes;

namespace TitanEscape.Tests.Scenes;

/// <summary>The scene table is the one source of truth: what it lists is what builds, loads and is documented.</summary>
public partial class SceneTableTests
{
    [Fact]
    public void Build_table_holds_exactly_the_rows_that_have_a_builder()
    {
        var built = GameBuildTable.Create().Entries.Select(e => (e.Index, e.Name)).ToArray();
        var rows = GameScenes.All.Where(r => !r.Planned).Select(r => (r.Index, r.Name)).ToArray();
        // The arrays are compared in order, so both sides must list the scenes in the same
        // sequence as well as hold the same ones.
        Assert.Equal(rows, built);
    }

    [Fact]
    public void Rows_never_share_an_index_or_a_name_and_dev_rows_sit_above_the_game()
    {
        var names = GameScenes.All.SelectMany(r => r.Aliases.Prepend(r.Name)).ToArray();
        Assert.Equal(names.Length, names.Distinct(StringComparer.Ordinal).Count());
        Assert.Equal(GameScenes.All.Count, GameScenes.All.Select(r => r.Index).Distinct().Count());
        // Planned game rows count towards this highest index too, so dev rows must also lie above
        // scenes that have no builder yet.
        int lastGame = GameScenes.All.Where(r => !r.Dev).Max(r => r.Index);
        Assert.All(GameScenes.All.Where(r => r.Dev), r => Assert.True(r.Index > lastGame && !r.Planned, $"dev row {r.Name}"));
    }

    [Fact]
    public void Readme_lists_every_dev_row_and_no_other_game_scene()
    {
        var readme = File.ReadAllText(RepoFolder.Path("README.md"));
        var section = readme[readme.IndexOf("## Dev scenes", StringComparison.Ordinal)..];
        // Ends the section at the blank line before the next table, so that rows of a later table
        // are not picked up. If no table follows, the search gives -1 and the range throws.
        section = section[..section.IndexOf("\n\n|", section.IndexOf("| scene |", StringComparison.Ordinal), StringComparison.Ordinal)];
        var listed = DevRow().Matches(section).Select(m => m.Groups[1].Value).ToHashSet();
        listed.Remove("EngineDemo"); // the runner's own smoke scene, not the game's
        Assert.Equal(GameScenes.All.Where(r => r.Dev).Select(r => r.Name).Order(), listed.Order());
    }

    [GeneratedRegex(@"^\| `(\w+)` \|", RegexOptions.Multiline)]
    private static partial Regex DevRow();
}
