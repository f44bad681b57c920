using System.Runtime.CompilerServices;

namespace TitanEscape.Tests;

/// <summary>
/// Points the default data folder at a temp folder for the whole test run, so engines made without their own
/// paths (the menu scenes keep house-ad caches there) never write into the real user's folder.
/// </summary>
internal static class TestDataFolder
{
    [ModuleInitializer]
    internal static void Init()
    {
        var folder = Path.Combine(Path.GetTempPath(), "titan-tests-data-" + Environment.ProcessId);
        Directory.CreateDirectory(folder);
        Environment.SetEnvironmentVariable("XDG_DATA_HOME", folder);
    }
}
