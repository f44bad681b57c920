using System.Globalization;
using System.Numerics;
using TitanEscape.Combat;
using TitanEscape.Engine;
using TitanEscape.Engine.Animation;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Physics;
using TitanEscape.Engine.Timing;
using TitanEscape.Engine.UI;
using TitanEscape.Keys;
using TitanEscape.Session;
using TitanEscape.UI;

namespace TitanEscape.Missions;

/// <summary>
/// Scripts the city's rescues, chosen by the mission index: 0 a falling worker (long intro, then a carry), 1 a
/// burning house (cut-scene, three sprays, two carries), 2 a boy on the broken bridge, 3 a window cleaner on a
/// tower wall (cut-scene, carry), 4 a skydiver (a cut-scene only), 6 a runner lying in the park (pick-up, carry).
/// Destination markers report arrivals through <see cref="updatecontroles"/>; the three routines
/// (<see cref="showscene"/>, <see cref="showpickingscene"/>, <see cref="showpickingscene1"/>, in their own
/// files) play the cut-scenes. Success and failure go to <see cref="GameManager_KR4"/>.
/// </summary>
public sealed partial class RescueController : Behaviour
{
    public GameObject? UIcanvas;
    public GameObject? SmoothCamera;
    public GameObject? Player;
    public GameObject? Arrow;
    public GameObject? personmsg;
    public Text? timecountdown;
    public Joystick? sj;
    public GameObject?[] Level1 = new GameObject?[10];
    public GameObject?[] LayonGround = new GameObject?[8];
    public GameObject?[] Hangwithwall = new GameObject?[10];
    public GameObject?[] Firerescue = new GameObject?[20];
    public GameObject?[] FreeFall = new GameObject?[8];
    public GameObject?[] B_FreeFall = new GameObject?[24];

    public int destinpickercount;
    public int totalfirecount;
    public float time;
    public bool timecheck;
    public bool isfire = true;

    /// <summary>The mission's own limit, seconds (missions 1 to 3).</summary>
    public const float MissionSeconds = 80f;

    /// <summary>The short limit of <see cref="starton_failtime"/>, seconds.</summary>
    public const float FailSeconds = 10f;

    /// <summary>Seconds of game time between two sprays.</summary>
    public const float SprayPause = 5f;

    /// <summary>Sprays that put the fire out (the next press then clears it).</summary>
    public const int SpraysNeeded = 3;

    // Once the fire is out, further presses do nothing (they used to repeat the steps and could win early).
    private bool _fireOut;

    // The second the countdown shows (none while it is blank).
    private int? _shownSecond;

    // The hero's gravity as a cut-scene took him.
    private bool _heroGravity = true;

    private static int Mission => GlobalScripts.CurrLevelIndex;

    /// <summary>True once the fire of mission 1 is out.</summary>
    public bool FireOut => _fireOut;

    protected override void Start()
    {
        destinpickercount = 0;
        Hide(SmoothCamera);
        StartCoroutine(nameof(showscene));
        totalfirecount = 0;
        time = 0f;
        isfire = true;
        timecheck = false;
        _fireOut = false;
        // Next on the success panel goes on to the city's next rescue while there is one.
        if (GameManager_KR4.instance is { } manager && manager && RescueProgress.After(Mission) is not null)
            manager.NextScene = SceneNames.Rescue_KR4;
    }

    protected override void Update()
    {
        if (!timecheck) return;
        time -= Time.DeltaTime;
        ShowCountdown((int)time);
        if (time > 0f) return;
        timecheck = false;
        GameManager_KR4.instance?.OnFail();
    }

    protected override void OnDestroy() => RescueProgress.NoteCityClosed();

    // The countdown's text is written when its whole second changes, not every frame.
    private void ShowCountdown(int second)
    {
        if (timecountdown is null || second == _shownSecond) return;
        timecountdown.Value = second.ToString(CultureInfo.InvariantCulture) + "s";
        _shownSecond = second;
    }

    // ---- arrivals ----------------------------------------------------------------------------

    /// <summary>A destination marker reports the hero's arrival: the countdown stops and the mission moves on.</summary>
    public void updatecontroles()
    {
        timecheck = false;
        if (timecountdown is not null) timecountdown.Value = "";
        _shownSecond = null;

        int n = destinpickercount;
        switch (Mission)
        {
            case 0:
                Succeed();
                return;
            case 1:
                if (n == 0) StartCoroutine(nameof(showpickingscene));
                else if (n == 1) shownextobjs();
                else if (n == 2) StartCoroutine(nameof(showpickingscene1));
                else if (n == 3) Succeed();
                break;
            // The runner's pick-up starts at her marker and the drop-off ends the mission, as for 2 and 3.
            case 2 or 3 or 6:
                if (n == 0) StartCoroutine(nameof(showpickingscene));
                else if (n == 1) Succeed();
                break;
            default:
                return;
        }
        destinpickercount = n + 1;
    }

    /// <summary>The first carry of mission 1 arrives: the arrow goes back to the house for the others.</summary>
    public void shownextobjs()
    {
        Hide(Firerescue, 15, 14);
        Show(Firerescue, 5);
        PointArrowAt(At(Firerescue, 5));
        SetCarrying(false);
        Show(personmsg);
        Invoke(nameof(off_personmsg), 5f);
    }

    // ---- the spray ---------------------------------------------------------------------------

    /// <summary>
    /// The spray button of mission 1: inside a fire zone, with the spray ready, sprays (three times, five seconds
    /// apart); the press after the third puts the fire out. Other presses are ignored.
    /// </summary>
    public void startsprayanim()
    {
        if (!Firechecker.Firecheck || !isfire || _fireOut) return;
        if (totalfirecount >= SpraysNeeded)
        {
            PutFireOut();
            return;
        }
        isfire = false;
        HeroAnimator()?.SetTrigger("Paint");
        Show(Firerescue, 13, 12);
        Invoke(nameof(sprayagain), SprayPause);
        totalfirecount++;
    }

    /// <summary>The spray is ready again.</summary>
    public void sprayagain()
    {
        isfire = true;
        Hide(Firerescue, 13, 12);
    }

    private void PutFireOut()
    {
        _fireOut = true;
        Hide(Firerescue, 4);
        Show(Firerescue, 10);
        PointArrowAt(At(Firerescue, 10));
        for (int i = 0; i <= 3; i++)
        {
            var person = At(Firerescue, i)?.GetComponent<Animator>();
            person?.SetBool("Idle", false);
            person?.SetBool("staticidle", true);
        }
        SetCarrying(true);
        Hide(Firerescue, 0, 1);
        Show(Firerescue, 14, 15, 16);
        Hide(Firerescue, 11, 18);
    }

    // ---- countdowns and messages -------------------------------------------------------------

    /// <summary>Starts the mission's 80-second countdown (missions 1 to 3 only).</summary>
    public void intial_timesetting()
    {
        if (Mission is not (1 or 2 or 3)) return;
        time = MissionSeconds;
        timecheck = true;
    }

    /// <summary>Starts a 10-second countdown, in any mission.</summary>
    public void starton_failtime()
    {
        time = FailSeconds;
        timecheck = true;
    }

    public void off_firemsg() => Hide(Firerescue, 19);

    public void off_personmsg() => Hide(personmsg);

    // ---- steps shared by the routines --------------------------------------------------------

    private void Succeed()
    {
        // Only the first outcome of a level counts.
        if (LevelProgress.IsDecided) return;
        // The success panel moves the mission index on; the win is the mission played.
        int won = Mission;
        GameManager_KR4.instance?.OnSuccess();
        RescueProgress.RecordWin(won);
    }

    private Animator? HeroAnimator() => Player?.GetComponent<Animator>();

    private void SetCarrying(bool carrying) => HeroAnimator()?.SetBool("carrystate", carrying);

    /// <summary>
    /// A cut-scene takes the hero (input off) or gives him back. While it has him he holds still where he is: the
    /// controller turns gravity on when no movement runs, which would drop a hero who caught someone in the air.
    /// </summary>
    private void SetHeroInput(bool on)
    {
        if (Player?.GetComponent<BasicBehaviour>() is { } controller) controller.offjoystickinput = !on;
        if (Player?.GetComponent<Rigidbody>() is not { } body) return;
        body.Velocity = Vector3.Zero;
        // Given back, he flies on if he was flying (the controller switched gravity on while input was off).
        if (on && body.IsKinematic) body.UseGravity = _heroGravity;
        else if (!on && !body.IsKinematic) _heroGravity = body.UseGravity;
        body.IsKinematic = !on;
    }

    private void ResetJoystick() => sj?.ResetJoystick();

    private void PointArrowAt(GameObject? target)
    {
        if (Arrow?.GetComponent<TargetPod>() is { } pod) pod.setarowtarget(target);
    }

    private void CameraSwitch(GameObject? target, float distance, float height) =>
        FollowCamera()?.CameraSwitch(target?.Transform, distance, height);

    private void CameraSwitch_damp(GameObject? target, float distance, float height, float heightDamping, float rotationDamping) =>
        FollowCamera()?.CameraSwitch_damp(target?.Transform, distance, height, heightDamping, rotationDamping);

    private SmoothFollowCamera? FollowCamera() => SmoothCamera?.GetComponent<SmoothFollowCamera>();

    /// <summary>Puts the hero on a spot (its world position, and its world rotation when asked), at rest.</summary>
    private void PlaceHero(GameObject? spot, bool turn)
    {
        if (Player is null || spot is null) return;
        var body = Player.GetComponent<Rigidbody>();
        Player.Transform.Position = spot.Transform.Position;
        if (turn) Player.Transform.Rotation = spot.Transform.Rotation;
        if (body is not null)
        {
            body.Position = spot.Transform.Position;
            if (turn) body.Rotation = spot.Transform.Rotation;
            body.Velocity = Vector3.Zero;
        }
    }

    private static GameObject? At(GameObject?[] table, int index) => index >= 0 && index < table.Length ? table[index] : null;

    private static void Show(GameObject?[] table, params int[] indexes)
    {
        foreach (int i in indexes) Show(At(table, i));
    }

    private static void Hide(GameObject?[] table, params int[] indexes)
    {
        foreach (int i in indexes) Hide(At(table, i));
    }

    private static void Show(GameObject? go) => LiveObjects.Show(go);

    private static void Hide(GameObject? go) => LiveObjects.Hide(go);
}
