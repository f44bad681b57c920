namespace TitanEscape.Content.Prison;

/// <summary>The compound's surfaces; each becomes one shared material, so the static geometry merges by it.</summary>
public enum CompoundMaterial
{
    Concrete,
    ConcreteDark,
    Floor,
    Tiles,
    Yard,
    Road,
    RoadLine,
    Grass,
    Bars,
    Steel,
    Roof,
    Wood,
    Crate,
    Leaves,
    Trunk,
    Office,
    Carpet,
    Garage,
    Door,
    Lamp,
    Stripe,
}
