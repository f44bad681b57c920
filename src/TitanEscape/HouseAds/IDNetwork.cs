namespace TitanEscape.HouseAds;

/// <summary>An ordered list of ad networks.</summary>
public sealed class IDNetwork
{
    public List<ADNetwork> adnetwork = new();

    public void add_adnetwork(int setmp_id, string setname, int setorder) => adnetwork.Add(new ADNetwork(setmp_id, setname, setorder));
}
