namespace TitanEscape.Engine;

/// <summary>Game-facing application services of the running engine.</summary>
public static class Application
{
    public static string StreamingAssetsPath => GameEngine.Require().Paths.StreamingAssetsPath;
    public static string PersistentDataPath => GameEngine.Require().Paths.PersistentDataPath;

    /// <summary>Asks the main loop to stop after this frame.</summary>
    public static void Quit() => GameEngine.Require().RequestQuit();

    /// <summary>Hands a URL to the platform's opener (which logs it and decides whether to open it).</summary>
    public static void OpenURL(string url)
    {
        var engine = GameEngine.Require();
        if (engine.UrlOpener is { } open) open(url);
        else engine.Log.Info($"OpenURL (no opener): {url}");
    }

    /// <summary>Delivers a call by method name to a named object, as the host does.</summary>
    public static bool SendMessage(string target, string method, object? argument) =>
        Runtime.MessageDelivery.Send(GameEngine.Require(), target, method, argument);
}
