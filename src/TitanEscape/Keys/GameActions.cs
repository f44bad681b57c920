using TitanEscape.Engine.Input;

namespace TitanEscape.Keys;

/// <summary>
/// Every action a player can rebind, with its defaults: the one table the input model, the controls page, the key
/// badges and the saved bindings read. An action is a button of the input model (<see cref="InputState.BindButton"/>):
/// code reads it with <c>Input.GetButton(name)</c>, an on-screen button stands for it with <c>Button.Action</c>, and a
/// hint shows its key with <c>{name}</c> in a <c>BindingText</c>. A new key of the game goes in here.
/// </summary>
public static class GameActions
{
    public const string MoveForward = "MoveForward", MoveBack = "MoveBack", TurnLeft = "TurnLeft", TurnRight = "TurnRight";
    public const string Run = "Run", Sprint = "Sprint", Jump = "Jump", Fly = "Fly";
    public const string Punch = "Fire1", Kick = "Kick", Aim = "Aim", SwapShoulder = "Fire3", FireThrow = "FireThrow", Transform = "Transform";
    public const string Pause = "Pause", ToggleTouch = "ToggleTouch", ToggleShake = "ToggleShake";
    public const string Spray = "Spray";
    public const string DuelJab = "DuelJab", DuelOneTwo = "DuelOneTwo", DuelElbow = "DuelElbow";
    public const string DuelFrontKick = "DuelFrontKick", DuelHighKick = "DuelHighKick", DuelSideKick = "DuelSideKick";

    /// <summary>The table, in the order the controls page shows it.</summary>
    public static IReadOnlyList<GameAction> All { get; } =
    [
        // The left stick walks and turns; a gamepad button may be bound as well (the d-pad serves the places' blows).
        new(MoveForward, "Walk forward", ActionGroup.Movement, [KeyCode.W], PadNote: "L-stick"),
        new(MoveBack, "Walk back", ActionGroup.Movement, [KeyCode.S], PadNote: "L-stick"),
        new(TurnLeft, "Turn left", ActionGroup.Movement, [KeyCode.A], PadNote: "L-stick"),
        new(TurnRight, "Turn right", ActionGroup.Movement, [KeyCode.D], PadNote: "L-stick"),
        new(Run, "Run (hold)", ActionGroup.Movement, [KeyCode.LeftControl, KeyCode.GamepadLeftShoulder]),
        new(Sprint, "Sprint (hold)", ActionGroup.Movement, [KeyCode.LeftShift, KeyCode.GamepadLeftStick, KeyCode.GamepadLeftTrigger]),
        new(Jump, "Jump", ActionGroup.Movement, [KeyCode.Space, KeyCode.GamepadSouth]),
        new(Fly, "Fly: take off / land", ActionGroup.Movement, [KeyCode.F, KeyCode.GamepadNorth]),
        new(Punch, "Punch", ActionGroup.Combat, [KeyCode.Mouse0, KeyCode.GamepadWest]),
        new(Kick, "Kick", ActionGroup.Combat, [KeyCode.E, KeyCode.GamepadEast]),
        new(Aim, "Aim (hold)", ActionGroup.Combat, [KeyCode.Mouse1, KeyCode.GamepadRightTrigger]),
        // Sprinting stops while aiming, so the shoulder swap may share the sprint key.
        new(SwapShoulder, "Swap shoulder (aiming)", ActionGroup.Combat, [KeyCode.LeftShift, KeyCode.GamepadLeftStick], Sprint),
        new(FireThrow, "Fire throw", ActionGroup.Combat, [KeyCode.G]),
        new(Transform, "Giant form", ActionGroup.Combat, [KeyCode.T, KeyCode.GamepadRightShoulder]),
        // The city's spray button and the gang yard's six duel buttons stand for these (RescueHud, DuelHud); there the
        // jab and the front kick are the punch and the kick of the pad.
        new(Spray, "Spray (city)", ActionGroup.Places, [KeyCode.Q, KeyCode.GamepadDpadUp], Place: ActionPlace.City),
        new(DuelJab, "Jab (yard)", ActionGroup.Places, [KeyCode.J, KeyCode.GamepadWest], Punch, ActionPlace.GangYard),
        new(DuelOneTwo, "One-two (yard)", ActionGroup.Places, [KeyCode.K, KeyCode.GamepadDpadUp], Place: ActionPlace.GangYard),
        new(DuelElbow, "Elbow (yard)", ActionGroup.Places, [KeyCode.L, KeyCode.GamepadDpadLeft], Place: ActionPlace.GangYard),
        new(DuelFrontKick, "Front kick (yard)", ActionGroup.Places, [KeyCode.U, KeyCode.GamepadEast], Kick, ActionPlace.GangYard),
        new(DuelHighKick, "High kick (yard)", ActionGroup.Places, [KeyCode.I, KeyCode.GamepadDpadRight], Place: ActionPlace.GangYard),
        new(DuelSideKick, "Side kick (yard)", ActionGroup.Places, [KeyCode.O, KeyCode.GamepadDpadDown], Place: ActionPlace.GangYard),
        new(Pause, "Pause / resume", ActionGroup.Interface, [KeyCode.Escape, KeyCode.GamepadStart]),
        new(ToggleTouch, "Touch controls on / off", ActionGroup.Interface, [KeyCode.F2]),
        new(ToggleShake, "Camera shake on / off", ActionGroup.Interface, [KeyCode.F3]),
    ];

    /// <summary>
    /// Keys no action may take: the window's own (fullscreen, screenshot) and the keys that cancel a rebinding.
    /// </summary>
    public static IReadOnlyList<KeyCode> Reserved { get; } = [KeyCode.F11, KeyCode.F12, KeyCode.Escape, KeyCode.GamepadStart];

    /// <summary>The key that cancels waiting for a key, per device.</summary>
    public static KeyCode CancelKey(InputDevice device) => device == InputDevice.Gamepad ? KeyCode.GamepadStart : KeyCode.Escape;

    /// <summary>The action of that name, or null.</summary>
    public static GameAction? Find(string name) => All.FirstOrDefault(a => a.Name == name);

    /// <summary>Defines every action, with its default keys, in the input model.</summary>
    public static void Install(InputState input)
    {
        ArgumentNullException.ThrowIfNull(input);
        foreach (var action in All) input.BindButton(action.Name, action.Defaults);
    }

    /// <summary>
    /// The other actions that use one of <paramref name="action"/>'s keys of <paramref name="device"/> now (a conflict:
    /// one key, two meanings), leaving out the pairs that may share.
    /// </summary>
    public static IReadOnlyList<GameAction> ConflictsOf(InputState input, string action, InputDevice device)
    {
        var keys = input.KeysOf(action, device);
        if (keys.Count == 0) return [];
        var self = Find(action);
        return [.. All.Where(other => other.Name != action && !MayShare(self, other) && input.KeysOf(other.Name, device).Any(keys.Contains))];
    }

    private static bool MayShare(GameAction? a, GameAction b) =>
        a is not null && (a.SharesKeysWith == b.Name || b.SharesKeysWith == a.Name
            || (a.Place != b.Place && a.Place != ActionPlace.Everywhere && b.Place != ActionPlace.Everywhere));
}
