using TitanEscape.Engine;

namespace TitanEscape.Combat;

/// <summary>Whether the hero is in his giant form, when every hit he lands kills (the hero-form manager keeps it).</summary>
public static class GiantForm
{
    private static readonly EngineScoped<bool> _active = new(false);

    public static bool Active { get => _active.Value; set => _active.Value = value; }
}
