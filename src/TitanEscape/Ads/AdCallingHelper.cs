using TitanEscape.Engine;
using TitanEscape.Engine.Core;

namespace TitanEscape.Ads;

/// <summary>The place screens bind their ad calls to; none of them does anything here.</summary>
public sealed class AdCallingHelper : Behaviour
{
    private static readonly EngineScoped<AdCallingHelper?> _instance = new((AdCallingHelper?)null);

    /// <summary>The one that started last.</summary>
    public static AdCallingHelper? AdCallingHelper_ins
    {
        get => _instance.Value;
        set => _instance.Value = value;
    }

    protected override void Start() => AdCallingHelper_ins = this;

    public void HideBigBanner() { }
}
