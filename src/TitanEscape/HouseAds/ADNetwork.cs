namespace TitanEscape.HouseAds;

/// <summary>One ad network in an ordered list: its placement id, name and order.</summary>
public sealed class ADNetwork(int setmp_id, string setadnetworkname, int setorder)
{
    public int mp_id = setmp_id;
    public string network_adname = setadnetworkname;
    public int netowrk_adorder = setorder;
}
