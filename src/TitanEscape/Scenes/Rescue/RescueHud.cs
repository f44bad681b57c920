/*
 * Builds the rescue's display as one tree of UI objects and returns the pieces that other code
 * shows, hides or writes to. Build makes the root, hangs the hero's bars and a new canvas under
 * it, then fills that canvas with labels, panels and a button. Both message panels and the spray
 * button start inactive; FireSet stores the button and the fire message in its slots 18 and 19.
 */
using System.Numerics;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Input;
using TitanEscape.Engine.Rendering;
using TitanEscape.Engine.UI;
using TitanEscape.Missions;
using TitanEscape.UI;
using TitanEscape.Keys;

namespace TitanEscape.Scenes.Rescue;

/// <summary>
/// The rescue's heads-up display, all under <c>UIcanvas</c> (which the cut-scenes hide): the hero's bars and touch
/// controls, the goal line, the countdown, the two message panels and the spray button with its key.
/// </summary>
public sealed record RescueHud(GameObject UIcanvas, Text Countdown, GameObject PersonMessage, GameObject FireMessage, GameObject SprayButton, Text Goal)
{
    public const string PersonLine = "She is safe! Two more are still inside — back to the house.";
    public const string FireLine = "The door is ablaze! Stand in front of it and spray it [{Spray}] — three times.";

    public static RescueHud Build(GameObject? heroHud, Func<RescueController> controller, string goal)
    {
        var ui = new GameObject("UIcanvas");
        // A null heroHud is skipped, and the rest is still built.
        heroHud?.Transform.SetParent(ui.Transform, worldPositionStays: false);
        var canvas = GameUi.Canvas("RescueHud", sortingOrder: 6, parent: ui.Transform);
        var root = canvas.Transform;

        // The goal goes through BindingText because such lines can hold key placeholders like
        // {Fly}.
        var goalLine = BindingText.Bind(GameUi.Label("goalLine", root, "", GameTheme.SmallSize, GameUi.Top, new Vector2(0f, -20f), new Vector2(720f, 34f)), goal);
        goalLine.ShadowColor = Color.Black.WithAlpha(0.7f);

        var countdown = GameUi.Label("timecountdown", root, "", GameTheme.TitleSize, GameUi.Top, new Vector2(0f, -58f), new Vector2(220f, 60f), GameTheme.Accent);
        countdown.ShadowColor = Color.Black.WithAlpha(0.7f);

        var person = Message("personmsg", root, PersonLine);
        var fire = Message("Firerescue19", root, FireLine);

        // The controller is looked up on each press, so it need not exist while the display is
        // being built.
        var spray = GameUi.Button(nameof(RescueController.startsprayanim), root, "Spray", () => controller().startsprayanim(), KeyCode.Q, KeyCode.GamepadDpadUp);
        spray.Action = GameActions.Spray; // rebindable on the options screen
        spray.GameObject.Name = "Firerescue18";
        spray.GameObject.Place(GameUi.BottomRight, new Vector2(-300f, 60f), new Vector2(150f, 110f));
        spray.GameObject.SetActive(false);

        return new RescueHud(ui, countdown, person, fire, spray.GameObject, goalLine);
    }

    private static GameObject Message(string name, Transform root, string line)
    {
        var panel = GameUi.Panel(name, root, GameUi.Top, new Vector2(0f, -215f), new Vector2(760f, 76f), GameTheme.Panel.WithAlpha(225));
        // Raycasts are off here and on the edge strip, so neither takes touches meant for controls
        // beneath.
        panel.RaycastTarget = false;
        var edge = GameUi.Panel("edge", panel.Transform, GameTheme.Accent, 0f);
        edge.RaycastTarget = false;
        // The strip's 76 height repeats the panel's; change both together.
        edge.GameObject.Place(GameUi.Left, Vector2.Zero, new Vector2(8f, 76f));
        var text = GameUi.Label("line", panel.Transform, "", GameTheme.BodySize - 2, GameTheme.Text);
        text.GameObject.Fill(14f);
        BindingText.Bind(text, line);
        panel.GameObject.SetActive(false);
        return panel.GameObject;
    }
}
