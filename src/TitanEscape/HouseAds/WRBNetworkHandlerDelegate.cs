using TitanEscape.Engine.Core;

namespace TitanEscape.HouseAds;

/// <summary>A behaviour that hears the result of a house-ad backend fetch.</summary>
public abstract class WRBNetworkHandlerDelegate : Behaviour
{
    public abstract void NetworkCallFailure(string errorMsg);

    public abstract void NetworkCallSuccess(string data);
}
