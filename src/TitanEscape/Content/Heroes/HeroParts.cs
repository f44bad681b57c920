using TitanEscape.Combat;
using TitanEscape.Engine.Animation;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Physics;
using TitanEscape.Missions;

namespace TitanEscape.Content.Heroes;

/// <summary>A spawned hero and the pieces a scene or a test reaches for.</summary>
public sealed record HeroParts(
    GameObject Hero,
    HeroDesign Design,
    BasicBehaviour Controller,
    MoveBehaviour Move,
    FlyBehaviour Fly,
    AimBehaviour Aim,
    Stamina_Controls Stamina,
    DivoTransformManager Forms,
    Animator Animator,
    HumanoidRig Rig,
    Rigidbody Body,
    ThirdPersonOrbitCam Camera,
    HeroHud.Parts? Hud);
