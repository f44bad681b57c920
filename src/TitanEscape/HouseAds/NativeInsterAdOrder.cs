namespace TitanEscape.HouseAds;

/// <summary>The order of the networks that serve native interstitials.</summary>
public sealed class NativeInsterAdOrder
{
    public IDNetwork idnetowrk = new();

    public void addata(int setmp_id, string setname, int setorder) => idnetowrk.add_adnetwork(setmp_id, setname, setorder);
}
