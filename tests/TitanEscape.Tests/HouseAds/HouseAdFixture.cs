using TitanEscape.Engine.Logging;
using TitanEscape.Engine.Services;
using TitanEscape.Tests.Boot;
using TitanEscape.Tests.Services;

namespace TitanEscape.Tests.HouseAds;

/// <summary>
/// An engine whose streaming-assets and persistent data folders are fresh temp folders, with helpers to put
/// pictures in either and to read the log.
/// </summary>
internal sealed class HouseAdFixture : IDisposable
{
    private readonly TempFolder _folder = new();

    public HouseAdFixture()
    {
        Streaming = _folder.File("streaming");
        Data = _folder.File("data");
        Directory.CreateDirectory(Streaming);
        Directory.CreateDirectory(Data);
        Boot = new BootFixture(paths: new AppPaths { StreamingAssetsPath = Streaming, PersistentDataPath = Data });
    }

    public BootFixture Boot { get; }
    public string Streaming { get; }
    public string Data { get; }

    public IEnumerable<string> Log => Boot.Log;

    public IEnumerable<string> Warnings => Boot.Engine.LogLines.Where(l => l.Level >= LogLevel.Warning).Select(l => l.Message);

    /// <summary>Writes bytes under the streaming-assets folder at a relative path.</summary>
    public void Ship(string relative, byte[] bytes)
    {
        var path = Path.Combine(Streaming, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
    }

    public string DataFile(string name) => Path.Combine(Data, name);

    public void Frames(int count = 3) => Boot.Engine.RunFrames(count);

    /// <summary>A flat picture of one colour.</summary>
    public static ImageData Flat(byte r, byte g, byte b, int size = 4)
    {
        var px = new byte[size * size * 4];
        for (int i = 0; i < px.Length; i += 4) (px[i], px[i + 1], px[i + 2], px[i + 3]) = (r, g, b, 255);
        return new ImageData(size, size, px);
    }

    public static byte[] Png(byte r, byte g, byte b) => ImageCodec.EncodePng(Flat(r, g, b));

    public void Dispose()
    {
        Boot.Dispose();
        _folder.Dispose();
    }
}
