using System.Numerics;

namespace TitanEscape.Engine.Input;

/// <summary>
/// The input model: raw key, mouse and gamepad state written by the window backend, a script or a test,
/// latched once a frame into "held", "went down this frame" and "went up this frame", plus virtual axes
/// and buttons by name. A value set with <see cref="SetAxisOverride"/> (a script's <c>axis</c> command,
/// an on-screen joystick) replaces the bound devices for that axis until it is cleared.
/// <para>Buttons keep the keys they were bound with as their defaults: <see cref="Rebind"/> replaces one device's keys
/// of a button and <see cref="ResetBindings"/> brings the defaults back. Key axes can follow a pair of buttons
/// (<see cref="AxisBinding.NegativeButton"/>), so moving is rebound like any action. <see cref="LastDevice"/> is the
/// device the player touched last, which hints follow; <see cref="BeginCapture"/> takes the next key of a device for
/// a rebinding, so that key presses nothing else.</para>
/// </summary>
public sealed class InputState
{
    private const int KeyCount = (int)KeyCode.GamepadDpadRight + 1;
    private readonly bool[] _raw = new bool[KeyCount];
    private readonly bool[] _held = new bool[KeyCount];
    private readonly bool[] _down = new bool[KeyCount];
    private readonly bool[] _up = new bool[KeyCount];
    private readonly bool[] _consumed = new bool[KeyCount];
    private readonly float[] _pad = new float[6];
    private readonly Dictionary<string, AxisBinding[]> _axes = new();
    private readonly Dictionary<string, KeyCode[]> _buttons = new();
    private readonly Dictionary<string, KeyCode[]> _defaultButtons = new();
    private readonly Dictionary<string, float> _axisValues = new();
    private readonly Dictionary<string, float> _overrides = new();
    private Vector2 _rawMouse;
    private Vector2 _lastMouse;
    private bool _mouseSeen;
    private bool _mousePlaced;
    private InputDevice? _capturing;
    private KeyCode _captured;

    /// <summary>Mouse motion this far in a frame (pixels) counts as using the mouse.</summary>
    private const float MouseUseThreshold = 3f;

    /// <summary>A stick pushed this far counts as using the gamepad.</summary>
    private const float StickUseThreshold = 0.5f;

    public InputState() => BindDefaults();

    /// <summary>The device the player pressed, moved or clicked last (keyboard and mouse until a gamepad is used).</summary>
    public InputDevice LastDevice { get; private set; } = InputDevice.KeyboardMouse;

    /// <summary>Scale of mouse motion on the axes bound to it (1 by default, 0.1 … 5).</summary>
    public float MouseSensitivity
    {
        get => _mouseSensitivity;
        set => _mouseSensitivity = Math.Clamp(float.IsFinite(value) ? value : 1f, 0.1f, 5f);
    }

    private float _mouseSensitivity = 1f;

    /// <summary>Turns the vertical look over: mouse Y motion and the right stick's Y read the other way.</summary>
    public bool InvertLookY { get; set; }

    /// <summary>Mouse position in window pixels, origin top-left.</summary>
    public Vector2 MousePosition { get; private set; }

    /// <summary>Mouse motion this frame, pixels (Y positive down).</summary>
    public Vector2 MouseDelta { get; private set; }

    /// <summary>Wheel motion this frame.</summary>
    public float MouseScroll { get; private set; }

    private float _rawScroll;

    /// <summary>Extra mouse motion from a locked cursor, added to this frame's delta (pixels).</summary>
    public void AddMouseMotion(Vector2 delta) => _pendingMotion += delta;
    private Vector2 _pendingMotion;

    // ---- raw writes (backend, scripts, tests) -----------------------------------------------

    public void SetKey(KeyCode key, bool down) => _raw[(int)key] = down;
    public void SetMousePosition(Vector2 position) => _rawMouse = position;

    /// <summary>
    /// Puts the pointer where it is without it counting as motion: the backend's first report, or the pointer
    /// coming back into the window. A resting pointer must not move the menus' focus.
    /// </summary>
    public void PlaceMouse(Vector2 position)
    {
        _rawMouse = position;
        _mousePlaced = true;
    }

    /// <summary>
    /// A key press the window kept for itself (Alt+Enter): the key reads as up until it is let go, so the game
    /// never sees that press.
    /// </summary>
    public void ConsumeKey(KeyCode key) => _consumed[(int)key] = true;
    public void AddScroll(float amount) => _rawScroll += amount;
    public void SetGamepadAxis(GamepadAxis axis, float value) => _pad[(int)axis] = Math.Clamp(value, -1f, 1f);
    public float GetGamepadAxis(GamepadAxis axis) => _pad[(int)axis];

    /// <summary>Forces a virtual axis to a value until <see cref="ClearAxisOverride"/>.</summary>
    public void SetAxisOverride(string axis, float value) => _overrides[axis] = Math.Clamp(value, -1f, 1f);
    public void ClearAxisOverride(string axis) => _overrides.Remove(axis);

    /// <summary>Releases every key and clears overrides (focus loss).</summary>
    public void ReleaseAll()
    {
        Array.Clear(_raw);
        Array.Clear(_pad);
        _overrides.Clear();
    }

    // ---- bindings -----------------------------------------------------------------------------

    public void BindAxis(string name, params AxisBinding[] bindings) => _axes[name] = bindings;

    /// <summary>Defines a virtual button with its keys (of both devices); they are its defaults from now on.</summary>
    public void BindButton(string name, params KeyCode[] keys)
    {
        _buttons[name] = _defaultButtons[name] = Bindable(keys);
        BindingsVersion++;
    }

    /// <summary>Bumped whenever a button's keys change (hints that show them redraw then).</summary>
    public int BindingsVersion { get; private set; }

    public IReadOnlyCollection<string> AxisNames => _axes.Keys;
    public IReadOnlyCollection<string> ButtonNames => _buttons.Keys;

    /// <summary>Keys bound to a virtual button (empty when unknown).</summary>
    public IReadOnlyList<KeyCode> KeysOf(string button) => _buttons.TryGetValue(button, out var k) ? k : Array.Empty<KeyCode>();

    /// <summary>Keys of one device bound to a virtual button, in binding order (empty when unknown or unbound).</summary>
    public IReadOnlyList<KeyCode> KeysOf(string button, InputDevice device) =>
        [.. KeysOf(button).Where(k => DeviceOf(k) == device)];

    /// <summary>The first key of one device bound to a virtual button, or <see cref="KeyCode.None"/> (nothing allocated: badges ask every frame).</summary>
    public KeyCode FirstKeyOf(string button, InputDevice device)
    {
        if (!_buttons.TryGetValue(button, out var keys)) return KeyCode.None;
        foreach (var k in keys)
            if (DeviceOf(k) == device) return k;
        return KeyCode.None;
    }

    /// <summary>The keys a virtual button was defined with (empty when unknown).</summary>
    public IReadOnlyList<KeyCode> DefaultKeysOf(string button) => _defaultButtons.TryGetValue(button, out var k) ? k : Array.Empty<KeyCode>();

    /// <summary>
    /// Binds <paramref name="key"/> as the one key of its device for <paramref name="button"/>, keeping the other device's
    /// keys; <see cref="KeyCode.None"/> with <paramref name="device"/> leaves that device unbound. False for an unknown
    /// button or a key of the other device.
    /// </summary>
    public bool Rebind(string button, InputDevice device, KeyCode key)
    {
        if (!_buttons.TryGetValue(button, out var keys)) return false;
        if (key != KeyCode.None && DeviceOf(key) != device) return false;
        ReplaceDeviceKeys(button, keys, device, key == KeyCode.None ? [] : [key]);
        return true;
    }

    /// <summary>Gives one device's keys of a button their defaults back.</summary>
    public void ResetBinding(string button, InputDevice device)
    {
        if (!_buttons.TryGetValue(button, out var keys)) return;
        ReplaceDeviceKeys(button, keys, device, DefaultKeysOf(button).Where(k => DeviceOf(k) == device));
    }

    /// <summary>A button's keys of <paramref name="device"/> become <paramref name="own"/>; the keyboard's keys stay first.</summary>
    private void ReplaceDeviceKeys(string button, KeyCode[] keys, InputDevice device, IEnumerable<KeyCode> own)
    {
        var kept = keys.Where(k => DeviceOf(k) != device);
        _buttons[button] = device == InputDevice.KeyboardMouse ? [.. own, .. kept] : [.. kept, .. own];
        BindingsVersion++;
    }

    /// <summary>Every button back to the keys it was defined with.</summary>
    public void ResetBindings()
    {
        foreach (var (name, keys) in _defaultButtons) _buttons[name] = keys;
        BindingsVersion++;
    }

    /// <summary>Sets every key of a button at once (a saved binding read back), both devices.</summary>
    public bool SetKeys(string button, IEnumerable<KeyCode> keys)
    {
        if (!_buttons.ContainsKey(button)) return false;
        _buttons[button] = Bindable(keys);
        BindingsVersion++;
        return true;
    }

    private static KeyCode[] Bindable(IEnumerable<KeyCode> keys) => [.. keys.Where(k => k != KeyCode.None).Distinct()];

    /// <summary>The device a key belongs to (mouse buttons are the keyboard's side).</summary>
    public static InputDevice DeviceOf(KeyCode key) => key >= KeyCode.GamepadSouth ? InputDevice.Gamepad : InputDevice.KeyboardMouse;

    // ---- capture (rebinding) ---------------------------------------------------------------

    /// <summary>
    /// Waits for the next key of <paramref name="device"/> to go down: that press is taken (it reads as up until let go,
    /// so it presses no button and moves nothing) and handed out once by <see cref="TakeCaptured"/>.
    /// </summary>
    public void BeginCapture(InputDevice device)
    {
        _capturing = device;
        _captured = KeyCode.None;
    }

    /// <summary>Stops waiting for a key.</summary>
    public void CancelCapture()
    {
        _capturing = null;
        _captured = KeyCode.None;
    }

    /// <summary>True while a capture waits for its key.</summary>
    public bool IsCapturing => _capturing is not null;

    /// <summary>The key a capture took this frame (and ends the capture), or <see cref="KeyCode.None"/>.</summary>
    public KeyCode TakeCaptured()
    {
        var key = _captured;
        if (key != KeyCode.None) _captured = KeyCode.None;
        return key;
    }

    private void BindDefaults()
    {
        // The key halves of the move axes are buttons, so they are rebound like any action; the arrows stay as well.
        BindButton("TurnLeft", KeyCode.A);
        BindButton("TurnRight", KeyCode.D);
        BindButton("MoveBack", KeyCode.S);
        BindButton("MoveForward", KeyCode.W);
        BindAxis("Horizontal",
            new AxisBinding { NegativeButton = "TurnLeft", PositiveButton = "TurnRight", AltNegative = KeyCode.LeftArrow, AltPositive = KeyCode.RightArrow },
            new AxisBinding { Gamepad = GamepadAxis.LeftX, Smoothing = 0f });
        BindAxis("Vertical",
            new AxisBinding { NegativeButton = "MoveBack", PositiveButton = "MoveForward", AltNegative = KeyCode.DownArrow, AltPositive = KeyCode.UpArrow },
            new AxisBinding { Gamepad = GamepadAxis.LeftY, Smoothing = 0f });
        BindAxis("Mouse X",
            new AxisBinding { MouseMotion = 1, Sensitivity = 0.1f, Smoothing = 0f },
            new AxisBinding { Gamepad = GamepadAxis.RightX, Sensitivity = 1f, Smoothing = 0f });
        BindAxis("Mouse Y",
            new AxisBinding { MouseMotion = 2, Sensitivity = 0.1f, Smoothing = 0f },
            new AxisBinding { Gamepad = GamepadAxis.RightY, Sensitivity = 1f, Smoothing = 0f });
        BindButton("Jump", KeyCode.Space, KeyCode.GamepadSouth);
        BindButton("Sprint", KeyCode.LeftShift, KeyCode.GamepadLeftStick, KeyCode.GamepadLeftTrigger);
        BindButton("Run", KeyCode.LeftControl, KeyCode.GamepadLeftShoulder);
        BindButton("Fly", KeyCode.F, KeyCode.GamepadNorth);
        BindButton("Kick", KeyCode.E, KeyCode.GamepadEast);
        BindButton("Aim", KeyCode.Mouse1, KeyCode.GamepadRightTrigger);
        BindButton("Fire1", KeyCode.Mouse0, KeyCode.GamepadWest);
        BindButton("Fire3", KeyCode.LeftShift, KeyCode.GamepadLeftStick);
        BindButton("Cancel", KeyCode.Escape, KeyCode.GamepadStart);
        BindButton("Submit", KeyCode.Return, KeyCode.GamepadSouth);
    }

    // ---- per-frame latch -----------------------------------------------------------------------

    /// <summary>Called by the engine at the start of a frame: computes edges, mouse motion and axes.</summary>
    internal void BeginFrame(float unscaledDelta)
    {
        for (int i = 0; i < KeyCount; i++)
        {
            if (!_raw[i]) _consumed[i] = false;
            bool now = _raw[i] && !_consumed[i];
            _down[i] = now && !_held[i];
            _up[i] = !now && _held[i];
            _held[i] = now;
            if (!_down[i]) continue;
            var key = (KeyCode)i;
            LastDevice = DeviceOf(key);
            if (_capturing is { } device && DeviceOf(key) == device && _captured == KeyCode.None)
            {
                // The captured press belongs to the rebinding alone.
                _captured = key;
                _capturing = null;
                _consumed[i] = true;
                _down[i] = _held[i] = false;
            }
        }
        MousePosition = _rawMouse;
        MouseDelta = (_mouseSeen && !_mousePlaced ? _rawMouse - _lastMouse : Vector2.Zero) + _pendingMotion;
        _mousePlaced = false;
        _pendingMotion = Vector2.Zero;
        _lastMouse = _rawMouse;
        _mouseSeen = true;
        MouseScroll = _rawScroll;
        _rawScroll = 0f;
        if (MouseDelta.LengthSquared() >= MouseUseThreshold * MouseUseThreshold || MouseScroll != 0f) LastDevice = InputDevice.KeyboardMouse;
        foreach (var v in _pad)
            if (MathF.Abs(v) >= StickUseThreshold) { LastDevice = InputDevice.Gamepad; break; }

        foreach (var (name, bindings) in _axes)
        {
            _axisValues.TryGetValue(name, out float current);
            _axisValues[name] = Evaluate(bindings, current, unscaledDelta);
        }
    }

    /// <summary>The strongest of the bindings; with <paramref name="smooth"/> key pairs ease from <paramref name="current"/>.</summary>
    private float Evaluate(AxisBinding[] bindings, float current, float dt, bool smooth = true)
    {
        float best = 0f;
        foreach (var b in bindings)
        {
            float v = EvaluateBinding(b, current, dt, smooth);
            if (MathF.Abs(v) > MathF.Abs(best)) best = v;
        }
        return best;
    }

    private float EvaluateBinding(AxisBinding b, float current, float dt, bool smooth)
    {
        if (b.MouseMotion != 0)
        {
            float motion = b.MouseMotion == 1 ? MouseDelta.X : -MouseDelta.Y;
            if (b.MouseMotion == 2 && InvertLookY) motion = -motion;
            return motion * b.Sensitivity * _mouseSensitivity;
        }
        if (b.Gamepad is { } axis)
        {
            float v = _pad[(int)axis] * b.Sensitivity;
            if (axis == GamepadAxis.RightY && InvertLookY) v = -v;
            return MathF.Abs(v) < 0.15f ? 0f : v; // stick dead zone
        }
        bool positive = Held(b.Positive) || Held(b.AltPositive) || (b.PositiveButton is { } pb && Any(pb, _held));
        bool negative = Held(b.Negative) || Held(b.AltNegative) || (b.NegativeButton is { } nb && Any(nb, _held));
        float target = (positive ? 1f : 0f) - (negative ? 1f : 0f);
        if (!smooth || b.Smoothing <= 0f) return target;
        // Keys ease in and out; reversing snaps through zero as players expect.
        if (target != 0f && MathF.Sign(target) != MathF.Sign(current) && current != 0f) current = 0f;
        float step = b.Smoothing * dt;
        return MathF.Abs(target - current) <= step ? target : current + MathF.Sign(target - current) * step;
    }

    private bool Held(KeyCode k) => k != KeyCode.None && _held[(int)k];

    // ---- queries -------------------------------------------------------------------------------

    public bool GetKey(KeyCode key) => _held[(int)key];
    public bool GetKeyDown(KeyCode key) => _down[(int)key];
    public bool GetKeyUp(KeyCode key) => _up[(int)key];

    /// <summary>A virtual axis, smoothed for keys; an override wins. Unknown names read 0.</summary>
    public float GetAxis(string name)
    {
        if (_overrides.TryGetValue(name, out var o)) return o;
        return _axisValues.TryGetValue(name, out var v) ? v : 0f;
    }

    /// <summary>A virtual axis without key smoothing (-1, 0 or 1 for keys).</summary>
    public float GetAxisRaw(string name)
    {
        if (_overrides.TryGetValue(name, out var o)) return o;
        return _axes.TryGetValue(name, out var bindings) ? Evaluate(bindings, 0f, 0f, smooth: false) : 0f;
    }

    public bool GetButton(string name) => Any(name, _held);
    public bool GetButtonDown(string name) => Any(name, _down);
    public bool GetButtonUp(string name) => Any(name, _up);

    private bool Any(string name, bool[] states)
    {
        if (!_buttons.TryGetValue(name, out var keys)) return false;
        foreach (var k in keys)
            if (states[(int)k]) return true;
        return false;
    }

    /// <summary>Parses a key name as scripts write it ("W", "Space", "Escape", "Enter", "Up", "Mouse0", "1").</summary>
    public static bool TryParseKey(string text, out KeyCode key)
    {
        key = KeyCode.None;
        string t = text.Trim();
        switch (t.ToLowerInvariant())
        {
            case "enter": key = KeyCode.Return; return true;
            case "esc": key = KeyCode.Escape; return true;
            case "up": key = KeyCode.UpArrow; return true;
            case "down": key = KeyCode.DownArrow; return true;
            case "left": key = KeyCode.LeftArrow; return true;
            case "right": key = KeyCode.RightArrow; return true;
            case "shift": key = KeyCode.LeftShift; return true;
            case "ctrl": case "control": key = KeyCode.LeftControl; return true;
            case "alt": key = KeyCode.LeftAlt; return true;
        }
        if (t.Length == 1 && char.IsDigit(t[0])) { key = KeyCode.Alpha0 + (t[0] - '0'); return true; }
        return Enum.TryParse(t, ignoreCase: true, out key) && Enum.IsDefined(key) && key != KeyCode.None;
    }
}
