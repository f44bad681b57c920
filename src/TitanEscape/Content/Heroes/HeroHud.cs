/*
 * Builds the hero's canvas and connects its controls to behaviours already on the hero. Build
 * creates the bars, the message, four stacked transform buttons and two option switches, then has
 * TouchLayer add the sticks and action buttons. Control flows from a button straight into a
 * behaviour method, except for the switches, which find the HeroControlsSwitch on the canvas when
 * clicked. The returned Parts lets the caller hand the bars, message and buttons to the stamina
 * and form components.
 */
using System.Numerics;
using TitanEscape.Combat;
using TitanEscape.UI;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Input;
using TitanEscape.Engine.Rendering;
using TitanEscape.Engine.UI;
using TitanEscape.Keys;
using TitanEscape.Missions;
using TitanEscape.Options;

namespace TitanEscape.Content.Heroes;

/// <summary>
/// The hero's screen: the stamina and transformation bars, the low-stamina message, the four transform buttons,
/// the comfort/control switches, and the touch layer (move stick, look pad and action buttons) that the touch
/// mode shows. Every control shows its keyboard binding.
/// </summary>
public static class HeroHud
{
    public const string TouchLayerName = "heroTouchControls";
    public const string LowStaminaText = "Low stamina!";

    private static readonly ThemeColor StaminaColor = new(92, 214, 255);
    private static readonly ThemeColor FormColor = new(255, 122, 26);

    /// <summary>What the hero's behaviours are wired to.</summary>
    public sealed record Parts(GameObject Canvas, Image Stamina, GameObject StaminaText, Image TransformBar,
        GameObject[] TransformButtons, GameObject TouchLayer, GameObject MoveStick);

    /// <summary>
    /// The hero must already carry the form manager and the basic, move, fly and aim behaviours;
    /// handlers are bound to those instances during the build, so a missing one makes it fail.
    /// </summary>
    public static Parts Build(GameObject hero, string heroName)
    {
        var canvas = GameUi.Canvas("HeroHud", sortingOrder: 5);
        var root = canvas.Transform;

        var stamina = GameUi.Bar("player_stamina", root, GameUi.TopLeft, new Vector2(24f, -24f), StaminaColor, "Stamina");
        // Replaces the plain caption with text holding the fly action's name in braces, the same
        // token form the key badges use, so the bar shows which key spends stamina on flight.
        BindingText.Bind(stamina.Transform.Parent!.Find("caption")!.GameObject.GetComponent<Text>()!, "Stamina  [{" + GameActions.Fly + "}]");
        var transformBar = GameUi.Bar("player_transformbar", root, GameUi.TopLeft, new Vector2(24f, -64f), FormColor, "Power");

        var staminaText = GameUi.Label("staminatext", root, LowStaminaText, GameTheme.BodySize, GameTheme.Accent);
        staminaText.ShadowColor = Color.Black.WithAlpha(0.7f);
        staminaText.GameObject.Place(new Vector2(0.5f, 1f), new Vector2(0f, -120f), new Vector2(420f, 40f));
        staminaText.GameObject.AddComponent<BriefMessage>();
        // Hidden from the start; the object is returned in Parts so the stamina component can show
        // it.
        staminaText.GameObject.SetActive(false);

        var manager = hero.GetComponent<DivoTransformManager>()!;
        var buttons = new GameObject[4];
        string[] names = ["transformbtn", "transformbtnpan", "transformbtnant", "transformbtnhulk"];
        // The four buttons share one rectangle and one handler, and differ in object name alone.
        // They start inactive, and showing more than one at once would stack them on top of each
        // other.
        for (int i = 0; i < 4; i++)
        {
            var button = GameUi.Button(nameof(DivoTransformManager.playertransformbighulk), root, $"Transform  {heroName}",
                manager.playertransformbighulk, KeyCode.T, KeyCode.GamepadRightShoulder);
            button.Action = GameActions.Transform;
            // The button is created under its operation's name, then renamed so that each of the
            // four can be told apart in the hierarchy.
            button.GameObject.Name = names[i];
            button.GameObject.Place(new Vector2(0f, 1f), new Vector2(24f, -104f), new Vector2(300f, 56f));
            button.GameObject.SetActive(false);
            buttons[i] = button.GameObject;
        }

        // Captions reflect the options at build time. The switches are 44 high and 52 apart (-124
        // and -176), which leaves a gap of 8.
        Switch(root, "ToggleTouch", HeroControlsSwitch.TouchCaption(HeroOptions.TouchControls), GameActions.ToggleTouch, -124f, s => s.ToggleTouch());
        Switch(root, "ToggleShake", HeroControlsSwitch.ShakeCaption(HeroOptions.CameraShake), GameActions.ToggleShake, -176f, s => s.ToggleShake());

        var (touch, stick) = TouchLayer(hero, root);
        var parts = new Parts(canvas, stamina, staminaText.GameObject, transformBar, buttons, touch, stick);
        // Added after the switches that rely on it, which works because they look for it on click
        // and not while being built.
        var link = canvas.AddComponent<HeroControlsSwitch>();
        link.controller = hero.GetComponent<BasicBehaviour>();
        link.touchLayer = touch;
        link.moveStick = stick;
        link.transformButtons = buttons;
        return parts;
    }

    private static void Switch(Transform root, string operation, string caption, string action, float y, Action<HeroControlsSwitch> act)
    {
        // Declared before the button so the click handler can capture it. The handler reads the
        // variable when clicked, by which time the assignment has been made.
        Button? made = null;
        made = GameUi.Button(operation, root, caption, () =>
        {
            var owner = made!.GameObject.GetComponentInParent<HeroControlsSwitch>();
            // With no HeroControlsSwitch above the button, the click does nothing.
            if (owner is not null) act(owner);
        });
        made.Action = action;
        made.GameObject.Place(new Vector2(1f, 1f), new Vector2(-24f, y), new Vector2(200f, 44f));
    }

    private static (GameObject Layer, GameObject Stick) TouchLayer(GameObject hero, Transform root)
    {
        // Stretched over the whole canvas, so the corner anchors of its children line up with the
        // canvas corners and one object can show or hide the lot.
        var layer = UiObject.Create(TouchLayerName, root);
        layer.Fill();

        // The move stick is given "Mouse X" and "Vertical", while the look pad is given "Look X"
        // and "Mouse Y", so the two do not drive the same axis.
        var stick = GameUi.Stick("moveStick", layer.Transform, GameUi.BottomLeft, new Vector2(60f, 60f), "Move  [{Move}]", xAxis: "Mouse X", yAxis: "Vertical").GameObject;
        // Between the Shake switch and the button rows, with room for its hint over Sprint.
        GameUi.Stick("lookPad", layer.Transform, GameUi.BottomRight, new Vector2(-24f, 348f), "Look  [mouse]", 140f, "Look X", "Mouse Y");

        var basic = hero.GetComponent<BasicBehaviour>()!;
        var move = hero.GetComponent<MoveBehaviour>()!;
        var fly = hero.GetComponent<FlyBehaviour>()!;
        var aim = hero.GetComponent<AimBehaviour>()!;

        // The last two numbers are column and row: row 0 holds the tap buttons and row 1 the hold
        // buttons, with columns counted leftwards from the right edge.
        Action("onpunchbtn", layer.Transform, "Punch", GameActions.Punch, 0, 0, basic.onpunchbtn);
        Action("onkickbtn", layer.Transform, "Kick", GameActions.Kick, 1, 0, basic.onkickbtn);
        Action("onjumpbt", layer.Transform, "Jump", GameActions.Jump, 2, 0, move.onjumpbt);
        Action("onfirethrow", layer.Transform, "Fire", GameActions.FireThrow, 3, 0, basic.onfirethrow, pressedByKey: true);
        Hold("onsprintbtdown", "onsprintbtup", layer.Transform, "Sprint", GameActions.Sprint, 0, 1, basic.onsprintbtdown, basic.onsprintbtup);
        var flyButton = Hold("flybtndown", "flybtnup", layer.Transform, "Fly", GameActions.Fly, 1, 1, fly.flybtndown, fly.flybtnup);
        // letting go of the fly button gives the footsteps back (the flight keeps them off while it lasts)
        flyButton.OnUp.AddListener("setsoundcheck(true)", () => move.setsoundcheck(true));
        Hold("aimbtdown", "aimbtup", layer.Transform, "Aim", GameActions.Aim, 2, 1, aim.aimbtdown, aim.aimbtup);
        Hold("onrunbtdown", "onrunbtup", layer.Transform, "Run", GameActions.Run, 3, 1, move.onrunbtdown, move.onrunbtup);
        // The move stick is returned separately so the controls switch can address it apart from
        // the layer that contains it.
        return (layer, stick);
    }

    /// <summary>
    /// Offsets from the bottom right corner. A step of 124 is the 112 button plus a gap of 12;
    /// column 2, row 1 gives x = -24 - 248 = -272 and y = 60 + 124 = 184.
    /// </summary>
    private static Vector2 Slot(int column, int row) => new(-24f - column * 124f, 60f + row * 124f);

    /// <summary>
    /// A touch button for an action, its key on the corner badge; <paramref name="pressedByKey"/> lets the action's keys
    /// press it too (for an action the controller does not read from the keyboard itself).
    /// </summary>
    private static void Action(string operation, Transform parent, string caption, string action, int column, int row, Action onClick, bool pressedByKey = false)
    {
        var button = GameUi.Button(operation, parent, caption, onClick);
        // Left unset for actions the controller already reads from the keyboard, so that one key
        // press does not trigger them twice.
        if (pressedByKey) button.Action = action;
        button.ShowShortcutHint = false; // the corner badge shows it
        button.GameObject.Place(new Vector2(1f, 0f), Slot(column, row), new Vector2(112f, 112f));
        GameUi.KeyBadge(button.Transform, "{" + action + "}");
    }

    /// <summary>
    /// Press and release are separate events here, so it is built from a panel with a HoldButton
    /// instead of a click button. It uses the same size and grid as Action, and returns the
    /// component so a caller can add further listeners, as the fly button does.
    /// </summary>
    private static HoldButton Hold(string downOperation, string upOperation, Transform parent, string caption, string action, int column, int row, Action down, Action up)
    {
        string key = "{" + action + "}";
        var face = GameUi.Panel(downOperation, parent, GameTheme.AccentDark, 14f);
        face.GameObject.Place(new Vector2(1f, 0f), Slot(column, row), new Vector2(112f, 112f));
        var hold = face.GameObject.AddComponent<HoldButton>();
        hold.OnDown.AddListener(downOperation, down);
        hold.OnUp.AddListener(upOperation, up);
        GameUi.Label("Caption", face.Transform, caption, GameTheme.BodySize - 4, GameTheme.Text).GameObject.Fill();
        GameUi.KeyBadge(face.Transform, key);
        return hold;
    }
}
