using TitanEscape.Engine.Core;
using TitanEscape.Engine.Rendering;

namespace TitanEscape.Content.Prison;

/// <summary>
/// The compound's colours at dusk: grey-blue concrete, warm lamps, dark steel. Plain surfaces share one white
/// material and carry their colour in the mesh's vertex colours, so all static geometry of a ground cell merges
/// into one draw; glowing surfaces (lamps, road lines) keep a material of their own.
/// </summary>
public sealed class PrisonPalette
{
    private readonly Dictionary<CompoundMaterial, Material> _materials = new();
    private readonly Material _plain = new("prisonPlain", Color.White);

    /// <summary>A renderer of <paramref name="mesh"/> in <paramref name="surface"/>'s colour.</summary>
    public MeshRenderer Renderer(string name, Mesh mesh, CompoundMaterial surface, Transform? parent = null) =>
        MeshRenderer.Create(name, Glows(surface) ? mesh : Tint(mesh, ColorOf(surface)), Of(surface), parent);

    /// <summary>A copy of <paramref name="mesh"/> painted <paramref name="color"/> through its vertex colours.</summary>
    public static Mesh Tint(Mesh mesh, Color color)
    {
        var colors = new Color[mesh.VertexCount];
        Array.Fill(colors, color);
        return new Mesh(mesh.Name, mesh.Vertices, mesh.Normals, mesh.Uvs, mesh.Indices, colors);
    }

    private static bool Glows(CompoundMaterial surface) => surface is CompoundMaterial.Lamp or CompoundMaterial.RoadLine;

    /// <summary>The material a surface's renderers share (the plain one, or its own when it glows).</summary>
    public Material Of(CompoundMaterial surface)
    {
        if (!Glows(surface)) return _plain;
        if (_materials.TryGetValue(surface, out var m)) return m;
        m = new Material("prison" + surface, ColorOf(surface));
        if (surface == CompoundMaterial.Lamp) m.Emission = Color.FromHex("#FFD58A");
        if (surface == CompoundMaterial.RoadLine) m.Emission = Color.FromHex("#2A2A20");
        _materials[surface] = m;
        return m;
    }

    public static Color ColorOf(CompoundMaterial surface) => surface switch
    {
        CompoundMaterial.Concrete => Color.FromHex("#7D8A9C"),
        CompoundMaterial.ConcreteDark => Color.FromHex("#5D6878"),
        CompoundMaterial.Floor => Color.FromHex("#6A7384"),
        CompoundMaterial.Tiles => Color.FromHex("#8C95A0"),
        CompoundMaterial.Yard => Color.FromHex("#77756E"),
        CompoundMaterial.Road => Color.FromHex("#3E4148"),
        CompoundMaterial.RoadLine => Color.FromHex("#E8E0C0"),
        CompoundMaterial.Grass => Color.FromHex("#56704A"),
        CompoundMaterial.Bars => Color.FromHex("#2E333B"),
        CompoundMaterial.Steel => Color.FromHex("#4C5560"),
        CompoundMaterial.Roof => Color.FromHex("#4A5260"),
        CompoundMaterial.Wood => Color.FromHex("#8A6A48"),
        CompoundMaterial.Crate => Color.FromHex("#A67C4E"),
        CompoundMaterial.Leaves => Color.FromHex("#4E7A44"),
        CompoundMaterial.Trunk => Color.FromHex("#5E4632"),
        CompoundMaterial.Office => Color.FromHex("#B8AC94"),
        CompoundMaterial.Carpet => Color.FromHex("#6E5A58"),
        CompoundMaterial.Garage => Color.FromHex("#8C8170"),
        CompoundMaterial.Door => Color.FromHex("#3B4A5E"),
        CompoundMaterial.Lamp => Color.FromHex("#FFE2A8"),
        CompoundMaterial.Stripe => Color.FromHex("#D9A62E"),
        _ => Color.White,
    };
}
