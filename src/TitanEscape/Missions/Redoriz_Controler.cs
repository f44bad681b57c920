using TitanEscape.Combat;
using TitanEscape.Engine;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.UI;
using TitanEscape.Keys;
using TitanEscape.Session;

namespace TitanEscape.Missions;

/// <summary>
/// The counter of the fight missions, on the "GameController": sets the mission text, points the guide arrow
/// at the enemy to fight and, after the mission's number of knock-downs, reports success. Each knock-down short
/// of it brings the next enemy of <see cref="Enemyplayer"/> into the fight.
/// </summary>
public sealed class Redoriz_Controler : Behaviour, IEnemyCounter
{
    /// <summary>Mission statement and knock-downs needed, by mission index.</summary>
    public static readonly IReadOnlyList<(string Statement, int Enemies)> Missions =
    [
        ("Go Fight with Gangster.", 1),
        ("Go Fight with two Gangsters.", 2),
        ("Go Fight with three Gangsters.", 3),
    ];

    public GameObject?[] Enemyplayer = [];
    public int enemycount;
    public int totalenemy;
    public GameObject? Arrow;
    public Text? missionstatement;

    protected override void Start()
    {
        enemycount = 0;
        totalenemy = 0;
        PointArrow(0);
        int mission = GlobalScripts.CurrLevelIndex;
        if (mission < 0 || mission >= Missions.Count) return;
        if (missionstatement is not null) missionstatement.Value = Missions[mission].Statement;
        totalenemy = Missions[mission].Enemies;
    }

    // A yard loaded in the frame this one goes away is a reload of it (retry, replay, next).
    protected override void OnDestroy() => YardProgress.NoteYardClosed();

    /// <summary>An enemy left the fight.</summary>
    public void Counter_enemy()
    {
        enemycount++;
        int mission = GlobalScripts.CurrLevelIndex;
        Debug.Log($"Fight: knock-down {enemycount} of {totalenemy}");
        if (mission >= 0 && mission < Missions.Count && enemycount == totalenemy)
        {
            // The yard's own next fight moves on only with a win that counts (not after a loss in this level).
            if (!LevelProgress.IsDecided) YardProgress.RecordWin(mission);
            if (GameManager_KR4.instance is { } manager && manager) manager.OnSuccess();
            return;
        }
        if (enemycount >= Enemyplayer.Length) return;
        if (Enemyplayer[enemycount] is { } next && next) next.SetActive(true);
        PointArrow(enemycount);
    }

    private void PointArrow(int entry)
    {
        var target = entry < Enemyplayer.Length ? Enemyplayer[entry] : null;
        var pod = Arrow is { } arrow && arrow ? arrow.GetComponent<TargetPod>() : null;
        if (pod is null || target is null || !target)
        {
            Debug.Log($"Redoriz_Controler: no arrow or no enemy {entry} to point it at");
            return;
        }
        pod.setarowtarget(target);
    }
}
