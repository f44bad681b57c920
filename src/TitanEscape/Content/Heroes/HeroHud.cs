using System.Numerics;
using TitanEscape.Combat;
using TitanEscape.Content.Theme;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Input;
using TitanEscape.Engine.Rendering;
using TitanEscape.Engine.UI;
using TitanEscape.Missions;
using TitanEscape.Scenes;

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

    public static Parts Build(GameObject hero, string heroName)
    {
        var canvas = CanvasKit.Canvas("HeroHud", sortingOrder: 5);
        var root = canvas.Transform;

        var stamina = Bar("player_stamina", root, new Vector2(24f, -24f), StaminaColor, "Stamina  [F]");
        var transformBar = Bar("player_transformbar", root, new Vector2(24f, -64f), FormColor, "Power");

        var staminaText = CanvasKit.Label("staminatext", root, LowStaminaText, GameTheme.BodySize, GameTheme.Accent);
        staminaText.ShadowColor = Color.Black.WithAlpha(0.7f);
        staminaText.GameObject.Place(new Vector2(0.5f, 1f), new Vector2(0f, -120f), new Vector2(420f, 40f));
        staminaText.GameObject.SetActive(false);

        var manager = hero.GetComponent<DivoTransformManager>()!;
        var buttons = new GameObject[4];
        string[] names = ["transformbtn", "transformbtnpan", "transformbtnant", "transformbtnhulk"];
        for (int i = 0; i < 4; i++)
        {
            var button = CanvasKit.Button(nameof(DivoTransformManager.playertransformbighulk), root, $"Transform  {heroName}",
                manager.playertransformbighulk, KeyCode.T, KeyCode.GamepadRightShoulder);
            button.GameObject.Name = names[i];
            button.GameObject.Place(new Vector2(0f, 1f), new Vector2(24f, -104f), new Vector2(300f, 56f));
            button.GameObject.SetActive(false);
            buttons[i] = button.GameObject;
        }

        Switch(root, "ToggleTouch", HeroControlsSwitch.TouchCaption(HeroOptions.TouchControls), KeyCode.F2, -124f, s => s.ToggleTouch());
        Switch(root, "ToggleShake", HeroControlsSwitch.ShakeCaption(HeroOptions.CameraShake), KeyCode.F3, -176f, s => s.ToggleShake());

        var (touch, stick) = TouchLayer(hero, root);
        var parts = new Parts(canvas, stamina, staminaText.GameObject, transformBar, buttons, touch, stick);
        var link = canvas.AddComponent<HeroControlsSwitch>();
        link.controller = hero.GetComponent<BasicBehaviour>();
        link.touchLayer = touch;
        link.moveStick = stick;
        return parts;
    }

    private static Image Bar(string name, Transform root, Vector2 position, ThemeColor color, string caption)
    {
        var frame = CanvasKit.Panel(name + "Frame", root, GameTheme.Panel.WithAlpha(200), 10f);
        frame.RaycastTarget = false;
        frame.GameObject.Place(new Vector2(0f, 1f), position, new Vector2(300f, 30f));
        var fill = UiObject.Create<Image>(name, frame.Transform);
        fill.Sprite = Sprite.Rounded(8f);
        fill.Color = color.ToUi();
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.RaycastTarget = false;
        fill.GameObject.Fill(4f);
        var label = CanvasKit.Label("caption", frame.Transform, caption, GameTheme.SmallSize - 4, GameTheme.Text);
        label.GameObject.Fill();
        return fill;
    }

    private static void Switch(Transform root, string operation, string caption, KeyCode key, float y, Action<HeroControlsSwitch> act)
    {
        Button? made = null;
        made = CanvasKit.Button(operation, root, caption, () =>
        {
            var owner = made!.GameObject.GetComponentInParent<HeroControlsSwitch>();
            if (owner is not null) act(owner);
        }, key);
        made.GameObject.Place(new Vector2(1f, 1f), new Vector2(-24f, y), new Vector2(200f, 44f));
    }

    private static (GameObject Layer, GameObject Stick) TouchLayer(GameObject hero, Transform root)
    {
        var layer = UiObject.Create(TouchLayerName, root);
        layer.Fill();

        var stick = Stick("moveStick", layer.Transform, new Vector2(0f, 0f), new Vector2(60f, 60f), "Mouse X", "Vertical", "Move  [WASD]");
        Stick("lookPad", layer.Transform, new Vector2(1f, 0f), new Vector2(-24f, 318f), "Look X", "Mouse Y", "Look  [mouse]", 160f);

        var basic = hero.GetComponent<BasicBehaviour>()!;
        var move = hero.GetComponent<MoveBehaviour>()!;
        var fly = hero.GetComponent<FlyBehaviour>()!;
        var aim = hero.GetComponent<AimBehaviour>()!;

        Action("onpunchbtn", layer.Transform, "Punch", "LMB", 0, 0, basic.onpunchbtn);
        Action("onkickbtn", layer.Transform, "Kick", "E", 1, 0, basic.onkickbtn);
        Action("onjumpbt", layer.Transform, "Jump", "Space", 2, 0, move.onjumpbt);
        Action("onfirethrow", layer.Transform, "Fire", "G", 3, 0, basic.onfirethrow, KeyCode.G);
        Hold("onsprintbtdown", "onsprintbtup", layer.Transform, "Sprint", "Shift", 0, 1, basic.onsprintbtdown, basic.onsprintbtup);
        var flyButton = Hold("flybtndown", "flybtnup", layer.Transform, "Fly", "F", 1, 1, fly.flybtndown, fly.flybtnup);
        // letting go of the fly button gives the footsteps back (the flight keeps them off while it lasts)
        flyButton.OnUp.AddListener("setsoundcheck(true)", () => move.setsoundcheck(true));
        Hold("aimbtdown", "aimbtup", layer.Transform, "Aim", "RMB", 2, 1, aim.aimbtdown, aim.aimbtup);
        Hold("onrunbtdown", "onrunbtup", layer.Transform, "Run", "Ctrl", 3, 1, move.onrunbtdown, move.onrunbtup);
        return (layer, stick);
    }

    private static GameObject Stick(string name, Transform parent, Vector2 anchor, Vector2 position, string xAxis, string yAxis, string hint, float size = 200f)
    {
        var stickBase = CanvasKit.Panel(name, parent, GameTheme.Panel.WithAlpha(140), size / 2f);
        stickBase.GameObject.Place(anchor, position, new Vector2(size, size));
        var knob = CanvasKit.Panel("handle", stickBase.Transform, GameTheme.Accent.WithAlpha(210), size * 0.2f);
        knob.RaycastTarget = false;
        knob.GameObject.Place(new Vector2(0.5f), Vector2.Zero, new Vector2(size * 0.4f, size * 0.4f));
        knob.RectTransform.Pivot = new Vector2(0.5f);
        var joystick = stickBase.GameObject.AddComponent<Joystick>();
        joystick.Handle = knob.RectTransform;
        joystick.HorizontalAxis = xAxis;
        joystick.VerticalAxis = yAxis;
        var label = CanvasKit.Label("hint", stickBase.Transform, hint, GameTheme.SmallSize - 4, GameTheme.TextDim);
        label.GameObject.Place(new Vector2(0.5f, 0f), new Vector2(0f, -28f), new Vector2(220f, 24f));
        return stickBase.GameObject;
    }

    private static Vector2 Slot(int column, int row) => new(-24f - column * 124f, 60f + row * 124f);

    private static void Action(string operation, Transform parent, string caption, string key, int column, int row, Action onClick, KeyCode shortcut = KeyCode.None)
    {
        var button = CanvasKit.Button(operation, parent, caption, onClick, shortcut);
        button.ShowShortcutHint = false; // the corner badge shows it
        button.GameObject.Place(new Vector2(1f, 0f), Slot(column, row), new Vector2(112f, 112f));
        KeyBadge(button.Transform, key);
    }

    private static HoldButton Hold(string downOperation, string upOperation, Transform parent, string caption, string key, int column, int row, Action down, Action up)
    {
        var face = CanvasKit.Panel(downOperation, parent, GameTheme.AccentDark, 14f);
        face.GameObject.Place(new Vector2(1f, 0f), Slot(column, row), new Vector2(112f, 112f));
        var hold = face.GameObject.AddComponent<HoldButton>();
        hold.OnDown.AddListener(downOperation, down);
        hold.OnUp.AddListener(upOperation, up);
        CanvasKit.Label("Caption", face.Transform, caption, GameTheme.BodySize - 4, GameTheme.Text).GameObject.Fill();
        KeyBadge(face.Transform, key);
        return hold;
    }

    /// <summary>The keyboard binding of a touch control, in its corner.</summary>
    private static void KeyBadge(Transform parent, string key)
    {
        var badge = CanvasKit.Panel("key", parent, GameTheme.Panel.WithAlpha(220), 8f);
        badge.RaycastTarget = false;
        badge.GameObject.Place(new Vector2(1f, 1f), new Vector2(-4f, -4f), new Vector2(58f, 26f));
        CanvasKit.Label("label", badge.Transform, key, GameTheme.SmallSize - 6, GameTheme.Text).GameObject.Fill();
    }
}
