using TitanEscape.Engine;


namespace TitanEscape.Platform;

/// <summary>The Facebook SDK's settings the game touches: its application ids (the first is the one in use).</summary>
public static class FacebookSdkSettings
{
    private static readonly EngineScoped<string[]> _appIds = new(() => [""]);

    public static string[] AppIds => _appIds.Value;
}
