using System.Globalization;
using System.Text;
using TitanEscape.Engine;
using TitanEscape.Engine.Services;

namespace TitanEscape.HouseAds;

/// <summary>
/// One animation of the registry, named by the promoted game's package. Creating one stores it in the
/// persistent data folder: frame k as Name + "_gif_" + k + ".png" and a text file Name + "_gif_.txt" with the
/// name, id, loop count, width, height and one delay line (seconds) per frame, numbers in the invariant
/// culture. A set whose text file is there and fresh is kept as it is.
/// </summary>
[Serializable]
public sealed class MyGifManager
{
    public string Name = "";
    public int ID;
    public List<GifFrame> MyGif = [];
    public int LoopCount;
    public int Width;
    public int Height;
    public string Key = "_gif_";
    public string TextureExtention = ".png";

    public MyGifManager(string name, int id, List<GifFrame> frames, int loopcount, int width, int height)
    {
        Name = name;
        ID = id;
        MyGif = frames;
        LoopCount = loopcount;
        Width = width;
        Height = height;
        Key = "_gif_";
        TextureExtention = ".png";
        Store();
    }

    /// <summary>persistent data + "/" + name + "_gif_", or null (logged) for a name that is not a package name.</summary>
    public static string? BasePath(string name)
    {
        if (HouseAdFiles.TryCacheFile(name, "_gif_", out var path, out var why)) return path;
        Debug.LogWarning("GIF cache: " + why);
        return null;
    }

    private void Store()
    {
        if (BasePath(Name) is not { } basePath) return;
        var textPath = basePath + ".txt";
        // A set without its text file (never stored, or dropped as damaged) or a stale one is written again
        // whole, so neither a changed animation nor a damaged frame file outlives it.
        bool rewrite = !File.Exists(textPath) || HouseAdFiles.IsStale(textPath);
        var text = new StringBuilder();
        text.Append(Name).Append('\n').Append(Number(ID)).Append('\n').Append(Number(LoopCount)).Append('\n')
            .Append(Number(Width)).Append('\n').Append(Number(Height));
        for (int k = 0; k < MyGif.Count; k++)
        {
            var framePath = basePath + Number(k) + TextureExtention;
            if (rewrite || !File.Exists(framePath))
                Write(framePath, ImageCodec.EncodePng(MyGif[k].Image));
            text.Append('\n').Append((MyGif[k].DelayMilliseconds / 1000.0).ToString("R", CultureInfo.InvariantCulture));
        }
        if (rewrite)
            Write(textPath, Encoding.UTF8.GetBytes(text.ToString()));
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static void Write(string path, byte[] bytes)
    {
        if (!HouseAdFiles.TryWrite(path, bytes, out var error))
            Debug.LogWarning($"GIF cache: {path} not written ({error})");
    }
}
