/*
 * Checks what happens to UI objects that are copied or destroyed. A `UiFixture` supplies the
 * engine, canvases and mouse, and results are read from rects, the list of clicks and `UiQuery`.
 * Each test owns its fixture, so no state passes between them.
 */
using System.Numerics;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.UI;

namespace TitanEscape.Tests.UI;

public class CopiesAndLifetimeTests
{
    [Fact]
    public void A_copied_button_lays_out_in_its_new_parent_and_keeps_its_own_listeners()
    {
        using var f = new UiFixture();
        var canvas = f.Canvas();
        var left = UiObject.Create("Left", canvas.Transform).Rect().Place(new Vector2(0, 0), Vector2.Zero, new Vector2(200, 200));
        var right = UiObject.Create("Right", canvas.Transform).Rect().Place(new Vector2(1, 0), Vector2.Zero, new Vector2(200, 200));
        var clicks = new List<string>();
        var template = f.Button("OnBtnLevel1", left, Vector2.Zero, new Vector2(50, 50), clicks);

        var copy = EngineObject.Instantiate(template.GameObject, right).GetComponent<Button>()!;
        copy.OnClick.AddListener("Extra", () => clicks.Add("extra"));

        // The copy sits at the centre of the 200-wide panel in the right corner: 1280 - 100 - 25 =
        // 1155 = 1280 - 125.
        Assert.Equal(new UiRect(1280 - 125, 75, 50, 50), copy.RectTransform.CanvasRect);
        Assert.Equal(new UiRect(75, 75, 50, 50), template.RectTransform.CanvasRect);
        template.Press();
        Assert.Equal(new[] { "OnBtnLevel1" }, clicks);
        Assert.Same(copy.GetComponent<Image>(), copy.TargetGraphic);
        // Screen Y runs down and canvas Y up, so screen y 620 is canvas y 100, the copy's centre.
        f.Click(new Vector2(1280 - 100, 720 - 100));
        Assert.Equal(new[] { "OnBtnLevel1", "OnBtnLevel1", "extra" }, clicks);
    }

    [Fact]
    public void Destroyed_buttons_and_canvases_leave_the_lookups()
    {
        using var f = new UiFixture();
        var canvas = f.Canvas();
        var button = f.Button("OnTapPause", canvas.Transform, Vector2.Zero, new Vector2(50, 50));

        EngineObject.Destroy(canvas.GameObject);
        // The lookups are read only after a frame has followed the destroy.
        f.Engine.RunFrames(1);

        Assert.Empty(f.Ui.Buttons);
        Assert.Empty(f.Ui.RootCanvases());
        Assert.Null(UiQuery.FindClickable(f.Engine, "OnTapPause", out var reason));
        Assert.StartsWith("no button", reason);
    }
}
