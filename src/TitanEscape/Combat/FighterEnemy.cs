using System.Collections;
using TitanEscape.Engine;
using TitanEscape.Engine.Audio;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Navigation;
using TitanEscape.Engine.Physics;
using TitanEscape.Engine.Scheduling;
using TitanEscape.Engine.Timing;
using TitanEscape.Engine.UI;
using TitanEscape.Session;

namespace TitanEscape.Combat;

/// <summary>
/// The enemy side of a duel. It faces the player, looks ahead with a short ray and, when the ray meets him,
/// attacks (a punch or a kick at random, at most once per 2 seconds). An attack arms one limb hit box for a
/// window in which a physics step may strike the player once: he reacts and loses a tenth of his bar, and an
/// empty bar fails the level. Every third attack, then every second, slows the whole game. Its own bar runs from
/// 1 to 0 under the player's strikes; at 0 it plays its death, stops fighting and turning, and 5 seconds later
/// it hides and is counted by the level's knock-down counter.
/// </summary>
public sealed class FighterEnemy : DuelFighter
{
    public const float PlayerShare = 0.1f;
    public const float RayHeight = 0.7f;
    public const float RayLength = 2.8f;
    public const float AttackCooldown = 2f;
    public const float DeathSeconds = 5f;

    public Ray rayFar;
    public Ray rayNear;
    public RaycastHit hitFar;
    public RaycastHit hitNear;
    public bool hitFarCheck;
    public bool hitNearCheck;
    public bool attackCheck = true;
    public int slowMoCount;
    public GameObject? playerHealth;
    public Image? enemyHealth;
    public float enemyHealthAmount;
    public float hideEnemyHealthAmount;
    public bool lostgamecheck;
    public bool activeDeactiveCheck;

    protected override void Start()
    {
        enemyHealthAmount = 1f;
        hideEnemyHealthAmount = 0f;
        lostgamecheck = true;
        audio ??= GetComponent<AudioSource>();
    }

    /// <summary>True from the step its death starts.</summary>
    public bool IsDying => activeDeactiveCheck;

    // ---- every physics step ------------------------------------------------------------------

    protected override void FixedUpdate()
    {
        if (enemyHealthAmount <= 0f && !activeDeactiveCheck) StartDeath();

        if (hideEnemyHealthAmount > 0f)
        {
            hideEnemyHealthAmount -= 0.1f;
            SetBarFrame(true);
        }
        else SetBarFrame(false);

        hitBoxCollisionActiveTime -= Time.FixedDeltaTime;
        // A dying enemy neither fights nor turns.
        if (activeDeactiveCheck) return;
        LookAtPlayer();
        RunWindow();
        LookAhead();
    }

    private void RunWindow()
    {
        if (!InState("Movement") && hitBoxCollisionActiveTime >= 0.4f)
        {
            NavMeshMovement.canMove = false;
            if (slowMoCount > 2) Time.TimeScale = 0.3f;
            if (otherRef is not null && layerMaskNameRef.Length > 0 && reactionNumberRef != 0 && hitBoxCollisionActiveTime > 0f)
                LaunchAttack(otherRef, layerMaskNameRef, reactionNumberRef);
        }
        else if (hitBoxCollisionActiveTime <= 0f) EndWindow();
    }

    private void LookAhead()
    {
        var origin = Transform.Position + Transform.Up * RayHeight;
        rayNear = new Ray(origin, Transform.Forward);
        if (!PhysicsWorld.Raycast(origin, Transform.Forward, out hitNear, RayLength)) return;
        hitNearCheck = hitNear.Collider is { } c && c.Transform.Root.GameObject.Tag == "Player";
        // One attack routine at a time: starting one on every step that sees the player only piles them up.
        if (hitNearCheck && attackCheck) StartCoroutine(AttackCallsNear());
    }

    // ---- attacks -----------------------------------------------------------------------------

    public void PunchButton1() => StartAttack(1, hitBoxRightHand, 1f, "Head", countsTowardSlowMotion: true);
    public void PunchButton2() => StartAttack(2, hitBoxRightHand, 1.5f, "Body", countsTowardSlowMotion: false);
    public void PunchButton3() => StartAttack(3, hitBoxLeftUpperHand, 1f, "Body", countsTowardSlowMotion: false);
    public void KickButton1() => StartAttack(4, hitBoxRightLeg, 1f, "Body", countsTowardSlowMotion: true);
    public void KickButton2() => StartAttack(5, hitBoxRightLeg, 1f, "Body", countsTowardSlowMotion: false);
    public void KickButton3() => StartAttack(6, hitBoxRightLeg, 1f, "Body", countsTowardSlowMotion: false);

    /// <summary>Chooses an attack at most once per <see cref="AttackCooldown"/> seconds of game time.</summary>
    public IEnumerator AttackCallsNear()
    {
        if (!attackCheck) yield break;
        attackCheck = false;
        if (GameEngine.Require().Random.Range(0, 4) % 2 == 0) PunchButton1();
        else KickButton1();
        yield return new WaitForSeconds(AttackCooldown);
        attackCheck = true;
    }

    /// <summary>Turns about the vertical axis to face the player (never tilting toward his height).</summary>
    public void LookAtPlayer()
    {
        if (GameObject.FindWithTag("Player") is { } player) DuelReach.Face(Transform, player.Transform);
    }

    public void LaunchAttack(Collider other, string layerMaskName, int reactionNumber) =>
        Strike(other, null, layerMaskName, "Player", "Idle", reactionNumber, PlayerShare);

    protected override void Land(GameObject opponent, float share)
    {
        if (PlayerBar() is { } bar) bar.FillAmount -= share;
        DefeatCheck();
    }

    // A player who is neither standing nor reeling takes nothing, but an empty bar still ends the level.
    protected override void Refused() => DefeatCheck();

    // ---- health ------------------------------------------------------------------------------

    /// <summary>A strike of the player: the bar shows for a moment and loses <paramref name="share"/>.</summary>
    public void TakeStrike(float share)
    {
        hideEnemyHealthAmount = 5f;
        enemyHealthAmount -= share;
        if (enemyHealth is not null) enemyHealth.FillAmount = enemyHealthAmount;
    }

    public void INc_enemyhealthamount() => enemyHealthAmount = 1f;

    /// <summary>Hides this enemy and reports the knock-down to the level's counter, if the level has one.</summary>
    public void DestroyGameObject()
    {
        GameObject.SetActive(false);
        var counter = GameObject.FindWithTag("GameController")?.GetComponent<IEnemyCounter>();
        if (counter is null) Debug.LogWarning($"{GameObject.Name}: no knock-down counter on the GameController; the fight goes on");
        counter?.Counter_enemy();
    }

    // ---- steps -------------------------------------------------------------------------------

    private void StartAttack(int number, Collider? box, float window, string layer, bool countsTowardSlowMotion)
    {
        if (!InState("Movement")) return;
        if (countsTowardSlowMotion) slowMoCount++;
        LookAtPlayer();
        Arm(number, box, window, layer);
    }

    private void EndWindow()
    {
        if (slowMoCount > 2)
        {
            Time.TimeScale = 0.5f;
            slowMoCount = 1;
        }
        else Time.TimeScale = 1f;
        NavMeshMovement.canMove = true;
        Disarm();
    }

    private void StartDeath()
    {
        // A reaction still pending from the blow that felled him must not pull him back out of his death.
        Anim?.ResetTrigger("ReactionTrigger");
        Anim?.ResetTrigger("ActionToReaction");
        Anim?.SetTrigger("Death");
        enemyHealthAmount = -0.2f;
        Invoke(nameof(DestroyGameObject), DeathSeconds);
        activeDeactiveCheck = true;
        // The fight is over for it: no attack may land or start, a slowed window gives the speed back, and the
        // walkers it held move again.
        StopAllCoroutines();
        if (hitBoxCollisionActiveTime > 0f || otherRef is not null) Time.TimeScale = 1f;
        hitBoxCollisionActiveTime = 0f;
        Disarm();
        NavMeshMovement.canMove = true;
        if (GetComponent<NavMeshMovement>() is { } walker) walker.Enabled = false;
        if (GetComponent<NavMeshAgent>() is { } agent) agent.Stop();
    }

    private Image? PlayerBar() => playerHealth is { } bar && bar ? bar.GetComponent<Image>() : null;

    private void DefeatCheck()
    {
        if (PlayerBar() is not { } bar || bar.FillAmount > 0f || !lostgamecheck) return;
        lostgamecheck = false;
        if (GameManager_KR4.instance is { } manager && manager) manager.OnFail();
    }

    private void SetBarFrame(bool visible)
    {
        var frame = enemyHealth?.Transform.Parent?.GameObject;
        if (frame is not null && frame.ActiveSelf != visible) frame.SetActive(visible);
    }
}
