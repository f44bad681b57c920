using TitanEscape.Engine.Rendering;

namespace TitanEscape.Content.Heroes;

/// <summary>
/// One of the game's four heroes: his name, palette and the shape of his two forms. The giant form is the same
/// rig, larger and reshaped; its own skeleton description is made from <see cref="Giant"/>.
/// </summary>
public sealed record HeroDesign
{
    /// <summary>Index of the hero as the selection screen saves it ("SelectedHorse"), 0 … 3.</summary>
    public required int Index { get; init; }

    public required string Name { get; init; }

    /// <summary>A line about him, for menus and docs.</summary>
    public required string Tagline { get; init; }

    /// <summary>Suit or skin, the main colour.</summary>
    public required Color Primary { get; init; }

    /// <summary>Second colour: gloves, boots, belt, stripes.</summary>
    public required Color Secondary { get; init; }

    /// <summary>Trim and emblem.</summary>
    public required Color Accent { get; init; }

    /// <summary>Eyes and the glow of the giant form.</summary>
    public required Color Glow { get; init; }

    /// <summary>Skin of the face and hands.</summary>
    public required Color Skin { get; init; }

    public required Color Hair { get; init; }

    public required HeroShape Small { get; init; }

    public required HeroShape Giant { get; init; }

    /// <summary>The giant form's run speed (the small form's is 0.7, both walk at 0.15).</summary>
    public required float GiantRunSpeed { get; init; }
}
