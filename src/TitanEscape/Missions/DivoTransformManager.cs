using TitanEscape.Combat;
using TitanEscape.Engine;
using TitanEscape.Engine.Animation;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Timing;
using TitanEscape.Engine.UI;
using TitanEscape.Session;
using TitanEscape.Keys;
using TitanEscape.Options;

namespace TitanEscape.Missions;

/// <summary>
/// The hero's two forms. A bar charges while he is small; when full, the selected hero's transform button shows;
/// pressing it turns him into his giant form until the bar drains, then back. Rates are per frame.
/// </summary>
public sealed class DivoTransformManager : Behaviour
{

    public Image? player_transformbar;
    public GameObject? simplehulk;
    public GameObject? bighulk;
    public GameObject? bigpanther;
    public GameObject? bigantman;
    public GameObject? bighulk123;
    public GameObject? transformbtn;
    public GameObject? transformbtnpan;
    public GameObject? transformbtnant;
    public GameObject? transformbtnhulk;
    public SkeletonDescription? smipleavatar;
    public SkeletonDescription? bigavatar;
    public SkeletonDescription? bigavatarpanther;
    public SkeletonDescription? bigavatarantman;
    public SkeletonDescription? bigavatarhulk;

    /// <summary>True while the hero is large, from the transform press until the drain ends; every hit he lands kills.</summary>
    public static bool isDivo { get => GiantForm.Active; set => GiantForm.Active = value; }

    private Animator? _anim;
    private MoveBehaviour? _move;

    protected override void Start()
    {
        // The flag is shared rather than held by this instance, so it is cleared before the first
        // Update chooses between charging and draining.
        isDivo = false;
        foreach (var button in Buttons()) button?.SetActive(false);
    }

    protected override void Update()
    {
        // Per-frame rates: a stopped clock (pause, the Play panel) must not charge or drain the bar.
        if (player_transformbar is null || Time.DeltaTime <= 0f) return;
        float fill = player_transformbar.FillAmount;
        if (fill < 0f || fill > 1f) return;
        float steps = FrameSteps.ThisFrame; // per frame at 60 a second, whatever the frame cap
        if (isDivo)
        {
            player_transformbar.FillAmount = fill - 0.002f * steps;
            if (player_transformbar.FillAmount <= 0.05f && isDivo) playertransformation();
            return;
        }
        player_transformbar.FillAmount = fill + 0.0025f * steps;
        if (player_transformbar.FillAmount >= 1f) ButtonOf(SelectedHero())?.SetActive(true);
    }

    // ---- operations --------------------------------------------------------------------------

    /// <summary>Bound to all four transform buttons: starts the change to the giant form.</summary>
    public void playertransformbighulk()
    {
        ButtonOf(SelectedHero())?.SetActive(false);
        Anim()?.SetTrigger("Firethrow");
        GameDialogs_KR4.instance?.ClearUI();
        isDivo = true;
        // The model swap waits two seconds after the animation trigger; the bar already drains
        // meanwhile, since isDivo is set.
        Invoke(nameof(onlargeplayer), 2f);
    }

    public void onlargeplayer()
    {
        simplehulk?.SetActive(false);
        int hero = SelectedHero();
        if (hero is < 0 or > 3) return;
        var model = ModelOf(hero);
        var anim = Anim();
        if (anim is not null && AvatarOf(hero) is { } skeleton) anim.Avatar = skeleton;
        model?.SetActive(true);
        GameDialogs_KR4.instance?.ShowUI();
        anim?.SetBool("Divo", true);
        // Hero 0 runs at 0.5 as a giant, the other three at 0.7; walking speed is the same in both
        // forms.
        SetSpeeds(0.15f, hero == 0 ? 0.5f : 0.7f);
    }

    /// <summary>Starts the change back to the small form (only while large).</summary>
    public void playertransformation()
    {
        // Clearing the flag right after this test keeps a second call from scheduling
        // onsmallplayer twice.
        if (!isDivo) return;
        isDivo = false;
        GameDialogs_KR4.instance?.ClearUI();
        Anim()?.SetTrigger("Firethrow");
        Invoke(nameof(onsmallplayer), 2.5f);
    }

    public void onsmallplayer()
    {
        // All four giants are hidden, not just the selected one, so the result does not depend on
        // the saved selection at this moment.
        foreach (var model in new[] { bighulk, bigpanther, bigantman, bighulk123 }) model?.SetActive(false);
        simplehulk?.SetActive(true);
        var anim = Anim();
        if (anim is not null && smipleavatar is not null) anim.Avatar = smipleavatar;
        GameDialogs_KR4.instance?.ShowUI();
        anim?.SetBool("Divo", false);
        GetComponent<HeroFormEffect>()?.hideeffect();
        SetSpeeds(0.15f, 0.7f);
    }

    // ---- steps -------------------------------------------------------------------------------

    private static int SelectedHero() => Prefs.GetInt(SavedKeys.SelectedHorse);

    /// <summary>
    /// The order is the hero index 0 to 3 and must match the cases in ModelOf and AvatarOf, or a
    /// hero gets another one's button.
    /// </summary>
    private GameObject?[] Buttons() => [transformbtn, transformbtnpan, transformbtnant, transformbtnhulk];

    private GameObject? ButtonOf(int hero) => hero switch
    {
        0 => transformbtn,
        1 => transformbtnpan,
        2 => transformbtnant,
        3 => transformbtnhulk,
        _ => null,
    };

    private GameObject? ModelOf(int hero) => hero switch
    {
        0 => bighulk,
        1 => bigpanther,
        2 => bigantman,
        3 => bighulk123,
        _ => null,
    };

    private SkeletonDescription? AvatarOf(int hero) => hero switch
    {
        0 => bigavatar,
        1 => bigavatarpanther,
        2 => bigavatarantman,
        3 => bigavatarhulk,
        _ => null,
    };

    private void SetSpeeds(float walk, float run)
    {
        // The component is looked up once and kept; while none is found, the lookup is repeated on
        // each call.
        var move = _move ??= GetComponent<MoveBehaviour>();
        if (move is null) return;
        move.walkSpeed = walk;
        move.runSpeed = run;
    }

    private Animator? Anim() => _anim ??= GetComponent<Animator>();
}
