using System.Numerics;
using TitanEscape.Combat;
using TitanEscape.Content.Prison;
using TitanEscape.Engine;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Input;
using TitanEscape.Engine.UI;
using TitanEscape.Missions;
using TitanEscape.Scenes.Dev;
using TitanEscape.Session;

namespace TitanEscape.Desktop.Autopilot;

/// <summary>
/// Reads a <see cref="PlayerView"/> from the running game without changing anything: the level's panels, the hero
/// and his bars, the prison's objective marker or the guide arrow (the Arena's green pad), the standing enemies and
/// the buttons a player could press. What it finds in a scene is kept until the scene changes; the enemy list is
/// looked up again a few times a second (waves bring new ones).
/// </summary>
public sealed class PlayerViewReader
{
    private const int EnemyLookupFrames = 15;

    private readonly GameEngine _engine;
    private Engine.Scenes.Scene? _scene;
    private int _visits;
    private BasicBehaviour? _hero;
    private ObjectiveMarker? _marker;
    private TargetPod? _arrow;
    private ArenaZone? _goalPad;
    // Filled again at each look-up: a new array each time would be garbage.
    private readonly List<GameObject> _enemies = new();
    private int _enemiesFrame = int.MinValue;
    private readonly List<Button> _clickable = new();

    public PlayerViewReader(GameEngine engine) => _engine = engine;

    public PlayerView Read()
    {
        _engine.MakeCurrent();
        var scene = _engine.Scenes.ActiveScene;
        if (!ReferenceEquals(scene, _scene) || !_hero) Find(scene);
        var clock = _engine.Clock;

        var hero = _hero;
        var heroObject = hero?.GameObject;
        bool heroShown = heroObject is not null && heroObject.ActiveInHierarchy;
        var position = heroObject?.Transform.Position ?? Vector3.Zero;
        var camera = hero?.playerCamera;
        var activeCamera = _engine.RenderWorld.ActiveCamera;
        bool ownCamera = camera is null || activeCamera is null || activeCamera.Transform == camera;
        bool inControl = heroShown && hero is { offjoystickinput: false } && ownCamera && clock.TimeScale > 0f;

        var (health, enemyBar) = HeroHealth(hero);
        var (objective, objectiveName, isEnemy) = Objective();
        var enemies = Enemies(position, clock.FrameCount);

        return new PlayerView
        {
            Scene = scene.Name,
            SceneVisit = _visits,
            Frame = clock.FrameCount,
            UnscaledTime = clock.UnscaledTime,
            GameTime = clock.ScaledTime,
            TimeScale = clock.TimeScale,
            InLevel = GameManager_KR4.instance is { } level && level,
            Panel = Panel(),
            HeroInControl = inControl,
            HeroPosition = position,
            HeroYaw = heroObject is null ? 0f : Yaw(heroObject.Transform.Forward),
            CameraYaw = camera is null ? 0f : Yaw(camera.Forward),
            Flying = hero?.GetComponent<FlyBehaviour>() is { fly: true },
            Giant = GiantForm.Active,
            Health = health ?? enemyBar,
            Stamina = hero?.GetComponent<Stamina_Controls>()?.player_stamina is { } stamina && stamina.GameObject.ActiveInHierarchy ? stamina.FillAmount : null,
            Power = hero?.GetComponent<DivoTransformManager>() is { Enabled: true, player_transformbar: { } power } && power.GameObject.ActiveInHierarchy ? power.FillAmount : null,
            Objective = objective,
            ObjectiveName = objectiveName,
            ObjectiveIsEnemy = isEnemy,
            Enemies = enemies,
            Buttons = Buttons(),
        };
    }

    /// <summary>Heading of a direction about the vertical, degrees (0 along +Z, 90 along +X).</summary>
    public static float Yaw(Vector3 direction) => MathF.Atan2(direction.X, direction.Z) * 180f / MathF.PI;

    // ---- what the scene holds ------------------------------------------------------------------

    private void Find(Engine.Scenes.Scene scene)
    {
        if (!ReferenceEquals(scene, _scene)) _visits++;
        _scene = scene;
        _hero = GameObject.FindObjectOfType<BasicBehaviour>(includeInactive: true);
        _marker = GameObject.FindObjectOfType<ObjectiveMarker>(includeInactive: true);
        _arrow = GameObject.FindObjectOfType<TargetPod>(includeInactive: true);
        _goalPad = GameObject.FindObjectsOfType<ArenaZone>(includeInactive: true).FirstOrDefault(z => z.Kind == ArenaZoneKind.Goal);
        _enemiesFrame = int.MinValue;
    }

    private static PanelKind Panel()
    {
        var dialogs = GameDialogs_KR4.instance;
        var manager = GameManager_KR4.instance;
        if (!dialogs) return PanelKind.None;
        if (Shown(dialogs!.successPanel)) return PanelKind.Success;
        if (Shown(dialogs.failedPanel)) return PanelKind.Failure;
        if (Shown(dialogs.RateUsPanel)) return PanelKind.Rate;
        if (Shown(dialogs.pausedPanel)) return PanelKind.Paused;
        if (manager && Shown(manager!.PlayButton)) return PanelKind.Play;
        if (manager && Shown(manager!.CAdd)) return PanelKind.CrossPromotion;
        return PanelKind.None;
    }

    private static bool Shown(GameObject? go) => go && go!.ActiveInHierarchy;

    /// <summary>The hero's own bar: his integer health in the prison, his duel bar in the gang yard.</summary>
    private static (float? Health, float? DuelBar) HeroHealth(BasicBehaviour? hero)
    {
        if (hero is null) return (null, null);
        if (hero.GetComponent<HealthManager>() is { HP: > 0 } health) return (Math.Clamp((float)health.hp / health.HP, 0f, 1f), null);
        if (hero.duel is { playerHealth: { } bar } && bar && bar.GetComponent<Image>() is { } fill) return (null, Math.Clamp(fill.FillAmount, 0f, 1f));
        return (null, null);
    }

    /// <summary>The prison's marker when it points somewhere, else the guide arrow's goal, else the Arena's green pad.</summary>
    private (Vector3? At, string Name, bool IsEnemy) Objective()
    {
        if (_marker && _marker!.Target() is { } target)
            return (target.Position, target.GameObject.Name, target.GetComponent<HealthManager>() is not null);
        if (_arrow && _arrow!.GameObject.ActiveInHierarchy && _arrow.arrowTarget is { } goal && goal && goal.ActiveInHierarchy)
            return (goal.Transform.Position, goal.Name, goal.CompareTag("Enemy"));
        if (_goalPad && !_goalPad!.Fired) return (_goalPad.Transform.Position, _goalPad.GameObject.Name, false);
        return (null, "", false);
    }

    private IReadOnlyList<EnemyView> Enemies(Vector3 hero, int frame)
    {
        if ((long)frame - _enemiesFrame >= EnemyLookupFrames)
        {
            GameObject.FindGameObjectsWithTag("Enemy", _enemies);
            _enemiesFrame = frame;
        }
        var standing = new List<EnemyView>();
        foreach (var enemy in _enemies)
        {
            if (!enemy || !enemy.ActiveInHierarchy || EnemyHealth(enemy) is not { } bar) continue;
            standing.Add(new EnemyView(enemy.Name, enemy.Transform.Position, Vector3.Distance(enemy.Transform.Position, hero), bar));
        }
        standing.Sort((a, b) => a.Distance.CompareTo(b.Distance));
        return standing;
    }

    /// <summary>What is left of a standing enemy's bar; null for one that is down (or no fighter at all).</summary>
    private static float? EnemyHealth(GameObject enemy)
    {
        if (enemy.GetComponent<HealthManager>() is { } health)
            return health.IsDead ? null : health.HP > 0 ? Math.Clamp((float)health.hp / health.HP, 0f, 1f) : 1f;
        if (enemy.GetComponent<FighterEnemy>() is { } duel)
            return duel.IsDying ? null : Math.Clamp(duel.enemyHealthAmount, 0f, 1f);
        return null;
    }

    /// <summary>Every button a player could press now, with the key that reaches it (none when a button over it takes that key).</summary>
    private IReadOnlyList<ButtonView> Buttons()
    {
        _clickable.Clear();
        foreach (var b in _engine.Ui.Buttons)
            if (b && b.GameObject.ActiveInHierarchy && b.Enabled && UiQuery.WhyNotClickable(b) is null) _clickable.Add(b);
        if (_clickable.Count == 0) return [];
        var views = new ButtonView[_clickable.Count];
        for (int i = 0; i < _clickable.Count; i++)
        {
            var b = _clickable[i];
            var key = b.FirstKey(InputDevice.KeyboardMouse);
            if (key != KeyCode.None && TakenAbove(b, key)) key = KeyCode.None;
            var operations = b.OnClick.Listeners.Select(l => l.Operation).Where(o => !string.IsNullOrEmpty(o)).ToArray();
            views[i] = new ButtonView(b.GameObject.Name, operations, key, b.RectTransform.ScreenRect.Center);
        }
        return views;
    }

    private bool TakenAbove(Button button, KeyCode key)
    {
        foreach (var other in _clickable)
            if (other != button && other.RespondsTo(key) && _engine.Ui.CompareDrawOrder(other.Transform, button.Transform) > 0) return true;
        return false;
    }
}
