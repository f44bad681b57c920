using TitanEscape.Engine;
using TitanEscape.Engine.Logging;
using TitanEscape.Engine.Runtime;
using TitanEscape.Platform;
using TitanEscape.Scenes;
using TitanEscape.Tests.Services;

namespace TitanEscape.Tests.Scenes;

/// <summary>
/// Builds every scene of the build table and plays it for a few seconds: a scene that logs an error, calls a
/// delayed call or routine by a name that does not resolve, or sends a message nobody takes is broken content.
/// </summary>
public class SceneLintTests
{
    public static TheoryData<string> SceneNames()
    {
        var data = new TheoryData<string>();
        foreach (var entry in GameBuildTable.Create().Entries) data.Add(entry.Name);
        return data;
    }

    private static readonly string[] BrokenReferenceMarks =
    [
        "couldn't be called", "couldn't be started", "has no receiver", "no active object named", "threw ",
    ];

    [Theory]
    [MemberData(nameof(SceneNames))]
    public void Scene_builds_and_runs_without_broken_references(string sceneName)
    {
        using var folder = new TempFolder();
        using var engine = SceneBoot.Start(sceneName, folder.Path);
        Assert.Equal(sceneName, engine.Scenes.ActiveScene.Name);
        engine.RunSeconds(3);

        var bad = engine.LogLines
            .Where(l => l.Level == LogLevel.Error || BrokenReferenceMarks.Any(m => l.Message.Contains(m, StringComparison.Ordinal)))
            .Select(l => l.ToString())
            .ToList();
        Assert.True(bad.Count == 0, $"scene '{sceneName}' logged:\n{string.Join("\n", bad)}");
        GameBootstrap.Shutdown(engine);
    }
}
