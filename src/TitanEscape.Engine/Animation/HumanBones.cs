namespace TitanEscape.Engine.Animation;

/// <summary>Names and hierarchy of the <see cref="HumanBone"/>s.</summary>
public static class HumanBones
{
    /// <summary>Number of bones.</summary>
    public const int Count = 17;

    private static readonly string[] Names =
    [
        "Hips", "Spine", "Chest", "Neck", "Head",
        "UpperArm_L", "LowerArm_L", "Hand_L", "UpperArm_R", "LowerArm_R", "Hand_R",
        "UpperLeg_L", "LowerLeg_L", "Foot_L", "UpperLeg_R", "LowerLeg_R", "Foot_R",
    ];

    private static readonly int[] Parents =
    [
        -1, (int)HumanBone.Hips, (int)HumanBone.Spine, (int)HumanBone.Chest, (int)HumanBone.Neck,
        (int)HumanBone.Chest, (int)HumanBone.UpperArmL, (int)HumanBone.LowerArmL,
        (int)HumanBone.Chest, (int)HumanBone.UpperArmR, (int)HumanBone.LowerArmR,
        (int)HumanBone.Hips, (int)HumanBone.UpperLegL, (int)HumanBone.LowerLegL,
        (int)HumanBone.Hips, (int)HumanBone.UpperLegR, (int)HumanBone.LowerLegR,
    ];

    /// <summary>The bone's object name ("Hips", "UpperArm_L", "Foot_R", …).</summary>
    public static string Name(HumanBone bone) => Names[(int)bone];

    /// <summary>The parent bone, or null for the hips (whose parent is the character's root object).</summary>
    public static HumanBone? Parent(HumanBone bone) => Parents[(int)bone] is var p and >= 0 ? (HumanBone)p : null;

    /// <summary>The bone of that object name; false for other names.</summary>
    public static bool TryParse(string name, out HumanBone bone)
    {
        int i = Array.IndexOf(Names, name);
        bone = i >= 0 ? (HumanBone)i : default;
        return i >= 0;
    }

    /// <summary>The same bone on the other side (centre bones map to themselves).</summary>
    public static HumanBone Mirror(HumanBone bone) => bone switch
    {
        >= HumanBone.UpperArmL and <= HumanBone.HandL => bone + 3,
        >= HumanBone.UpperArmR and <= HumanBone.HandR => bone - 3,
        >= HumanBone.UpperLegL and <= HumanBone.FootL => bone + 3,
        >= HumanBone.UpperLegR and <= HumanBone.FootR => bone - 3,
        _ => bone,
    };
}
