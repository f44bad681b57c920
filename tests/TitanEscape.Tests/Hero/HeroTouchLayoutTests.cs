/*
 * Checks that no two touch controls, hints or switches crowd each other at four window sizes. The
 * test resizes the UI, runs a few frames, gathers the rectangles to compare and then tests each
 * pair once. A failure names both objects and prints their rectangles.
 */
using TitanEscape.Engine.Core;
using TitanEscape.Engine.UI;

namespace TitanEscape.Tests.Hero;

/// <summary>The touch layer and the switches at every window size: nothing touches anything else, hints included.</summary>
public sealed class HeroTouchLayoutTests
{
    private const float Gap = 4f;

    [Theory]
    [InlineData(800, 600)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(2560, 1440)]
    public void The_look_hint_touched_the_sprint_button_at_800x600_now_every_touch_control_stands_apart(int width, int height)
    {
        using var f = new HeroFixture(touch: true);
        f.Engine.Ui.SetScreenSize(width, height);
        f.Frames(3);

        var layer = f.Hero.Hud!.TouchLayer;
        Assert.True(layer.ActiveInHierarchy);
        var parts = layer.Transform.Children.Select(c => c.GameObject).ToList();
        parts.AddRange(layer.Transform.Children.Select(c => c.Find("hint")?.GameObject).OfType<GameObject>());
        parts.Add(GameObject.Find("ToggleTouch")!);
        parts.Add(GameObject.Find("ToggleShake")!);

        for (int i = 0; i < parts.Count; i++)
        for (int j = i + 1; j < parts.Count; j++)
        {
            // A parent's rectangle may enclose its own child, so pairs related by ancestry are
            // left out.
            if (parts[j].Transform.IsChildOf(parts[i].Transform) || parts[i].Transform.IsChildOf(parts[j].Transform)) continue;
            var a = parts[i].Rect().ScreenRect;
            var b = parts[j].Rect().ScreenRect;
            // Rectangles clash only when they come within Gap on both axes: with a.XMax at 100,
            // b.XMin at 103 is near and 104 is not.
            bool near = a.XMin < b.XMax + Gap && b.XMin < a.XMax + Gap && a.YMin < b.YMax + Gap && b.YMin < a.YMax + Gap;
            Assert.False(near, $"{Path(parts[i])} {a} touches {Path(parts[j])} {b}");
        }
    }

    private static string Path(GameObject go) => go.Transform.Parent is { } p ? p.Name + "/" + go.Name : go.Name;
}
