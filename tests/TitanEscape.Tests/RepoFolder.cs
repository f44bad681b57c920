namespace TitanEscape.Tests;

/// <summary>The repository the tests were built from, found above the test binary by its solution file.</summary>
internal static class RepoFolder
{
    private static string? _root;

    public static string Root => _root ??= Find();

    /// <summary>A path inside the repository, given by its parts from the root.</summary>
    public static string Path(params string[] parts) => System.IO.Path.Combine([Root, .. parts]);

    private static string Find()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(System.IO.Path.Combine(dir.FullName, "TitanEscape.slnx"))) return dir.FullName;
        throw new DirectoryNotFoundException("the repository (TitanEscape.slnx) was not found above " + AppContext.BaseDirectory);
    }
}
