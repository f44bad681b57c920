/*
 * Converts a design and one of its shapes into a skeleton description without touching the design
 * or the shared template. Small and Giant both go through Describe, which first works out
 * proportions and colours, then passes the finished measurements to Extras for the decorative
 * pieces. Those pieces are sized relative to the resulting head, torso and limbs, so they follow a
 * change of shape without separate tuning. Scale is stored on the description and is not
 * multiplied into these measurements.
 */
using System.Numerics;
using TitanEscape.Engine.Animation;
using TitanEscape.Engine.Rendering;
using TitanEscape.Keys;

namespace TitanEscape.Content.Heroes;

/// <summary>
/// Turns a hero's design into skeleton descriptions of the game's humanoid rig: proportions from the form's
/// shape, colours from the palette, and extra pieces (emblem, eyes, accessories) for the silhouette.
/// </summary>
public static class HeroSkeletons
{
    /// <summary>
    /// Template shared by every description; the with expressions copy it, so it keeps its values.
    /// Its Head and Body layers remain in the result unless the caller replaces them, as
    /// HeroFactory does.
    /// </summary>
    private static readonly SkeletonDescription Base = new() { HeadLayer = GameLayers.Head, BodyLayer = GameLayers.Body };

    /// <summary>The small form's skeleton.</summary>
    public static SkeletonDescription Small(HeroDesign hero) => Describe(hero, hero.Small, $"{hero.Name} (small)", giant: false);

    /// <summary>The giant form's skeleton.</summary>
    public static SkeletonDescription Giant(HeroDesign hero) => Describe(hero, hero.Giant, $"{hero.Name} (giant)", giant: true);

    /// <summary>
    /// The giant flag is separate from the shape: it colours the forearms like the suit instead of
    /// bare skin and lengthens the horns, while the size comes from the shape alone.
    /// </summary>
    public static SkeletonDescription Describe(HeroDesign hero, HeroShape shape, string name, bool giant)
    {
        // Secondary measures follow their factor at reduced strength, so a broad hero does not
        // become a block. With Shoulders at 1.5, torso width grows by 1.5, depth by 1 + 0.5 * 0.6
        // = 1.3, waist by 1.2 and neck by 1.4; Legs at 1.5 widens the hips by 1.3. A factor of 1
        // leaves the template's value unchanged.
        var d = Base with
        {
            Name = name,
            Scale = shape.Scale,
            ShoulderWidth = Base.ShoulderWidth * shape.Shoulders,
            TorsoWidth = Base.TorsoWidth * shape.Shoulders,
            TorsoDepth = Base.TorsoDepth * (1f + (shape.Shoulders - 1f) * 0.6f),
            WaistWidth = Base.WaistWidth * (1f + (shape.Shoulders - 1f) * 0.4f),
            NeckThickness = Base.NeckThickness * (1f + (shape.Shoulders - 1f) * 0.8f),
            ArmThickness = Base.ArmThickness * shape.Arms,
            HandSize = Base.HandSize * shape.Hands,
            LegThickness = Base.LegThickness * shape.Legs,
            HipsWidth = Base.HipsWidth * (1f + (shape.Legs - 1f) * 0.6f),
            UpperArmLength = Base.UpperArmLength * shape.LimbLength,
            ForearmLength = Base.ForearmLength * shape.LimbLength,
            ThighLength = Base.ThighLength * shape.LimbLength,
            ShinLength = Base.ShinLength * shape.LimbLength,
            HeadSize = Base.HeadSize * shape.Head,
            SkinColor = hero.Skin,
            TorsoColor = hero.Primary,
            UpperArmColor = hero.Primary,
            ForearmColor = giant ? hero.Primary : hero.Skin,
            HandColor = hero.Secondary,
            HipsColor = hero.Secondary,
            LegColor = hero.Primary,
            FootColor = hero.Secondary,
        };
        // A second copy is needed because the extras are measured from the proportions just
        // computed, not from the template.
        return d with { Extras = Extras(d, hero, shape.Accessories, giant) };
    }

    private static IReadOnlyList<BodyPartSpec> Extras(SkeletonDescription d, HeroDesign hero, HeroAccessory kit, bool giant)
    {
        var parts = new List<BodyPartSpec>();
        // Collects one piece attached to a bone; leaving out euler means no rotation.
        void Add(string name, HumanBone bone, BodyPartShape shape, Vector3 center, Vector3 size, Color color, Vector3 euler = default) =>
            parts.Add(new BodyPartSpec(name, bone, shape, center, size, color) { Euler = euler });

        var head = d.HeadSize;
        // The extra 0.005 lifts the eyes off the face. An eye box is 0.015 deep and centred there,
        // so it reaches from 0.0025 inside half the head's depth to 0.0125 beyond it.
        float eyeY = head.Y * 0.55f, front = head.Z * 0.5f + 0.005f;
        Add("Eye_L", HumanBone.Head, BodyPartShape.Box, new(-head.X * 0.22f, eyeY, front), new(head.X * 0.2f, head.Y * 0.08f, 0.015f), hero.Glow);
        Add("Eye_R", HumanBone.Head, BodyPartShape.Box, new(head.X * 0.22f, eyeY, front), new(head.X * 0.2f, head.Y * 0.08f, 0.015f), hero.Glow);
        // Width and height both come from the torso width, keeping it square, and the 45 degree
        // roll turns it into a diamond.
        Add("Emblem", HumanBone.Chest, BodyPartShape.Box, new(0f, d.ChestHeight * 0.55f, d.TorsoDepth * 0.5f + 0.005f),
            new(d.TorsoWidth * 0.22f, d.TorsoWidth * 0.22f, 0.02f), hero.Accent, new(0f, 0f, 45f));
        // The fin crest takes the place of hair. The hair block is slightly wider and deeper than
        // the head so it wraps around it, and covers 0.70 to 1.02 of the head's height.
        if (!kit.HasFlag(HeroAccessory.FinCrest))
            Add("Hair", HumanBone.Head, BodyPartShape.Box, new(0f, head.Y * 0.86f, -head.Z * 0.04f), new(head.X * 1.06f, head.Y * 0.32f, head.Z * 1.08f), hero.Hair);
        Add("Belt", HumanBone.Hips, BodyPartShape.Box, new(0f, 0.07f, 0f), new(d.HipsWidth * 1.05f, 0.05f, d.TorsoDepth * 0.95f), hero.Accent);

        // Left and right get opposite yaw and roll, so the tilted blocks mirror each other across
        // the body.
        if (kit.HasFlag(HeroAccessory.ShoulderBoulders))
            foreach (var (bone, side) in new[] { (HumanBone.UpperArmL, "L"), (HumanBone.UpperArmR, "R") })
                Add($"Boulder_{side}", bone, BodyPartShape.Box, new(0f, 0.0f, 0f), new(d.ArmThickness * 1.55f, d.ArmThickness * 1.05f, d.ArmThickness * 1.6f),
                    Darker(hero.Primary, 0.8f), new(8f, side == "L" ? 30f : -30f, side == "L" ? 22f : -22f));
        if (kit.HasFlag(HeroAccessory.FinCrest))
            Add("Crest", HumanBone.Head, BodyPartShape.Box, new(0f, head.Y * 0.98f, -head.Z * 0.1f), new(0.03f, head.Y * 0.4f, head.Z * 1.1f), hero.Accent, new(-12f, 0f, 0f));
        // The goggles sit pushed up at 0.74 of the head's height, above the eyes at 0.55. Each
        // lens is 0.32 head widths across and centred 0.22 from the middle, which leaves 0.12
        // between them.
        if (kit.HasFlag(HeroAccessory.Goggles))
        {
            Add("GoggleStrap", HumanBone.Head, BodyPartShape.Box, new(0f, head.Y * 0.72f, 0f), new(head.X * 1.06f, head.Y * 0.1f, head.Z * 1.06f), hero.Secondary);
            Add("Goggle_L", HumanBone.Head, BodyPartShape.Sphere, new(-head.X * 0.22f, head.Y * 0.74f, front), new(head.X * 0.32f, head.X * 0.32f, head.X * 0.32f), hero.Glow);
            Add("Goggle_R", HumanBone.Head, BodyPartShape.Sphere, new(head.X * 0.22f, head.Y * 0.74f, front), new(head.X * 0.32f, head.X * 0.32f, head.X * 0.32f), hero.Glow);
        }
        // i - 1 runs through -1, 0 and 1, placing pouches left, centre and right. They are 0.34
        // hip widths apart and 0.22 wide, so gaps of 0.12 remain.
        if (kit.HasFlag(HeroAccessory.ToolBelt))
            for (int i = 0; i < 3; i++)
                Add($"Pouch{i}", HumanBone.Hips, BodyPartShape.Box, new((i - 1) * d.HipsWidth * 0.34f, 0.03f, d.TorsoDepth * 0.5f),
                    new(d.HipsWidth * 0.22f, 0.09f, 0.06f), hero.Secondary);
        // Side is -1 for left and 1 for right; multiplying the offsets and roll angles by it makes
        // the pair symmetrical.
        if (kit.HasFlag(HeroAccessory.Horns))
            foreach (var side in new[] { -1f, 1f })
            {
                string s = side < 0 ? "L" : "R";
                Add($"Horn_{s}", HumanBone.Head, BodyPartShape.Capsule, new(side * head.X * 0.5f, head.Y * 0.85f, -head.Z * 0.05f),
                    new(head.X * 0.2f, head.Y * (giant ? 0.8f : 0.55f), head.X * 0.2f), hero.Accent, new(-20f, 0f, -side * 55f));
                // The tip is thinner, further out and rolled the opposite way to the base, which
                // gives the horn its bend. Its height depends on giant too, so it keeps up with
                // the longer base: 1.2 head heights instead of 1.05.
                Add($"HornTip_{s}", HumanBone.Head, BodyPartShape.Capsule, new(side * head.X * 0.86f, head.Y * (giant ? 1.2f : 1.05f), head.Z * 0.08f),
                    new(head.X * 0.13f, head.Y * 0.35f, head.X * 0.13f), Lighter(hero.Accent), new(20f, 0f, side * 20f));
            }
        // Negative Y runs down the limb from its bone. Centred at 0.6 and half a forearm long, the
        // bracer covers 0.35 to 0.85 of the forearm.
        if (kit.HasFlag(HeroAccessory.Bracers))
            foreach (var (bone, side) in new[] { (HumanBone.LowerArmL, "L"), (HumanBone.LowerArmR, "R") })
                Add($"Bracer_{side}", bone, BodyPartShape.Box, new(0f, -d.ForearmLength * 0.6f, 0f),
                    new(d.ArmThickness * 1.35f, d.ForearmLength * 0.5f, d.ArmThickness * 1.35f), hero.Accent);
        // The added 0.32 makes the cape longer than the chest; before its tilt, the lower edge
        // hangs 0.35 chest heights plus 0.16 below the chest bone's origin.
        if (kit.HasFlag(HeroAccessory.Cape))
            Add("Cape", HumanBone.Chest, BodyPartShape.Box, new(0f, d.ChestHeight * 0.15f, -d.TorsoDepth * 0.56f),
                new(d.TorsoWidth * 0.95f, d.ChestHeight + 0.32f, 0.025f), hero.Secondary, new(10f, 0f, 0f));
        // Seams are thin strips set 0.004 in front of the chest and waist, so they show on the
        // surface instead of sinking into it.
        if (kit.HasFlag(HeroAccessory.GlowSeams))
        {
            Add("Seam_Chest", HumanBone.Chest, BodyPartShape.Box, new(-d.TorsoWidth * 0.3f, d.ChestHeight * 0.5f, d.TorsoDepth * 0.5f + 0.004f),
                new(0.025f, d.ChestHeight * 0.75f, 0.012f), hero.Glow, new(0f, 0f, -20f));
            Add("Seam_Waist", HumanBone.Spine, BodyPartShape.Box, new(d.WaistWidth * 0.2f, d.WaistLength * 0.5f, d.TorsoDepth * 0.43f + 0.004f),
                new(0.025f, d.WaistLength * 0.9f, 0.012f), hero.Glow, new(0f, 0f, 25f));
            foreach (var (bone, side) in new[] { (HumanBone.UpperArmL, "L"), (HumanBone.UpperArmR, "R") })
                Add($"Seam_Arm_{side}", bone, BodyPartShape.Box, new(0f, -d.UpperArmLength * 0.5f, d.ArmThickness * 0.5f),
                    new(0.02f, d.UpperArmLength * 0.7f, 0.012f), hero.Glow);
        }
        // The pack is 0.16 deep and centred 0.08 behind the back, so its front face just meets the
        // torso. The tanks span 0.155 to 0.245 behind it, overlapping the pack by 0.005 so that no
        // gap shows.
        if (kit.HasFlag(HeroAccessory.BackPack))
        {
            Add("Pack", HumanBone.Chest, BodyPartShape.Box, new(0f, d.ChestHeight * 0.45f, -d.TorsoDepth * 0.5f - 0.08f),
                new(d.TorsoWidth * 0.7f, d.ChestHeight * 0.95f, 0.16f), hero.Secondary);
            foreach (var side in new[] { -1f, 1f })
                Add(side < 0 ? "Tank_L" : "Tank_R", HumanBone.Chest, BodyPartShape.Capsule, new(side * d.TorsoWidth * 0.2f, d.ChestHeight * 0.55f, -d.TorsoDepth * 0.5f - 0.2f),
                    new(0.09f, d.ChestHeight * 0.9f, 0.09f), hero.Accent);
        }
        return parts;
    }

    /// <summary>
    /// Scales the colour channels and keeps alpha, so a channel of 0.5 with k = 0.8 becomes 0.4.
    /// Nothing is clamped here.
    /// </summary>
    private static Color Darker(Color c, float k) => new(c.R * k, c.G * k, c.B * k, c.A);

    /// <summary>
    /// Moves 35 percent of the way to white: a channel of 0.4 becomes 0.4 + 0.6 * 0.35 = 0.61.
    /// </summary>
    private static Color Lighter(Color c) => Color.Lerp(c, Color.White, 0.35f);
}
