namespace TitanEscape.Platform.AdNetworks;

/// <summary>What every recording stand-in shares: its name, the call record and the answer plan.</summary>
public abstract class StandInNetwork
{
    /// <summary>The error a stand-in set to fail reports.</summary>
    public const string NoFill = "No fill (stand-in network set to fail)";

    /// <summary>The error code that goes with <see cref="NoFill"/>.</summary>
    public const int NoFillCode = 3;

    private protected StandInNetwork(AdNetworks hub, string name)
    {
        Hub = hub;
        Name = name;
    }

    public string Name { get; }

    private protected AdNetworks Hub { get; }

    /// <summary>This network's answer, read now.</summary>
    private protected AdAnswer Answer => Hub.Plan.For(Name);

    /// <summary>"loaded" or "failed": how a load or cache asked now is answered.</summary>
    private protected string LoadWord => Answer == AdAnswer.Failed ? "failed" : "loaded";

    /// <summary>"rewarded", "closed" or "failed": how a rewarded show asked now ends.</summary>
    private protected string RewardedShowWord => Answer switch { AdAnswer.Loaded => "rewarded", AdAnswer.Closed => "closed", _ => "failed" };

    private protected void Record(string call, string args = "", string answer = "") => Hub.Record(Name, call, args, answer);

    private protected void Later(Action answer) => Hub.Later(answer);
}
