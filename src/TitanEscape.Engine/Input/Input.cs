/*
 * Forwards static input queries to the running engine's InputState, which is looked up on each
 * call, so nothing is cached here and an engine must be running. Key and button results are those
 * latched by InputState.BeginFrame and stay the same for the whole frame.
 */
using System.Numerics;

namespace TitanEscape.Engine.Input;

/// <summary>Game-facing view of the running engine's <see cref="InputState"/>.</summary>
public static class Input
{
    private static InputState State => GameEngine.Require().Input;

    public static bool GetKey(KeyCode key) => State.GetKey(key);
    public static bool GetKeyDown(KeyCode key) => State.GetKeyDown(key);
    public static bool GetKeyUp(KeyCode key) => State.GetKeyUp(key);
    public static float GetAxis(string name) => State.GetAxis(name);
    public static float GetAxisRaw(string name) => State.GetAxisRaw(name);
    public static bool GetButton(string name) => State.GetButton(name);
    public static bool GetButtonDown(string name) => State.GetButtonDown(name);
    public static bool GetButtonUp(string name) => State.GetButtonUp(name);
    /// <summary>
    /// Mouse buttons share the key arrays: 0 reads Mouse0, and 1 reads the KeyCode value after it.
    /// </summary>
    public static bool GetMouseButton(int button) => State.GetKey(KeyCode.Mouse0 + button);
    public static bool GetMouseButtonDown(int button) => State.GetKeyDown(KeyCode.Mouse0 + button);
    public static bool GetMouseButtonUp(int button) => State.GetKeyUp(KeyCode.Mouse0 + button);
    public static Vector2 MousePosition => State.MousePosition;
}
