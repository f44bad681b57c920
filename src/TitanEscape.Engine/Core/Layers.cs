namespace TitanEscape.Engine.Core;

/// <summary>
/// Named object layers 0 … 31, shared by physics masks and rendering. The engine names only its built-in
/// layers; a game defines its own (<see cref="Define"/>) before its scenes are built.
/// </summary>
public static class Layers
{
    private static readonly string?[] Names = new string?[32];

    public const int Default = 0;
    public const int IgnoreRaycast = 2;
    public const int UI = 5;

    static Layers()
    {
        Names[0] = "Default";
        Names[1] = "TransparentFX";
        Names[2] = "Ignore Raycast";
        Names[4] = "Water";
        Names[5] = "UI";
    }

    /// <summary>Names a layer (index 0 … 31).</summary>
    public static void Define(int index, string name)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(index, 31);
        Names[index] = name;
    }

    /// <summary>The layer index of a name, or -1 when no layer has that name.</summary>
    public static int NameToLayer(string name) => Array.IndexOf(Names, name);

    /// <summary>The name of a layer index, or the empty text.</summary>
    public static string LayerToName(int index) => index is >= 0 and < 32 ? Names[index] ?? "" : "";

    /// <summary>A bit mask of the named layers; unknown names add nothing.</summary>
    public static int GetMask(params string[] names)
    {
        int mask = 0;
        foreach (var n in names)
        {
            int i = NameToLayer(n);
            if (i >= 0) mask |= 1 << i;
        }
        return mask;
    }

    /// <summary>Every layer except "Ignore Raycast": what ray casts and overlaps hit by default.</summary>
    public const int DefaultRaycastLayers = ~(1 << IgnoreRaycast);
}
