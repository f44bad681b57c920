namespace TitanEscape.HouseAds;

/// <summary>What the text file of a cached animation says, and where its frame files are.</summary>
internal readonly record struct CachedGifHeader(string Name, int ID, int LoopCount, int Width, int Height, string BasePath, string[] Delays)
{
    public int FrameCount => Delays.Length;
}
