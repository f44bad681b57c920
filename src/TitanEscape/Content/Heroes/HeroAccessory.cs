namespace TitanEscape.Content.Heroes;

/// <summary>The pieces that set a hero's outline apart.</summary>
[Flags]
public enum HeroAccessory
{
    None = 0,
    /// <summary>Rock plates on the shoulders.</summary>
    ShoulderBoulders = 1,
    /// <summary>A swept fin along the top of the head.</summary>
    FinCrest = 2,
    /// <summary>Round goggles on the brow.</summary>
    Goggles = 4,
    /// <summary>A belt of tool pouches.</summary>
    ToolBelt = 8,
    /// <summary>Two curled horns.</summary>
    Horns = 16,
    /// <summary>Wide bracers on the forearms.</summary>
    Bracers = 32,
    /// <summary>A short cape of fabric panels on the back.</summary>
    Cape = 64,
    /// <summary>Glowing seams on chest and arms.</summary>
    GlowSeams = 128,
    /// <summary>A tank pack on the back.</summary>
    BackPack = 256,
}
