using System.Numerics;
using TitanEscape.Engine.Rendering;

namespace TitanEscape.Render.Scene3D;

/// <summary>
/// The materials of one merged draw, at most <see cref="ShaderSources.PaletteSize"/>: each vertex names its entry, and
/// the entries (colour, then emission) are read from the materials whenever the draw is bound, so colour changes stay
/// free for merged geometry too.
/// </summary>
internal sealed class Palette
{
    private readonly List<Material> _materials = new(ShaderSources.PaletteSize);

    public Vector4[] Values { get; } = new Vector4[ShaderSources.PaletteSize * 2];

    public int Count => _materials.Count;

    public bool IsFull => _materials.Count == ShaderSources.PaletteSize;

    /// <summary>The material every entry shares its surface class with (the first one added).</summary>
    public Material First => _materials[0];

    /// <summary>The entry of <paramref name="m"/>, added if new; -1 when the palette is full.</summary>
    public int IndexOf(Material m)
    {
        for (int i = 0; i < _materials.Count; i++)
            if (ReferenceEquals(_materials[i], m)) return i;
        if (IsFull) return -1;
        _materials.Add(m);
        return _materials.Count - 1;
    }

    /// <summary>Copies the materials' colours and emissions into <see cref="Values"/>.</summary>
    public void Refresh()
    {
        for (int i = 0; i < _materials.Count; i++) WriteEntry(_materials[i], Values, i);
    }

    /// <summary>Writes <paramref name="m"/> as entry <paramref name="entry"/> of <paramref name="values"/>: its colour, then its emission.</summary>
    public static void WriteEntry(Material m, Span<Vector4> values, int entry)
    {
        values[entry * 2] = m.Color.ToVector4();
        values[entry * 2 + 1] = new Vector4(m.Emission.ToVector3(), 0f);
    }
}
