/*
 * Runs the launcher with an output option that names an awkward path, then checks the exit code
 * and what is left on disk. The first two tests expect a refusal with code 2. The last two expect
 * a normal run that writes through a symbolic link or into a pipe without replacing either.
 */
using System.Diagnostics;
using System.Text.Json.Nodes;
using TitanEscape.Desktop.Dump;

namespace TitanEscape.Tests.Desktop;

/// <summary>Paths the user names for the game's output: refused up front when they can never work, and never replaced when they are not plain files.</summary>
public sealed class OutputPathTests : IDisposable
{
    private readonly LauncherRun _launcher = new();

    public void Dispose() => _launcher.Dispose();

    private (int Code, string Err) Run(params string[] args)
    {
        // LauncherRun adds its own data folder only when the arguments lack that option, so a test
        // that passes --data-dir keeps its value.
        var (code, _, err) = _launcher.Run([.. args, "--headless", "--scene", "EngineDemo", "--frames", "3"]);
        return (code, err);
    }

    [Theory]
    [InlineData("--data-dir", "FILE", "--data-dir names a file, not a folder")]
    [InlineData("--data-dir", "FILE/below", "--data-dir lies below the file")]
    [InlineData("--data-dir", "", "--data-dir must name a folder")]
    [InlineData("--log", "DIR", "--log names a folder, not a file")]
    [InlineData("--log", "FILE/x.log", "--log lies below the file")]
    [InlineData("--dump-state", "DIR", "--dump-state names a folder, not a file")]
    [InlineData("--bench", "DIR", "--bench names a folder, not a file")]
    [InlineData("--screenshot", "DIR", "--screenshot names a folder, not a file")]
    [InlineData("--draw-list", "DIR", "--draw-list names a folder, not a file")]
    public void An_output_path_that_can_never_be_written_exits_with_code_2(string option, string path, string line)
    {
        File.WriteAllText(Path.Combine(_launcher.Dir, "FILE"), "x");
        Directory.CreateDirectory(Path.Combine(_launcher.Dir, "DIR"));
        // An empty value is passed on as it is, because Path.Combine with an empty second part
        // returns the folder itself, which would be a valid path.
        var value = path.Length == 0 ? "" : Path.Combine(_launcher.Dir, path);

        var (code, err) = Run(option, value);

        Assert.Equal(2, code);
        Assert.Contains("titan-escape: " + line, err);
    }

    [Fact]
    public void A_data_folder_that_cannot_be_made_exits_with_code_2()
    {
        if (Environment.UserName == "root" || OperatingSystem.IsWindows()) return; // root may write anywhere
        var locked = Directory.CreateDirectory(Path.Combine(_launcher.Dir, "locked"));
        // Without the write bit the folder can be entered and listed, but nothing can be created
        // in it.
        File.SetUnixFileMode(locked.FullName, UnixFileMode.UserRead | UnixFileMode.UserExecute);

        var (code, err) = Run("--data-dir", Path.Combine(locked.FullName, "data"));

        Assert.Equal(2, code);
        Assert.Contains("cannot be made", err);
    }

    [Fact]
    public void A_dump_through_a_symbolic_link_keeps_the_link_and_replaces_the_file_it_names()
    {
        var real = Path.Combine(_launcher.Dir, "real.json");
        var link = Path.Combine(_launcher.Dir, "link.json");
        File.WriteAllText(real, "old");
        File.CreateSymbolicLink(link, real);

        Assert.Equal(0, Run("--dump-state", link).Code);

        // LinkTarget is null for a plain file, so this would fail if the dump had replaced the
        // link.
        Assert.NotNull(new FileInfo(link).LinkTarget);
        Assert.Equal("EngineDemo", (string?)JsonNode.Parse(File.ReadAllText(real))!["scene"]);
        // The exact list also shows that no temporary file stays behind; GetFiles leaves out
        // folders, so the data folder does not appear.
        Assert.Equal(["link.json", "real.json"], Directory.GetFiles(_launcher.Dir).Select(Path.GetFileName).Order());
    }

    [Fact]
    public async Task A_dump_into_a_pipe_is_written_in_place_and_the_pipe_stays()
    {
        if (!OperatingSystem.IsLinux()) return;
        var fifo = Path.Combine(_launcher.Dir, "dump.fifo");
        using (var mk = Process.Start("mkfifo", [fifo])) mk.WaitForExit();
        // The reader has to be started first: opening a pipe for writing blocks until someone
        // opens it for reading, and Run holds this thread until it ends.
        var read = Task.Run(() => File.ReadAllText(fifo));

        Assert.Equal(0, Run("--dump-state", fifo).Code);

        // The read ends only when the writer closes the pipe, so the time limit turns a hang into
        // a failure.
        var text = await read.WaitAsync(TimeSpan.FromSeconds(60));
        Assert.Equal("EngineDemo", (string?)JsonNode.Parse(text)!["scene"]);
        // File.Exists is also true for a pipe, so IsRegularFile is what tells it from a plain file
        // put in its place.
        Assert.True(File.Exists(fifo) && !OutputFile.IsRegularFile(fifo), "still a pipe");
    }
}
