/*
 * Assembles a playable hero as one object graph, with his camera on a separate object. Spawn
 * settles which hero it is, then builds camera, body, rig, limb colliders, behaviours, form
 * dressings, duel parts and screen in that order, because later pieces take references to earlier
 * ones. The array of limb objects is the main shared state: the controller, the form fit and the
 * duel fighter receive the same ten entries and depend on their order. The HUD comes after the
 * behaviours, since it looks them up on the hero. Everything is connected before the wiring scope
 * closes on return.
 */
using System.Numerics;
using TitanEscape.Combat;
using TitanEscape.Engine;
using TitanEscape.Engine.Animation;
using TitanEscape.Engine.Audio;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Physics;
using TitanEscape.Engine.Rendering;
using TitanEscape.Missions;
using TitanEscape.Keys;

namespace TitanEscape.Content.Heroes;

/// <summary>
/// Builds the playable hero the way a level editor would: the rig of the chosen hero with his limb hit colliders,
/// body and state machine, the controller's behaviours, the stamina bar and the form manager, his orbit camera
/// (the main camera) and his screen. Everything is wired inside one wiring scope and wakes as it closes.
/// </summary>
public static class HeroFactory
{
    /// <summary>Mass of the hero's body, kilograms.</summary>
    public const float Mass = 80f;
    public const float CapsuleRadius = 0.35f;
    public const float CapsuleHeight = 1.8f;

    /// <summary>
    /// The ten limb hit colliders: even entries are used by kicks (feet, shins, thighs), odd by punches (fists,
    /// forearms, upper arms).
    /// </summary>
    public static readonly HumanBone[] HitBones =
    [
        HumanBone.FootR, HumanBone.HandR, HumanBone.FootL, HumanBone.HandL,
        HumanBone.LowerLegR, HumanBone.LowerArmR, HumanBone.LowerLegL, HumanBone.LowerArmL,
        HumanBone.UpperLegR, HumanBone.UpperArmR,
    ];

    /// <summary>
    /// Names of the giant dressings, matched by position to HeroCatalog.All and to the four giant
    /// fields filled in Spawn, so reordering one means reordering the others.
    /// </summary>
    private static readonly string[] GiantModels = ["bighulk", "bigpanther", "bigantman", "bighulk123"];

    /// <summary>Spawns the hero at <paramref name="position"/>, facing +Z.</summary>
    public static HeroParts Spawn(Vector3 position, HeroSpawnOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        // An explicit index wins; the saved choice is read just when HeroIndex is null, so index 0
        // is honoured and does not fall back to the save.
        var design = HeroCatalog.ByIndex(options.HeroIndex ?? Prefs.GetInt(SavedKeys.SelectedHorse));

        // Held until the method exits, so the fields assigned after each AddComponent are in place
        // before the components wake.
        using var wiring = EngineObject.BeginWiring();
        var hero = new GameObject("Player") { Tag = "Player", Layer = GameLayers.Player };
        hero.Transform.Position = position;

        // The camera is made first because the controller and the form fit both need a reference
        // to it further down.
        var camera = BuildCamera(hero.Transform, position, options);

        var body = hero.AddComponent<Rigidbody>();
        body.Mass = Mass;
        body.FreezeRotation = true;
        var capsule = hero.AddComponent<CapsuleCollider>();
        capsule.Radius = CapsuleRadius;
        capsule.Height = CapsuleHeight;
        // Half of 1.8 is 0.9, so the capsule spans 0 to 1.8 above the hero's origin, which puts
        // that origin at his feet.
        capsule.Center = new Vector3(0f, CapsuleHeight / 2f, 0f);
        var footsteps = hero.AddComponent<AudioSource>();
        footsteps.PlayOnAwake = false;
        footsteps.SpatialBlend = 1f;
        footsteps.Volume = 0.5f;

        // The skeleton's own head and body layers are replaced by Player, leaving the hurt boxes
        // added further down as the parts placed here on the Body and Head layers.
        var small = HeroSkeletons.Small(design) with { HeadLayer = GameLayers.Player, BodyLayer = GameLayers.Player };
        var rig = HumanoidRig.Build(hero, small);
        var animator = hero.AddComponent<Animator>();
        animator.Controller = HeroAnimatorController.Create(options.Clips, options.Duel);
        animator.ApplyRootMotion = true;
        hero.AddComponent<HeroRootMotion>();

        // One clock instance is handed to the ten limb impacts, so they share its state instead of
        // each timing blows alone.
        var clock = new BlowClock();
        var limbs = new GameObject?[HitBones.Length];
        // The index gives both the collider's name (p_hitcol0 to p_hitcol9) and its slot in limbs.
        // Consumers address limbs by number, so the order of HitBones must not change without
        // changing them too.
        for (int i = 0; i < HitBones.Length; i++)
        {
            var collider = rig.AddBoneCollider(HitBones[i], $"p_hitcol{i}", inflate: 0.04f, isTrigger: true, layer: GameLayers.Player);
            collider.GameObject.Tag = "Hit";
            // A limb starts switched off, so merely touching something with it does not count as a
            // blow until the collider is enabled.
            collider.Enabled = false;
            var impact = collider.GameObject.AddComponent<LimbImpact>();
            impact.hero = hero.Transform;
            impact.clock = clock;
            // Read through a delegate at the time of the call, so a change of form after spawning
            // is seen without rewiring the limbs.
            impact.isGiant = () => DivoTransformManager.isDivo;
            impact.playHit = HitFeel.Play;
            limbs[i] = collider.GameObject;
        }
        // Where enemies' blows land: the chest and the head.
        rig.AddBoneCollider(HumanBone.Chest, "bodyHitbox", inflate: 0.02f, isTrigger: true, layer: GameLayers.Body);
        rig.AddBoneCollider(HumanBone.Head, "headHitbox", inflate: 0.02f, isTrigger: true, layer: GameLayers.Head);
        // A duel's kicks go in low: his hips take blows too.
        if (options.Duel) rig.AddBoneCollider(HumanBone.Hips, "hipsHitbox", inflate: 0.02f, isTrigger: true, layer: GameLayers.Body);

        var controller = hero.AddComponent<BasicBehaviour>();
        controller.playerCamera = camera.Transform;
        // A null Touch takes the player's option as it stands at spawn time.
        controller.touch = options.Touch ?? HeroOptions.TouchControls;
        controller.p_hitcol = limbs;
        controller.HandImpactPosition = rig.GetBone(HumanBone.HandR);
        var move = hero.AddComponent<MoveBehaviour>();
        move.footstepsound = HeroSounds.Footsteps;
        move.footsteps = footsteps;
        var fly = hero.AddComponent<FlyBehaviour>();
        var aim = hero.AddComponent<AimBehaviour>();
        aim.crosshair = HeroEffects.Crosshair();
        var stamina = hero.AddComponent<Stamina_Controls>();
        var forms = hero.AddComponent<DivoTransformManager>();
        var effect = hero.AddComponent<HeroFormEffect>();
        effect.transformeffect = HeroEffects.TransformationAura(hero.Transform, design);
        var fit = hero.AddComponent<HeroFormFit>();
        fit.rig = rig;
        fit.body = capsule;
        fit.cam = camera;
        fit.limbs = limbs;

        forms.simplehulk = HeroEffects.FormDressing("simplehulk", hero.Transform, design, design.Small, giant: false);
        var giants = new GameObject[4];
        // Giant dressings are built for the four catalogue heroes, each from that hero's own
        // palette and shape rather than the chosen design, and start hidden. Entry 1, for example,
        // pairs "bigpanther" with HeroCatalog.All[1].
        for (int i = 0; i < 4; i++)
        {
            var other = HeroCatalog.All[i];
            giants[i] = HeroEffects.FormDressing(GiantModels[i], hero.Transform, other, other.Giant, giant: true);
            giants[i].SetActive(false);
        }
        (forms.bighulk, forms.bigpanther, forms.bigantman, forms.bighulk123) = (giants[0], giants[1], giants[2], giants[3]);
        forms.smipleavatar = small;
        // Giant skeletons follow the same catalogue order as the dressings and get the same Player
        // layers as the small one, so a form change does not bring the hurt-box layers back onto
        // the rig.
        var skeletons = HeroCatalog.All.Select(h => HeroSkeletons.Giant(h) with { HeadLayer = GameLayers.Player, BodyLayer = GameLayers.Player }).ToArray();
        (forms.bigavatar, forms.bigavatarpanther, forms.bigavatarantman, forms.bigavatarhulk) = (skeletons[0], skeletons[1], skeletons[2], skeletons[3]);

        if (options.Duel) controller.duel = DuelFighter(hero, limbs);

        HeroHud.Parts? hud = null;
        // Without a HUD the bar, message and button fields stay unassigned here, and the returned
        // record carries a null Hud.
        if (options.WithHud)
        {
            hud = HeroHud.Build(hero, design.Name);
            stamina.player_stamina = hud.Stamina;
            stamina.staminatext = hud.StaminaText;
            forms.player_transformbar = hud.TransformBar;
            forms.player_transformbar.FillAmount = 0f;
            (forms.transformbtn, forms.transformbtnpan, forms.transformbtnant, forms.transformbtnhulk) =
                (hud.TransformButtons[0], hud.TransformButtons[1], hud.TransformButtons[2], hud.TransformButtons[3]);
        }

        if (options.Duel)
        {
            // The manager stays on the hero because the HUD and the returned parts refer to it; it
            // is merely disabled. Hiding the bar's parent takes its caption away along with the
            // fill.
            forms.Enabled = false;
            if (hud is not null) hud.TransformBar.Transform.Parent!.GameObject.SetActive(false);
        }
        return new HeroParts(hero, design, controller, move, fly, aim, stamina, forms, animator, rig, body, camera, hud);
    }

    /// <summary>The duel side of the hero: his limb colliders as the fighter's hit boxes (see <see cref="HitBones"/>).</summary>
    private static Fighter DuelFighter(GameObject hero, GameObject?[] limbs)
    {
        // Gives null for an empty slot or a limb without a collider, leaving that hit box unset
        // instead of throwing.
        Collider? Box(int i) => limbs[i]?.GetComponent<Collider>();
        var fighter = hero.AddComponent<Fighter>();
        // Slots follow HitBones: 0 to 3 are right foot, right hand, left foot, left hand, and 4 to
        // 7 are the shins and forearms. The fields named Upper therefore receive LowerLeg and
        // LowerArm colliders; entries 8 and 9, the right thigh and upper arm, are not passed to
        // the fighter.
        fighter.hitBoxRightLeg = Box(0);
        fighter.hitBoxRightHand = Box(1);
        fighter.hitBoxLeftLeg = Box(2);
        fighter.hitBoxLeftHand = Box(3);
        fighter.hitBoxRightUpperLeg = Box(4);
        fighter.hitBoxRightUpperHand = Box(5);
        fighter.hitBoxLeftUpperLeg = Box(6);
        fighter.hitBoxLeftUpperHand = Box(7);
        // A second audio source, so the thud clip does not take over the one the footsteps use.
        var sound = hero.AddComponent<AudioSource>();
        sound.PlayOnAwake = false;
        sound.SpatialBlend = 1f;
        sound.Clip = HeroSounds.Thud;
        fighter.audio = sound;
        hero.AddComponent<HitStop>();
        return fighter;
    }

    private static ThirdPersonOrbitCam BuildCamera(Transform hero, Vector3 position, HeroSpawnOptions options)
    {
        var go = new GameObject("HeroCamera") { Tag = "MainCamera" };
        var camera = go.AddComponent<Camera>();
        camera.FieldOfView = 60f;
        camera.Depth = options.CameraDepth;
        go.AddComponent<AudioListener>();
        var sound = go.AddComponent<AudioSource>();
        sound.PlayOnAwake = false;
        // The clip is set to loop but not started here, and PlayOnAwake is off, so playback has to
        // be started elsewhere.
        if (options.LevelSound is { } clip)
        {
            sound.Clip = clip;
            sound.Loop = true;
            sound.Volume = options.LevelSoundVolume;
        }
        var orbit = go.AddComponent<ThirdPersonOrbitCam>();
        orbit.player = hero;
        if (options.CameraOffset is { } offset) orbit.camOffset = offset;
        // Computed after any CameraOffset override, so the first position already uses it. The
        // offsets are added along world axes, which matches a hero who spawns facing +Z.
        go.Transform.Position = position + orbit.pivotOffset + orbit.camOffset;
        return orbit;
    }
}
