using TitanEscape.Engine.Core;
using TitanEscape.Engine.Timing;
using TitanEscape.Engine.UI;
using TitanEscape.Engine;
using TitanEscape.Keys;

namespace TitanEscape.Session;

/// <summary>
/// Keeps each mission's ordered objectives: wakes the objects of the current one, counts down the enemies of a
/// kill objective, moves on at checkpoints, shows hints, fades the screen between objectives and tells the
/// session manager when the last one is done.
/// <para>Only kills of the current kill objective's own enemies count, each enemy once; a checkpoint counts only
/// while its objective is current; once the list is done nothing more moves it.</para>
/// </summary>
public sealed class ObjectiveHandler_KR4 : Behaviour
{
    public const string LastObjectiveHint = "Go and get the Key to Unlock Next Door";

    private static readonly EngineScoped<ObjectiveHandler_KR4?> _instance = new((ObjectiveHandler_KR4?)null);

    /// <summary>The live handler of the level; set on creation.</summary>
    public static ObjectiveHandler_KR4? instance
    {
        get => _instance.Value;
        set => _instance.Value = value;
    }

    public Level[] AllObjectives = [];
    public Image? toFade;
    public int currentLevel;
    public bool Started;
    public GameObject? malestretcher;
    public int Progress;
    public int Enemies;
    public Text? enemytext;
    public Text? lastcheckpointtext;
    public bool fading;
    public bool fadeIn;
    public bool fadeOut;

    private readonly HashSet<GameObject> _killed = new();

    /// <summary>Raised when the current objective changes (at the darkest point of the fade) and when the list ends.</summary>
    public event Action<ObjectiveHandler_KR4>? ObjectiveChanged;

    // Set up on creation, not on first activation: the level intro may start the list before this behaviour's
    // first frame, and a later reset would throw that start away.
    protected override void Awake()
    {
        instance = this;
        Started = false;
        currentLevel = GlobalScripts.CurrLevelIndex;
    }

    protected override void Update()
    {
        if (!Started || !fading || toFade is null) return;
        var color = toFade.Color;
        if (fadeIn)
        {
            if (color.A < 1f) toFade.Color = color.WithAlpha(MathF.Min(1f, color.A + Time.DeltaTime));
            if (toFade.Color.A >= 1f)
            {
                fadeIn = false;
                fadeOut = true;
                SwitchObjectives();
            }
        }
        else if (fadeOut)
        {
            // After the last objective the fade clears in half the time, before the success panel stops the clock.
            float step = Time.DeltaTime * (Finished ? 2f : 1f);
            if (color.A > 0f) toFade.Color = color.WithAlpha(MathF.Max(0f, color.A - step));
            if (toFade.Color.A <= 0f)
            {
                fadeOut = false;
                fading = false;
                fadeIn = false;
                toFade.GameObject.SetActive(false);
            }
        }
    }

    // ---- operations --------------------------------------------------------------------------

    /// <summary>The objectives of the running mission (empty when the index has no list).</summary>
    public Objective[] Current => currentLevel >= 0 && currentLevel < AllObjectives.Length ? AllObjectives[currentLevel].All : [];

    /// <summary>The current objective, or null before the start and after the end.</summary>
    public Objective? CurrentObjective => Started && Progress >= 0 && Progress < Current.Length ? Current[Progress] : null;

    /// <summary>True once the last objective was met.</summary>
    public bool Finished => Started && Progress >= Current.Length;

    /// <summary>Starts the list at its first objective.</summary>
    public void InitObjeiveMech()
    {
        if (currentLevel < 0 || currentLevel >= AllObjectives.Length)
        {
            Debug.LogWarning($"ObjectiveHandler_KR4: no objectives for mission {currentLevel}");
            return;
        }
        Started = true;
        Progress = 0;
        _killed.Clear();
        if (Current.Length > 0) Enter(Current[0]);
    }

    /// <summary>A kill not tied to an enemy (a caller that does not say who died).</summary>
    public void EnemyKilled() => CountKill(null);

    /// <summary>A kill of <paramref name="enemy"/>: counts when it is an enemy of the current kill objective, once.</summary>
    public void EnemyKilled(GameObject? enemy) => CountKill(enemy);

    /// <summary>A checkpoint reached. True when it moved the list on.</summary>
    public bool Progressed() => Progressed(null);

    /// <summary>
    /// The checkpoint <paramref name="checkpoint"/> was reached. It counts only while the list runs and, when it
    /// belongs to an objective of this mission, only while that objective is current. True when it moved the list on.
    /// </summary>
    public bool Progressed(GameObject? checkpoint)
    {
        if (CurrentObjective is not { } objective) return false;
        if (checkpoint is not null && IsListed(checkpoint) && !Holds(objective, checkpoint)) return false;
        Advance();
        return true;
    }

    /// <summary>Shows <paramref name="text"/> in the hint box for five seconds.</summary>
    public void settextontext(string text)
    {
        if (lastcheckpointtext is not null) lastcheckpointtext.Value = text;
        Invoke(nameof(on_highlightedtext), 0.1f);
        Invoke(nameof(off_highlightedtext), 5f);
    }

    public void on_highlightedtext() => HintBox()?.SetActive(true);

    public void off_highlightedtext() => HintBox()?.SetActive(false);

    // ---- steps -------------------------------------------------------------------------------

    private void CountKill(GameObject? enemy)
    {
        if (CurrentObjective is not { type: ObjectiveTypes.Kill } objective) return;
        if (enemy is not null)
        {
            if (!Holds(objective, enemy) || !_killed.Add(enemy)) return;
        }
        Enemies -= 1;
        ShowEnemies();
        if (Enemies > 0) return;
        Advance();
    }

    private void Advance()
    {
        Progress += 1;
        int count = Current.Length;
        Debug.Log($"Objectives: mission {currentLevel} reached objective {Progress} of {count}");
        if (currentLevel == 4 && Progress == 1) settextontext("Get Key from Office to Unlock Main Gate");
        if (currentLevel == 2)
        {
            if (Progress == 1) settextontext("Get Key from Ground to Unlock the Door");
            if (Progress == 2) settextontext("Go and Unlock the Door");
        }
        if (Progress + 1 == count)
        {
            if (lastcheckpointtext is not null) lastcheckpointtext.Value = LastObjectiveHint;
            Invoke(nameof(on_highlightedtext), 2f);
            Invoke(nameof(off_highlightedtext), 6f);
        }
        if (Progress >= count)
        {
            // A fade still running (the pad reached right after the key) clears instead of freezing black.
            if (fading)
            {
                fadeIn = false;
                fadeOut = true;
            }
            ObjectiveChanged?.Invoke(this);
            if (GameManager_KR4.instance is { } manager && manager) manager.OnSuccessAfter();
            return;
        }
        if (toFade is null)
        {
            SwitchObjectives();
            return;
        }
        toFade.GameObject.SetActive(true);
        fading = true;
        fadeIn = true;
        fadeOut = false;
    }

    private void SwitchObjectives()
    {
        var objectives = Current;
        if (Progress <= 0 || Progress >= objectives.Length) return;
        foreach (var item in objectives[Progress - 1].AsociatedObjects)
            if (item.DisableOnNext) item.AObject?.SetActive(false);
        Enter(objectives[Progress]);
    }

    /// <summary>Makes <paramref name="now"/> the current objective: its objects wake, a kill objective counts its enemies afresh.</summary>
    private void Enter(Objective now)
    {
        foreach (var item in now.AsociatedObjects) item.AObject?.SetActive(true);
        if (now.type == ObjectiveTypes.Kill)
        {
            Enemies = now.AsociatedObjects.Length;
            _killed.Clear();
            ShowEnemies();
        }
        ObjectiveChanged?.Invoke(this);
    }

    private void ShowEnemies()
    {
        if (enemytext is not null) enemytext.Value = Enemies.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    private GameObject? HintBox() => lastcheckpointtext?.Transform.Parent?.GameObject;

    private static bool Holds(Objective objective, GameObject go)
    {
        foreach (var item in objective.AsociatedObjects)
            if (item.AObject == go) return true;
        return false;
    }

    private bool IsListed(GameObject go)
    {
        foreach (var objective in Current)
            if (Holds(objective, go)) return true;
        return false;
    }
}
