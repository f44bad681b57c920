using System.Numerics;
using TitanEscape.UI;
using TitanEscape.Engine;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Input;
using TitanEscape.Engine.UI;

namespace TitanEscape.Content.Menus;

/// <summary>
/// Keyboard and gamepad focus for a menu screen: arrows, the d-pad or the left stick move a focus ring to the
/// nearest button a player could click in that direction, Enter or (A) presses it, and the mouse takes the focus
/// to the button it moves over. When the focused button can no longer be clicked (a dialog covers it, it was
/// hidden) the focus goes to the first clickable button of <see cref="Preferred"/>; a focus placed so follows that
/// list until the player moves it, so a dialog that zooms in ends on its first choice, not on whichever of its
/// buttons could be clicked first.
/// </summary>
public sealed class MenuNavigator : Behaviour
{
    public const string RingName = "FocusRing";
    /// <summary>The ring's badge: the key that presses the focused button, on the device the player used last.</summary>
    public static string HintText(InputDevice device) => device == InputDevice.Gamepad ? "(A)" : "Enter";
    private const float RingMargin = 10f;
    private const float StickThreshold = 0.5f;

    /// <summary>Where focus goes when it has nowhere to be, best first (dialog buttons before the screen's own).</summary>
    public List<Button> Preferred = new();

    private Image? _ring;
    private Text? _hint;
    private Vector2 _lastStick;

    // True while the focus is the navigator's own pick, not the player's.
    private bool _picked;

    /// <summary>The button Enter presses, or null.</summary>
    public Button? Focused { get; private set; }

    protected override void Update()
    {
        var input = GameEngine.Require().Input;
        if (_picked || Focused is null || !UiQuery.IsClickable(Focused))
        {
            Focus(PickDefault());
            _picked = true;
        }
        if (input.MouseDelta != Vector2.Zero && HoveredButton() is { } hovered) Focus(hovered);

        var direction = ReadDirection(input);
        if (direction != Vector2.Zero && Focused is not null && Nearest(Focused, direction) is { } next) Focus(next);

        if (Focused is not null && (Pressed(input, KeyCode.Return) || Pressed(input, KeyCode.GamepadSouth))) Focused.Press();
        PlaceRing();
    }

    /// <summary>Moves the focus ring to <paramref name="button"/> (null hides it).</summary>
    public void Focus(Button? button)
    {
        _picked = false;
        if (button == Focused) return;
        Focused = button;
        PlaceRing();
    }

    private Button? PickDefault()
    {
        foreach (var b in Preferred)
            if (b && UiQuery.IsClickable(b)) return b;
        Button? best = null;
        float bestScore = float.MaxValue;
        var buttons = UiSystem.Current.Buttons;
        for (int i = 0; i < buttons.Count; i++)
        {
            var b = buttons[i];
            if (!UiQuery.IsClickable(b)) continue;
            var c = b.RectTransform.ScreenRect.Center;
            float score = c.Y * 4f + c.X; // reading order: top rows first
            if (score < bestScore) { bestScore = score; best = b; }
        }
        return best;
    }

    private static Button? HoveredButton()
    {
        var hit = UiSystem.Current.EventSystem.Hovered;
        var button = hit?.GetComponentInParent<Button>();
        return button is not null && UiQuery.IsClickable(button) ? button : null;
    }

    private Vector2 ReadDirection(InputState input)
    {
        var stick = new Vector2(input.GetGamepadAxis(GamepadAxis.LeftX), -input.GetGamepadAxis(GamepadAxis.LeftY));
        var dir = Vector2.Zero;
        if (Pressed(input, KeyCode.LeftArrow) || Pressed(input, KeyCode.GamepadDpadLeft) || Crossed(-stick.X, -_lastStick.X)) dir = -Vector2.UnitX;
        else if (Pressed(input, KeyCode.RightArrow) || Pressed(input, KeyCode.GamepadDpadRight) || Crossed(stick.X, _lastStick.X)) dir = Vector2.UnitX;
        else if (Pressed(input, KeyCode.UpArrow) || Pressed(input, KeyCode.GamepadDpadUp) || Crossed(-stick.Y, -_lastStick.Y)) dir = -Vector2.UnitY;
        else if (Pressed(input, KeyCode.DownArrow) || Pressed(input, KeyCode.GamepadDpadDown) || Crossed(stick.Y, _lastStick.Y)) dir = Vector2.UnitY;
        _lastStick = stick;
        return dir;
    }

    // A key that is some visible button's own shortcut belongs to that button, not to the focus.
    private static bool Pressed(InputState input, KeyCode key) => input.GetKeyDown(key) && UiSystem.Current.TopmostClickable(key) is null;

    // As TopmostClickable(key) is not null, without its copy of the list: this runs every frame.
    private static bool AnotherButtonAnswers(KeyCode key)
    {
        var buttons = UiSystem.Current.Buttons;
        for (int i = 0; i < buttons.Count; i++)
        {
            var b = buttons[i];
            if (b.IsActiveAndEnabled && b.RespondsTo(key) && UiQuery.IsClickable(b)) return true;
        }
        return false;
    }

    private static bool Crossed(float now, float before) => now >= StickThreshold && before < StickThreshold;

    /// <summary>The clickable button closest ahead in a screen direction (Y down), favouring ones in line.</summary>
    private static Button? Nearest(Button from, Vector2 direction)
    {
        var origin = from.RectTransform.ScreenRect.Center;
        Button? best = null;
        float bestScore = float.MaxValue;
        foreach (var b in UiSystem.Current.Buttons)
        {
            if (b == from || !UiQuery.IsClickable(b)) continue;
            var d = b.RectTransform.ScreenRect.Center - origin;
            float along = Vector2.Dot(d, direction);
            if (along <= 1f) continue;
            float across = MathF.Abs(d.X * direction.Y - d.Y * direction.X);
            float score = along + across * 2.5f;
            if (score < bestScore) { bestScore = score; best = b; }
        }
        return best;
    }

    private void PlaceRing()
    {
        if (Focused is null || !Focused || Focused.Transform.Parent is not { } parent)
        {
            if (_ring) _ring!.GameObject.SetActive(false);
            return;
        }
        var ring = _ring && _ring!.GameObject ? _ring : CreateRing();
        _ring = ring;
        if (ring.Transform.Parent != parent) ring.Transform.SetParent(parent, worldPositionStays: false);
        ring.GameObject.SetActive(true);
        // Just below the button, so the ring shows as a halo round it.
        int ringIndex = ring.Transform.GetSiblingIndex(), buttonIndex = Focused.Transform.GetSiblingIndex();
        if (ringIndex != buttonIndex - 1) ring.Transform.SetSiblingIndex(ringIndex < buttonIndex ? buttonIndex - 1 : buttonIndex);
        var target = Focused.RectTransform;
        var rt = ring.RectTransform;
        rt.SetAnchors(target.AnchorMin, target.AnchorMax);
        rt.Pivot = target.Pivot;
        rt.SizeDelta = target.SizeDelta + new Vector2(RingMargin * 2f);
        rt.AnchoredPosition = target.AnchoredPosition + (target.Pivot - new Vector2(0.5f)) * RingMargin * 2f;
        if (_hint is not null)
        {
            var device = GameEngine.Require().Input.LastDevice;
            _hint.Value = HintText(device);
            // Where a button of its own answers Enter (a dialog's SAVE), Enter does not press the focus: no badge then.
            var enter = device == InputDevice.Gamepad ? KeyCode.GamepadSouth : KeyCode.Return;
            bool focusTakesEnter = !AnotherButtonAnswers(enter);
            if (_hint.Transform.Parent is { } badge && badge.GameObject.ActiveSelf != focusTakesEnter) badge.GameObject.SetActive(focusTakesEnter);
        }
        float pulse = 0.65f + 0.35f * MathF.Sin(Engine.Timing.Time.UnscaledTime * 5f);
        ring.Color = GameTheme.Text.ToUi().WithAlpha(pulse);
    }

    private Image CreateRing()
    {
        var ring = UiObject.Create<Image>(RingName);
        ring.Sprite = Sprite.Rounded(20f);
        ring.RaycastTarget = false;
        var badge = UiObject.Create<Image>("FocusHintBadge", ring.Transform);
        badge.Sprite = Sprite.Rounded(8f);
        badge.Color = GameTheme.Backdrop.ToUi().WithAlpha(0.85f);
        badge.RaycastTarget = false;
        var brt = badge.RectTransform;
        // Top left of the ring: the button's own key badge sits top right.
        brt.SetAnchors(new Vector2(0f, 1f), new Vector2(0f, 1f));
        brt.Pivot = new Vector2(0f, 0.5f);
        brt.AnchoredPosition = new Vector2(6f, 0f);
        brt.SizeDelta = new Vector2(64f, 24f);
        var hint = UiObject.Create<Text>("FocusHint", badge.Transform);
        hint.Value = HintText(GameEngine.Require().Input.LastDevice);
        _hint = hint;
        hint.FontSize = 14;
        hint.Alignment = TextAnchor.MiddleCenter;
        hint.Color = GameTheme.Text.ToUi();
        hint.RectTransform.Stretch();
        return ring;
    }
}
