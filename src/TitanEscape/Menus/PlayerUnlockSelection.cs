using TitanEscape.Engine;
using TitanEscape.Engine.Audio;
using TitanEscape.Engine.Core;
using TitanEscape.Keys;

namespace TitanEscape.Menus;

/// <summary>
/// A small unlock screen: opens as many level buttons as missions are open (at most seven) and shows Next.
/// It shows no more than seven, but never writes the progress down to that: missions 8 to 12 stay open.
/// </summary>
public sealed class PlayerUnlockSelection : Behaviour
{
    public const int MaxOpen = 7;

    public GameObject?[] levelsContent = [];
    public GameObject?[] playerunlock = [];
    public GameObject? nextbtn;
    public AudioClip? buttonSound;

    public int levelOpen;
    private readonly int _currentID = 0;

    protected override void Start()
    {
        Debug.Log("Open Tanks1 Level: " + Prefs.GetInt(SavedKeys.Tank1));
        levelOpen = Math.Min(SavedCounters.RaiseTo(SavedKeys.Tank1, 1), MaxOpen);
    }

    protected override void Update()
    {
        LockedButtons.Open(levelsContent, levelOpen);
        bool hasPlayer = _currentID < playerunlock.Length && playerunlock[_currentID];
        if (nextbtn) nextbtn!.SetActive(hasPlayer);
    }
}
