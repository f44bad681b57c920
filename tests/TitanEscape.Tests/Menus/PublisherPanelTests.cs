/*
 * Tests the panel transitions on a hand-built canvas with a backdrop image and a body, without any
 * menu scene. The constructor creates both inactive and passes them to Init, so each test starts
 * with a closed panel. Tests then call Show or Hide, advance the engine and read the alpha, scale,
 * position and backdrop colour. The engine belongs to the test instance and Dispose releases it.
 */
using System.Numerics;
using TitanEscape.Channel;
using TitanEscape.Engine;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Runtime;
using TitanEscape.Engine.UI;

namespace TitanEscape.Tests.Menus;

/// <summary>The publisher kit's panel transitions: fade, zoom and move in and out, with the dimming backdrop.</summary>
public sealed class PublisherPanelTests : IDisposable
{
    private readonly GameEngine _engine = new(new EngineOptions { Seed = 7 });
    private readonly UIManagerQRV _panel;
    private readonly GameObject _body;
    private readonly Image _mask;

    public PublisherPanelTests()
    {
        // Must come before the first object is created, since the Create calls are not given an
        // engine.
        _engine.MakeCurrent();
        var canvas = UiObject.Create("Canvas");
        canvas.AddComponent<Canvas>();
        _mask = UiObject.Create<Image>("MaskBg", canvas.Transform);
        _mask.GameObject.SetActive(false);
        _body = UiObject.Create("GroupView", canvas.Transform);
        _body.AddComponent<CanvasGroup>();
        _body.SetActive(false);
        _panel = new GameObject("Panel").AddComponent<UIManagerQRV>();
        _panel.Init(_body, _mask);
    }

    public void Dispose() => _engine.Dispose();

    /// <summary>
    /// The constructor adds the CanvasGroup, so this lookup is not null.
    /// </summary>
    private CanvasGroup Group => _body.GetComponent<CanvasGroup>()!;
    private RectTransform Rect => _body.GetComponent<RectTransform>()!;

    [Theory]
    [InlineData(Jtran.Fade)]
    [InlineData(Jtran.Zoom)]
    [InlineData(Jtran.Move)]
    public void Each_transition_opens_to_full_view_with_a_half_dark_backdrop_and_closes_leaving_the_panel_whole_but_hidden(Jtran type)
    {
        _panel.Show(type);
        Assert.True(_body.ActiveSelf);
        Assert.True(_mask.GameObject.ActiveSelf);

        _engine.RunSeconds(1.0);
        Assert.Equal(1f, Group.Alpha, 3);
        Assert.Equal(Vector3.One, Rect.LocalScale);
        Assert.Equal(Vector2.Zero, Rect.AnchoredPosition);
        Assert.Equal(0.5f, _mask.Color.A, 3);

        _panel.Hide(type);
        // Checked before any frame runs: the pointer must pass through from the call to Hide, not
        // from the end of the closing.
        Assert.False(Group.BlocksRaycasts, "a closing panel lets the pointer through");
        _engine.RunSeconds(0.5);

        Assert.False(_body.ActiveSelf);
        Assert.False(_mask.GameObject.ActiveSelf);
        // The values are put back once hidden; otherwise a panel closed by Fade could stay
        // transparent when next opened by Zoom.
        Assert.Equal(1f, Group.Alpha, 3);
        Assert.Equal(Vector3.One, Rect.LocalScale);
    }

    [Fact]
    public void Zoom_in_grows_from_nothing_past_full_size_and_settles()
    {
        _panel.Show(Jtran.Zoom);
        Assert.Equal(Vector3.Zero, Rect.LocalScale);
        // The peak is passed between start and rest, so each frame is sampled. It must reach about
        // a tenth over full size, and no more, before settling at 1.
        float largest = 0f;
        for (int i = 0; i < 30; i++)
        {
            _engine.RunFrames(1);
            largest = MathF.Max(largest, Rect.LocalScale.X);
        }
        Assert.InRange(largest, 1.09f, 1.1f);
        Assert.Equal(1f, Rect.LocalScale.X, 3);
    }

    [Fact]
    public void Opening_again_while_closing_leaves_the_panel_open()
    {
        _panel.Show(Jtran.Zoom);
        _engine.RunSeconds(0.5);
        _panel.Hide(Jtran.Zoom);
        // Three frames leave the closing unfinished. If its end still ran after the second Show,
        // it would hide the body and backdrop again; the full second below gives it time to do so.
        _engine.RunFrames(3);

        _panel.Show(Jtran.Zoom);
        _engine.RunSeconds(1.0);

        Assert.True(_body.ActiveSelf);
        Assert.True(_mask.GameObject.ActiveSelf);
        Assert.Equal(1f, Rect.LocalScale.X, 3);
    }

    [Fact]
    public void Transitions_run_on_the_real_clock_so_a_paused_game_still_opens_its_panels()
    {
        // Scaled time stands still from here, so a transition that used it would never leave its
        // starting position.
        _engine.Clock.TimeScale = 0f;
        _panel.Show(Jtran.Move);
        _engine.RunSeconds(1.0);

        Assert.Equal(Vector2.Zero, Rect.AnchoredPosition);
        Assert.Equal(1f, Group.Alpha, 3);
    }
}
