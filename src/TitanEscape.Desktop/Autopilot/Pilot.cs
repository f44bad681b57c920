using System.Numerics;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Input;
using TitanEscape.Engine.Navigation;

namespace TitanEscape.Desktop.Autopilot;

/// <summary>
/// Plays from what a player sees (<see cref="PlayerView"/>) with the player's controls (<see cref="PilotControls"/>):
/// presses each panel's main button, waits out cut-scenes, sprays the fire while the spray button is up, fights the
/// nearest standing enemy (punch and kick, the duel buttons in a duel, the giant form once its bar is full), and
/// otherwise goes to the objective: along the navigation mesh where the level has one, straight on where it has
/// none, and in the air where the goal is high or the way on foot is blocked. It keeps a line that says what it is
/// doing, for the reason of a run that ends badly.
/// </summary>
public sealed class Pilot
{
    /// <summary>How close the hero comes to a guard to strike, metres.</summary>
    public const float MeleeReach = 1.5f;

    /// <summary>How close he comes to a gangster in a duel, metres.</summary>
    public const float DuelReach = 1.6f;

    /// <summary>A standing enemy this close is fought before anything else, metres.</summary>
    public const float EngageDistance = 6f;

    /// <summary>A goal this much higher than the hero is flown to, metres.</summary>
    public const float AerialHeight = 2.5f;

    /// <summary>The giant form is taken when its bar is full and an enemy is this close, metres.</summary>
    public const float GiantDistance = 12f;

    private const float AttackInterval = 0.2f;
    private const float DuelAttackInterval = 0.6f;
    private const float PanelPressInterval = 0.5f;
    private const float FlyToggleInterval = 1.2f;
    private const float StuckWindow = 1.5f;
    private const float StuckDistance = 0.4f;
    private const float GiantChangeSeconds = 2.5f;
    private const float FoeSwitchMargin = 1.2f;

    private static readonly string[] PanelActions = ["StartGame", "OnLater", "OnTapResume", "closeCAdds"];
    private static readonly string[] NextActions = ["OnTapNext"];

    private readonly PilotKeys _keys;
    private readonly Route _route = new();
    private double _lastPanelPress = double.NegativeInfinity;
    private double _lastAttack = double.NegativeInfinity;
    private int _attacks;
    private double _lastFlyToggle = double.NegativeInfinity;
    private double _lastSpray = double.NegativeInfinity;
    private double _windowStart = double.NegativeInfinity;
    private Vector3 _windowFrom;
    private bool _pushing;
    private int _stuckCount;
    private double _recoverUntil = double.NegativeInfinity;
    private bool _flyOver;
    private double _busyUntil = double.NegativeInfinity;
    private string? _foe;

    public Pilot(PilotKeys keys) => _keys = keys;

    /// <summary>What the pilot is doing, in a few words.</summary>
    public string Doing { get; private set; } = "starting";

    /// <summary>Whether a success panel is left with Next (another mission follows) or stays up.</summary>
    public bool NextOnSuccess { get; set; }

    /// <summary>Fills <paramref name="c"/> with this frame's controls.</summary>
    public void Decide(PlayerView v, NavMesh? mesh, PilotControls c)
    {
        c.Clear();
        _pushing = false;
        if (v.Panel != PanelKind.None)
        {
            OnPanel(v, c);
            return;
        }
        if (!v.HeroInControl)
        {
            Doing = v.TimeScale > 0f ? "watching a cut-scene" : "waiting: the game stands still";
            ResetProgress(v);
            return;
        }

        if (v.Button("startsprayanim") is { } spray)
        {
            Doing = "spraying the fire";
            if (v.GameTime - _lastSpray >= 0.4) { Press(spray, c); _lastSpray = v.GameTime; }
            ResetProgress(v);
            return;
        }

        bool duel = v.Button("PunchButton1") is not null || v.Button("KickButton1") is not null;
        if (Foe(v) is { } enemy && (duel || enemy.Distance < EngageDistance || v.ObjectiveIsEnemy))
        {
            if (duel) Duel(v, enemy, c);
            else
            {
                // The giant form for a fight at hand: the change takes him a moment, in which he stands still.
                if (enemy.Distance < GiantDistance && v.Button("playertransformbighulk") is { } giant)
                {
                    Press(giant, c);
                    _busyUntil = v.GameTime + GiantChangeSeconds;
                }
                Fight(v, enemy, mesh, c);
            }
        }
        else if (v.Objective is { } goal) Travel(v, goal, mesh, c);
        else
        {
            Doing = "looking for the objective: nothing is marked";
            ResetProgress(v);
        }
        WatchProgress(v);
    }

    // ---- panels ------------------------------------------------------------------------------

    private void OnPanel(PlayerView v, PilotControls c)
    {
        ResetProgress(v);
        Doing = $"at the {v.Panel} panel";
        if (v.Panel == PanelKind.Failure || (v.Panel == PanelKind.Success && !NextOnSuccess)) return;
        if (v.UnscaledTime - _lastPanelPress < PanelPressInterval) return;
        foreach (var action in v.Panel == PanelKind.Success ? NextActions : PanelActions)
        {
            if (v.Button(action) is not { } button) continue;
            Press(button, c);
            _lastPanelPress = v.UnscaledTime;
            Doing = $"pressing {action}";
            return;
        }
    }

    /// <summary>Its key when a key reaches it, else a click on it.</summary>
    private static void Press(ButtonView button, PilotControls c)
    {
        if (button.Key != KeyCode.None) c.Taps.Add(button.Key);
        else c.Click = button.Centre;
    }

    // ---- fighting ----------------------------------------------------------------------------

    /// <summary>
    /// The enemy to fight: the one fought last while he stands and is not much farther than the nearest, so the hero
    /// does not swing from one to the other between blows; else the nearest.
    /// </summary>
    private EnemyView? Foe(PlayerView v)
    {
        if (v.NearestEnemy is not { } nearest)
        {
            _foe = null;
            return null;
        }
        var kept = _foe is { } name ? v.Enemies.FirstOrDefault(e => e.Name == name) : null;
        var chosen = kept is not null && kept.Distance <= nearest.Distance + FoeSwitchMargin ? kept : nearest;
        _foe = chosen.Name;
        return chosen;
    }

    private void Fight(PlayerView v, EnemyView enemy, NavMesh? mesh, PilotControls c)
    {
        float error = Turn(v, enemy.Position, c);
        if (enemy.Distance > MeleeReach)
        {
            Doing = $"closing in on {enemy.Name} ({enemy.Distance:0.0} m)";
            var point = enemy.Distance < 3f ? enemy.Position : _route.Next(mesh, v.HeroPosition, enemy.Position, v.Frame);
            error = Turn(v, point, c);
            Walk(v, error, enemy.Distance, c);
            return;
        }
        Doing = $"fighting {enemy.Name} ({enemy.Health:P0} left)";
        ResetProgress(v);
        // Blows come fast: one pressed while he reels from a hit is kept a moment and lands as soon as he stands, so
        // two guards taking turns cannot keep him from striking. Mostly kicks, which weigh more; every fourth a punch.
        if (MathF.Abs(error) > 35f || v.GameTime - _lastAttack < AttackInterval) return;
        c.Taps.Add(_attacks++ % 4 == 3 ? _keys.Punch : _keys.Kick);
        _lastAttack = v.GameTime;
    }

    private void Duel(PlayerView v, EnemyView enemy, PilotControls c)
    {
        float error = Turn(v, enemy.Position, c);
        if (enemy.Distance > DuelReach + 0.3f)
        {
            Doing = $"stepping up to {enemy.Name} ({enemy.Distance:0.0} m)";
            Walk(v, error, enemy.Distance, c, hurry: false);
            return;
        }
        Doing = $"duelling {enemy.Name} ({enemy.Health:P0} left)";
        ResetProgress(v);
        if (v.GameTime - _lastAttack < DuelAttackInterval) return;
        var button = _attacks % 2 == 0 ? v.Button("KickButton1") : v.Button("PunchButton1");
        _attacks++;
        if (button is null) return;
        Press(button, c);
        _lastAttack = v.GameTime;
    }

    // ---- going places ------------------------------------------------------------------------

    private void Travel(PlayerView v, Vector3 goal, NavMesh? mesh, PilotControls c)
    {
        float distance = v.ObjectiveFlatDistance;
        float rise = goal.Y - v.HeroPosition.Y;
        bool aerial = rise > AerialHeight;
        if (mesh is null && (aerial || _flyOver || (v.Flying && rise > -12f)))
        {
            Fly(v, goal, distance, rise, aerial, c);
            return;
        }
        if (v.Flying && v.UnscaledTime - _lastFlyToggle > FlyToggleInterval)
        {
            // Down first: the way on foot starts on the ground.
            c.Taps.Add(_keys.Fly);
            _lastFlyToggle = v.UnscaledTime;
        }
        var point = _route.Next(mesh, v.HeroPosition, goal, v.Frame);
        Doing = $"walking to {v.ObjectiveName} ({distance:0.0} m{(_route.Complete ? "" : ", no full path")})";
        float error = Turn(v, point, c);
        Walk(v, error, _route.Length, c);
    }

    private void Walk(PlayerView v, float error, float remaining, PilotControls c, bool hurry = true)
    {
        if (v.UnscaledTime < _recoverUntil)
        {
            // Blocked: a step to the side, then the way is planned again. (No jump: his jump lifts him metres
            // straight up and takes all his way with it.)
            c.Forward = 1f;
            c.Look = (_stuckCount % 2 == 0 ? 1f : -1f) * 0.5f;
            return;
        }
        float a = MathF.Abs(error);
        c.Forward = a < 50f ? 1f : a < 100f ? 0.4f : 0f;
        if (remaining < 1.2f) c.Forward *= 0.6f;
        if (c.Forward > 0.5f)
        {
            _pushing = true;
            if (hurry && remaining > 6f) c.Held.Add(_keys.Sprint);
            else if (hurry && remaining > 2f) c.Held.Add(_keys.Run);
        }
    }

    private void Fly(PlayerView v, Vector3 goal, float distance, float rise, bool aerial, PilotControls c)
    {
        if (!v.Flying)
        {
            Doing = $"taking off for {v.ObjectiveName} ({distance:0.0} m, {rise:0.0} m up)";
            if (v.UnscaledTime - _lastFlyToggle > FlyToggleInterval)
            {
                c.Taps.Add(_keys.Fly);
                _lastFlyToggle = v.UnscaledTime;
            }
            return;
        }
        var aim = goal;
        if (aerial && rise > 4f && distance < 10f)
        {
            // Too low and too near to climb onto it: circle while the flight climbs.
            var away = PlayerView.Flat(v.HeroPosition - goal);
            if (away.LengthSquared() < 1e-4f) away = Vector3.UnitX;
            away = Vector3.Normalize(away);
            aim = goal + new Vector3(-away.Z, 0f, away.X) * 10f + away * 4f;
            Doing = $"circling up to {v.ObjectiveName} ({rise:0.0} m higher)";
        }
        else if (rise < -4f && distance < 6f && v.UnscaledTime - _lastFlyToggle > FlyToggleInterval)
        {
            // Above it: let go and drop in.
            Doing = $"dropping onto {v.ObjectiveName}";
            c.Taps.Add(_keys.Fly);
            _lastFlyToggle = v.UnscaledTime;
            return;
        }
        else Doing = $"flying to {v.ObjectiveName} ({distance:0.0} m, {rise:0.0} m up)";

        float error = MathUtil.DeltaAngle(v.HeroYaw, PlayerViewReader.Yaw(aim - v.HeroPosition));
        if (MathF.Abs(error) > 45f)
        {
            // Hovering, he turns to the camera: turn the camera.
            Turn(v, aim, c);
            return;
        }
        c.Forward = 1f;
        c.Sideways = Math.Clamp(error / 20f, -1f, 1f);
        if (distance > 25f) c.Held.Add(_keys.Sprint);
    }

    // ---- steps -------------------------------------------------------------------------------

    /// <summary>Turns the camera (and the walking hero with it) toward <paramref name="point"/>; the heading error before the turn, degrees.</summary>
    private static float Turn(PlayerView v, Vector3 point, PilotControls c)
    {
        var to = PlayerView.Flat(point - v.HeroPosition);
        if (to.LengthSquared() < 1e-4f) return 0f;
        float error = MathUtil.DeltaAngle(v.CameraYaw, PlayerViewReader.Yaw(to));
        // The camera turns 400° a second at full look; close most of the error within a few frames.
        float perFrame = 400f / 60f * MathF.Max(0.05f, v.TimeScale);
        c.Look = Math.Clamp(error / (perFrame * 2.5f), -1f, 1f);
        return MathUtil.DeltaAngle(v.HeroYaw, PlayerViewReader.Yaw(to));
    }

    /// <summary>Notices a hero who pushes on and does not move: he steps aside, the way is planned again, and where there is no mesh he flies over.</summary>
    private void WatchProgress(PlayerView v)
    {
        if (!_pushing || v.GameTime < _busyUntil)
        {
            ResetProgress(v);
            return;
        }
        if (double.IsNegativeInfinity(_windowStart)) ResetProgress(v);
        if (v.GameTime - _windowStart < StuckWindow) return;
        bool stuck = PlayerView.Flat(v.HeroPosition - _windowFrom).Length() < StuckDistance;
        ResetProgress(v);
        if (!stuck) return;
        _stuckCount++;
        _route.Invalidate();
        _recoverUntil = v.UnscaledTime + 0.6;
        if (_stuckCount >= 2) _flyOver = true;
    }

    private void ResetProgress(PlayerView v)
    {
        _windowStart = v.GameTime;
        _windowFrom = v.HeroPosition;
    }
}
