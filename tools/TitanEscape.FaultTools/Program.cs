using System.Globalization;

namespace TitanEscape.FaultTools;

/// <summary>
/// Fault injection against the real game, run as a child process on this machine only (the host link is
/// 127.0.0.1). Both runs are bounded in count and time and stop by themselves; each prints its figures and
/// exits 0 only when the game came through unharmed.
/// <code>
/// fuzz [--lines N] [--seed N] [--minutes M] [--native]   malformed host lines over the tcp host link
///                                              (--native: broken native-ad records, then a check of the panels)
/// kill [--kills N] [--seed N] [--minutes M]   kills during settings saves, then a check of the files
/// </code>
/// <c>--game PATH</c> runs another build of the game's executable instead of the one built beside the tool.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length == 0 || args[0] is not ("fuzz" or "kill"))
        {
            Console.Error.WriteLine("usage: fuzz [--lines N] [--seed N] [--minutes M] [--native] | kill [--kills N] [--seed N] [--minutes M]");
            return 2;
        }
        bool native = args.Contains("--native");
        args = args.Where(a => a != "--native").ToArray();
        var options = new Dictionary<string, string>(StringComparer.Ordinal);
        for (int i = 1; i + 1 < args.Length; i += 2) options[args[i]] = args[i + 1];
        int Number(string name, int fallback) =>
            options.TryGetValue(name, out var text) && int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n > 0 ? n : fallback;

        if (options.TryGetValue("--game", out var game)) GameProcess.Executable = Path.GetFullPath(game);
        int seed = Number("--seed", 24);
        var deadline = TimeSpan.FromMinutes(Number("--minutes", 20));
        return args[0] == "fuzz"
            ? new HostFuzzer(seed, deadline, native).Run(Number("--lines", 100_000))
            : new KillSoak(seed, deadline).Run(Number("--kills", 200));
    }
}
