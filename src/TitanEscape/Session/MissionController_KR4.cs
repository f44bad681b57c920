using System.Numerics;
using TitanEscape.Engine.Audio;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Physics;
using TitanEscape.Engine.Rendering;
using TitanEscape.Engine.UI;
using TitanEscape.Engine;
using TitanEscape.Keys;

namespace TitanEscape.Session;

/// <summary>
/// Turns the prison scene into the mission the mission index names: wakes its enemy group, puts the player at
/// its start point, shows the weapon prop and the timer it uses, sets the player's health and writes the mission
/// statement. It also keeps the mission's knock-down counter and its failure rule (mission 4: the office burns
/// before the failure panel).
/// <para>The set-up runs on creation, before any behaviour's first activation, so the player's health manager
/// reads the mission's health. An index outside the tables logs and leaves the scene as built.</para>
/// </summary>
public sealed class MissionController_KR4 : Behaviour
{
    /// <summary>The mission whose failure burns the office first.</summary>
    public const int BurningOfficeMission = 4;

    private static readonly EngineScoped<MissionController_KR4?> _instance = new((MissionController_KR4?)null);

    /// <summary>The live mission set-up of the level; set on creation.</summary>
    public static MissionController_KR4? instance
    {
        get => _instance.Value;
        set => _instance.Value = value;
    }

    public GameObject?[] Enemyplayer = [];
    public int enemycount;
    public int totalenemy;
    public GameObject? player;
    public GameObject? timetext;
    public Text? missionstatement;
    public Transform?[] playerpos = [];
    public GameObject? smoothcamera;
    public GameObject? building;
    public GameObject? fire;
    public AudioClip? firesound;
    public Material? mat;
    public GameObject? hammer;
    public GameObject? knife;

    private bool _won;
    private bool _failing;

    /// <summary>Raised once as mission 4's failure starts burning the office (its cut-scene begins).</summary>
    public event Action? OfficeBurning;

    /// <summary>True when this mission stages its own failure (the burning office) before the panel.</summary>
    public bool StagesFailure => GlobalScripts.CurrLevelIndex == BurningOfficeMission;

    protected override void Awake()
    {
        instance = this;
        set_totalenemy();
    }

    protected override void Start()
    {
        enemycount = 0;
    }

    /// <summary>Sets up mission <see cref="GlobalScripts.CurrLevelIndex"/>.</summary>
    public void set_totalenemy()
    {
        enemycount = 0;
        totalenemy = 0;
        int i = GlobalScripts.CurrLevelIndex;
        if (i < 0 || i >= Enemyplayer.Length || i >= playerpos.Length)
        {
            Debug.LogWarning($"MissionController_KR4: mission {i} is not in this scene's tables");
            return;
        }
        Enemyplayer[i]?.SetActive(true);
        if (player is not null && playerpos[i] is { } start) Place(player, start);
        if (MissionTable.Of(i) is not { } row) return;
        totalenemy = row.TotalEnemy;
        hammer?.SetActive(row.Hammer);
        knife?.SetActive(row.Knife);
        if (row.ShowTimer) timetext?.SetActive(true);
        if (missionstatement is not null) missionstatement.Value = row.Statement;
        if (player?.GetComponent<IMaxHealth>() is { } health) health.HP = row.PlayerHP;
    }

    /// <summary>Counts a knock-down; in missions 0 … 7 the last one wins (once).</summary>
    public void Counter_enemy()
    {
        enemycount += 1;
        int i = GlobalScripts.CurrLevelIndex;
        if (i is < 0 or > 7 || enemycount != totalenemy || _won) return;
        _won = true;
        if (GameManager_KR4.instance is { } manager && manager) manager.OnSuccessAfter();
    }

    /// <summary>Fails the mission; in mission 4 the office burns first and the panel follows six seconds later.</summary>
    public void onfailcondition()
    {
        if (GameManager_KR4.instance is not { } manager || !manager) return;
        if (GlobalScripts.CurrLevelIndex != BurningOfficeMission)
        {
            manager.OnFail();
            return;
        }
        // The time running out and the hero falling may both come: the office burns once.
        if (_failing) return;
        _failing = true;
        OfficeBurning?.Invoke();
        Invoke(nameof(playeffectonbuild), 2f);
        Invoke(nameof(changebuildmat), 2.6f);
        smoothcamera?.SetActive(true);
        if (GameDialogs_KR4.instance is { } dialogs && dialogs) dialogs.ClearUI();
        manager.OnFailAfter(6f);
    }

    public void playeffectonbuild()
    {
        fire?.SetActive(true);
        if (firesound is not null) GameObject.FindWithTag("MainCamera")?.GetComponent<AudioSource>()?.PlayOneShot(firesound);
    }

    public void changebuildmat()
    {
        if (mat is null || building?.GetComponent<MeshRenderer>() is not { } renderer) return;
        renderer.Material = mat;
    }

    private static void Place(GameObject who, Transform start)
    {
        var body = who.GetComponent<Rigidbody>();
        who.Transform.Position = start.Position;
        who.Transform.EulerAngles = start.EulerAngles;
        if (body is not null)
        {
            body.Position = start.Position;
            body.Rotation = start.Rotation;
        }
    }
}
