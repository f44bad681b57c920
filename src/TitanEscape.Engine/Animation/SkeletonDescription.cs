using System.Numerics;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Rendering;

namespace TitanEscape.Engine.Animation;

/// <summary>
/// Proportions, girths and colours of a procedural humanoid: one description per role (hero, guard, civilian,
/// giant form), one code path to build and reshape them. Lengths are metres of the figure at
/// <see cref="Scale"/> 1 (the defaults make a 1.85 m adult); the rig multiplies every length by
/// <see cref="Scale"/>. Immutable: derive variants with <c>with { … }</c>.
/// <para>Rest pose: standing upright facing +Z, arms hanging down; every bone's rest rotation is identity, so clip
/// rotations are relative to this pose. Limb bones point down their parent's −Y, spine bones up +Y.</para>
/// </summary>
public sealed record SkeletonDescription
{
    public string Name { get; init; } = "Humanoid";

    /// <summary>Uniform size of the whole figure (1 = the lengths as given; giants use 2 … 3).</summary>
    public float Scale { get; init; } = 1f;

    // ---- lengths (joint to joint) ------------------------------------------------------------
    public float AnkleHeight { get; init; } = 0.08f;
    public float ShinLength { get; init; } = 0.43f;
    public float ThighLength { get; init; } = 0.44f;
    /// <summary>Hips joint above the hip (thigh) joints.</summary>
    public float HipDrop { get; init; } = 0.05f;
    /// <summary>Hips joint to spine joint.</summary>
    public float SpineLength { get; init; } = 0.12f;
    /// <summary>Spine joint to chest joint.</summary>
    public float WaistLength { get; init; } = 0.16f;
    /// <summary>Chest joint to neck joint (the shoulder line).</summary>
    public float ChestHeight { get; init; } = 0.24f;
    public float NeckLength { get; init; } = 0.1f;
    /// <summary>Distance between the shoulder joints.</summary>
    public float ShoulderWidth { get; init; } = 0.4f;
    /// <summary>How far below the neck joint the shoulder joints sit.</summary>
    public float ShoulderDrop { get; init; } = 0.04f;
    public float UpperArmLength { get; init; } = 0.29f;
    public float ForearmLength { get; init; } = 0.26f;
    /// <summary>Distance between the hip joints.</summary>
    public float HipWidth { get; init; } = 0.2f;

    // ---- girths ------------------------------------------------------------------------------
    public float HipsWidth { get; init; } = 0.34f;
    public float WaistWidth { get; init; } = 0.3f;
    public float TorsoWidth { get; init; } = 0.42f;
    public float TorsoDepth { get; init; } = 0.24f;
    public float NeckThickness { get; init; } = 0.11f;
    /// <summary>Head width × height × depth.</summary>
    public Vector3 HeadSize { get; init; } = new(0.21f, 0.25f, 0.23f);
    public float ArmThickness { get; init; } = 0.11f;
    public float LegThickness { get; init; } = 0.16f;
    /// <summary>Fist width × height × depth.</summary>
    public Vector3 HandSize { get; init; } = new(0.085f, 0.11f, 0.1f);
    public float FootLength { get; init; } = 0.26f;
    public float FootWidth { get; init; } = 0.11f;

    // ---- colours -----------------------------------------------------------------------------
    public Color SkinColor { get; init; } = Color.FromBytes(222, 178, 140);
    public Color TorsoColor { get; init; } = Color.FromBytes(70, 110, 170);
    public Color UpperArmColor { get; init; } = Color.FromBytes(70, 110, 170);
    public Color ForearmColor { get; init; } = Color.FromBytes(222, 178, 140);
    public Color HandColor { get; init; } = Color.FromBytes(222, 178, 140);
    public Color HipsColor { get; init; } = Color.FromBytes(50, 50, 60);
    public Color LegColor { get; init; } = Color.FromBytes(50, 50, 60);
    public Color FootColor { get; init; } = Color.FromBytes(30, 28, 26);

    /// <summary>Layer of the head and neck parts (the default layer unless the game names one).</summary>
    public int HeadLayer { get; init; } = Layers.Default;

    /// <summary>Layer of the torso and limb parts (the default layer unless the game names one).</summary>
    public int BodyLayer { get; init; } = Layers.Default;

    /// <summary>Extra pieces for a role's silhouette (hair, caps, belts, pads), drawn besides the standard parts.</summary>
    public IReadOnlyList<BodyPartSpec> Extras { get; init; } = Array.Empty<BodyPartSpec>();

    /// <summary>Height of the hips joint above the feet, at unit scale.</summary>
    public float HipsHeight => AnkleHeight + ShinLength + ThighLength + HipDrop;

    /// <summary>Approximate standing height (top of the head), at unit scale.</summary>
    public float StandingHeight => HipsHeight + SpineLength + WaistLength + ChestHeight + NeckLength + HeadSize.Y * 0.95f;

    /// <summary>Rest position of a bone relative to its parent (the hips: relative to the root), at unit scale.</summary>
    public Vector3 RestOffset(HumanBone bone) => bone switch
    {
        HumanBone.Hips => new Vector3(0f, HipsHeight, 0f),
        HumanBone.Spine => new Vector3(0f, SpineLength, 0f),
        HumanBone.Chest => new Vector3(0f, WaistLength, 0f),
        HumanBone.Neck => new Vector3(0f, ChestHeight, 0f),
        HumanBone.Head => new Vector3(0f, NeckLength, 0f),
        HumanBone.UpperArmL => new Vector3(-ShoulderWidth / 2f, ChestHeight - ShoulderDrop, 0f),
        HumanBone.UpperArmR => new Vector3(ShoulderWidth / 2f, ChestHeight - ShoulderDrop, 0f),
        HumanBone.LowerArmL or HumanBone.LowerArmR => new Vector3(0f, -UpperArmLength, 0f),
        HumanBone.HandL or HumanBone.HandR => new Vector3(0f, -ForearmLength, 0f),
        HumanBone.UpperLegL => new Vector3(-HipWidth / 2f, -HipDrop, 0f),
        HumanBone.UpperLegR => new Vector3(HipWidth / 2f, -HipDrop, 0f),
        HumanBone.LowerLegL or HumanBone.LowerLegR => new Vector3(0f, -ThighLength, 0f),
        HumanBone.FootL or HumanBone.FootR => new Vector3(0f, -ShinLength, 0f),
        _ => Vector3.Zero,
    };

    /// <summary>The standard body parts (one per bone, named "&lt;Bone&gt;_Part") followed by the <see cref="Extras"/>.</summary>
    public IReadOnlyList<BodyPartSpec> BodyParts()
    {
        var parts = new List<BodyPartSpec>(HumanBones.Count + Extras.Count);
        BodyPartSpec Part(HumanBone b, BodyPartShape shape, Vector3 center, Vector3 size, Color color, int layer) =>
            new($"{HumanBones.Name(b)}_Part", b, shape, center, size, color) { Layer = layer };

        parts.Add(Part(HumanBone.Hips, BodyPartShape.Box, new(0f, -0.02f, 0f), new(HipsWidth, 0.2f, TorsoDepth * 0.9f), HipsColor, BodyLayer));
        parts.Add(Part(HumanBone.Spine, BodyPartShape.Box, new(0f, WaistLength / 2f, 0f), new(WaistWidth, WaistLength + 0.04f, TorsoDepth * 0.85f), TorsoColor, BodyLayer));
        parts.Add(Part(HumanBone.Chest, BodyPartShape.Box, new(0f, ChestHeight / 2f, 0f), new(TorsoWidth, ChestHeight + 0.04f, TorsoDepth), TorsoColor, BodyLayer));
        parts.Add(Part(HumanBone.Neck, BodyPartShape.Capsule, new(0f, NeckLength / 2f, 0f), new(NeckThickness, NeckLength + 0.06f, NeckThickness), SkinColor, HeadLayer));
        parts.Add(Part(HumanBone.Head, BodyPartShape.Box, new(0f, HeadSize.Y * 0.45f, 0.01f), HeadSize, SkinColor, HeadLayer));
        foreach (var (upper, lower, hand) in new[] { (HumanBone.UpperArmL, HumanBone.LowerArmL, HumanBone.HandL), (HumanBone.UpperArmR, HumanBone.LowerArmR, HumanBone.HandR) })
        {
            parts.Add(Part(upper, BodyPartShape.Capsule, new(0f, -UpperArmLength / 2f, 0f), new(ArmThickness, UpperArmLength + ArmThickness * 0.5f, ArmThickness), UpperArmColor, BodyLayer));
            parts.Add(Part(lower, BodyPartShape.Capsule, new(0f, -ForearmLength / 2f, 0f), new(ArmThickness * 0.9f, ForearmLength + ArmThickness * 0.4f, ArmThickness * 0.9f), ForearmColor, BodyLayer));
            parts.Add(Part(hand, BodyPartShape.Box, new(0f, -HandSize.Y * 0.5f, 0f), HandSize, HandColor, BodyLayer));
        }
        foreach (var (upper, lower, foot) in new[] { (HumanBone.UpperLegL, HumanBone.LowerLegL, HumanBone.FootL), (HumanBone.UpperLegR, HumanBone.LowerLegR, HumanBone.FootR) })
        {
            parts.Add(Part(upper, BodyPartShape.Capsule, new(0f, -ThighLength / 2f, 0f), new(LegThickness, ThighLength + LegThickness * 0.4f, LegThickness), LegColor, BodyLayer));
            parts.Add(Part(lower, BodyPartShape.Capsule, new(0f, -ShinLength / 2f, 0f), new(LegThickness * 0.82f, ShinLength + LegThickness * 0.3f, LegThickness * 0.82f), LegColor, BodyLayer));
            parts.Add(Part(foot, BodyPartShape.Box, new(0f, -AnkleHeight * 0.5f, FootLength * 0.28f), new(FootWidth, AnkleHeight + 0.02f, FootLength), FootColor, BodyLayer));
        }
        parts.AddRange(Extras);
        return parts;
    }

    /// <summary>Problems that would make a broken figure (non-positive lengths or scale); empty when sound.</summary>
    public IReadOnlyList<string> Validate()
    {
        var problems = new List<string>();
        void Check(string name, float v) { if (!(v > 0f) || !float.IsFinite(v)) problems.Add($"{Name}: {name} must be a positive length, got {v}"); }
        Check(nameof(Scale), Scale);
        Check(nameof(ShinLength), ShinLength);
        Check(nameof(ThighLength), ThighLength);
        Check(nameof(UpperArmLength), UpperArmLength);
        Check(nameof(ForearmLength), ForearmLength);
        Check(nameof(ChestHeight), ChestHeight);
        Check(nameof(TorsoWidth), TorsoWidth);
        Check(nameof(ArmThickness), ArmThickness);
        Check(nameof(LegThickness), LegThickness);
        return problems;
    }
}
