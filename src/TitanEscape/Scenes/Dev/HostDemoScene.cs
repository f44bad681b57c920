/*
 * Builds a plain screen of buttons whose clicks go to the methods of one HostDemoPanel component,
 * which also receives two labels for results. Build runs once from top to bottom: publisher
 * canvas, own canvas, panel, buttons, then labels. The button table drives the layout, so a new
 * command needs a method on the panel and one more row.
 */
using System.Numerics;
using TitanEscape.Scenes.Publisher;
using TitanEscape.Channel;
using TitanEscape.UI;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Input;
using TitanEscape.Engine.Scenes;
using TitanEscape.Platform;
using TitanEscape.Keys;

namespace TitanEscape.Scenes.Dev;

/// <summary>
/// A dev scene to try the host stand-ins: one button per command the demo host answers on screen.
/// Reached with <c>--scene HostDemo</c> only; works with any <c>--host</c>.
/// </summary>
public static class HostDemoScene
{
    public const string Name = SceneNames.HostDemo;

    /// <summary>Outside the game's own indexes 0 … 11.</summary>

    public static void Build(Scene scene)
    {
        _ = scene;
        // Runs before any button exists, so the publisher canvas is there by the time one can be
        // pressed.
        PublisherCanvasBuilder.Ensure();

        var canvas = GameUi.Canvas("HostDemoCanvas").Transform;
        GameUi.Panel("backdrop", canvas, GameTheme.Backdrop, 0f).GameObject.Fill();
        GameUi.Label("hostDemoTitle", canvas, "Host stand-in", GameTheme.TitleSize, GameTheme.Accent)
            .GameObject.Place(new Vector2(0.5f, 1f), new Vector2(0, -30), new Vector2(900, 70));

        // Must exist before the table, because the click delegates are bound to this instance.
        // Using nameof keeps a button's name in step with the method it calls.
        var panel = new GameObject("HostDemoPanel").AddComponent<HostDemoPanel>();
        (string Operation, string Caption, KeyCode Key, Action Click)[] buttons =
        [
            (nameof(HostDemoPanel.OnShowVideo), "Rewarded video", KeyCode.Alpha1, panel.OnShowVideo),
            (nameof(HostDemoPanel.OnShowToast), "Toast", KeyCode.Alpha2, panel.OnShowToast),
            (nameof(HostDemoPanel.OnShowPolicy), "Privacy policy", KeyCode.Alpha3, panel.OnShowPolicy),
            (nameof(HostDemoPanel.OnChannelInfo), "Channel settings", KeyCode.Alpha4, panel.OnChannelInfo),
            (nameof(HostDemoPanel.OnShowQuit), "Quit dialog", KeyCode.Alpha5, panel.OnShowQuit),
        ];
        for (int i = 0; i < buttons.Length; i++)
        {
            var (operation, caption, key, click) = buttons[i];
            // Buttons are 64 tall at steps of 84, leaving gaps of 20: the first sits at -130 and
            // the fifth at -466.
            GameUi.Button(operation, canvas, caption, click, key)
                .GameObject.Place(new Vector2(0.5f, 1f), new Vector2(0, -130 - i * 84), new Vector2(420, 64));
        }
        // The labels start empty and are handed to the panel before Build returns, ahead of any
        // click. They sit at 110 and 60 above the bottom edge, each 40 tall, so they do not
        // overlap.
        panel.videoResult = GameUi.Label("videoResult", canvas, "", GameTheme.BodySize, GameTheme.Text);
        panel.videoResult.GameObject.Place(new Vector2(0.5f, 0f), new Vector2(0, 110), new Vector2(900, 40));
        panel.channelResult = GameUi.Label("channelResult", canvas, "", GameTheme.BodySize, GameTheme.TextDim);
        panel.channelResult.GameObject.Place(new Vector2(0.5f, 0f), new Vector2(0, 60), new Vector2(900, 40));
    }
}
