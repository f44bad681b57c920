using System.Diagnostics;
using System.Text.Json;
using TitanEscape.Engine.Logging;
using TitanEscape.Engine.Settings;

namespace TitanEscape.FaultTools;

/// <summary>
/// Starts the game on one data folder again and again, on the scene that saves a setting every two seconds
/// of game time (hundreds of saves a second headless), and kills it with SIGKILL at a random moment; every
/// tenth stop is a SIGTERM instead, which must save and exit with 143. After each stop the folder is
/// checked: the settings file must be there once it was written and must parse, the backup must never
/// be empty or damaged, and the next start must load without a recovery line.
/// </summary>
internal sealed class KillSoak(int seed, TimeSpan limit)
{
    public int Run(int killCount)
    {
        var watch = Stopwatch.StartNew();
        var random = new Random(seed);
        var folder = Directory.CreateTempSubdirectory("titan-kill-").FullName;
        var dataDir = Path.Combine(folder, "data");
        var dump = Path.Combine(folder, "state.json");
        var settingsPath = Path.Combine(dataDir, "settings.json");
        int kills = 0, terms = 0, crashes = 0, lost = 0, corrupt = 0, emptyBackups = 0, recoveries = 0, termLosses = 0;
        bool everSaved = false;

        for (int i = 0; i < killCount && watch.Elapsed < limit; i++)
        {
            bool term = i % 10 == 9;
            File.Delete(dump);
            var stderr = new StringWriter();
            using var game = GameProcess.Start(dataDir, "none", "EngineDemo", dump, stderr);
            Thread.Sleep(random.Next(150, 1200));
            if (game.HasExited)
            {
                crashes++;
                Console.WriteLine($"kill {i}: the game ended by itself with {game.ExitCode}: {stderr}");
                continue;
            }
            if (term) GameProcess.Terminate(game); else game.Kill();
            if (!game.WaitForExit(60_000)) { game.Kill(entireProcessTree: true); game.WaitForExit(); crashes++; }
            if (term) terms++; else kills++;
            if (term && (game.ExitCode != 143 || !File.Exists(dump))) crashes++;

            var main = Check(settingsPath);
            var backup = Check(settingsPath + ".bak");
            everSaved |= main != FileState.Missing;
            if (everSaved && main == FileState.Missing) lost++;
            if (main == FileState.Damaged) corrupt++;
            if (backup is FileState.Empty or FileState.Damaged) emptyBackups++;
            if (term && main == FileState.Good && File.Exists(dump) && DemoTicks(dump, prefs: true) != DemoTicks(settingsPath, prefs: false)) termLosses++;

            // What the next start sees: a clean load, or one recovery line naming what it used.
            var lines = new MemoryLogSink();
            _ = new FileSettingsStore(settingsPath, new Logger(lines), readOnly: true);
            if (lines.Lines.Any(l => l.Level == LogLevel.Error)) corrupt++;
            if (lines.Count > 0) recoveries++;
        }

        Console.WriteLine($"kill: {kills} SIGKILL and {terms} SIGTERM during saves in {watch.Elapsed.TotalSeconds:F0} s, seed {seed}");
        Console.WriteLine($"kill: crashes {crashes}, settings files lost {lost}, settings files corrupt {corrupt}, backups empty or damaged {emptyBackups}, " +
                          $"changes lost on SIGTERM {termLosses}, starts that recovered an unfinished save {recoveries}");
        Directory.Delete(folder, recursive: true);
        return crashes + lost + corrupt + emptyBackups + termLosses == 0 && kills + terms == killCount ? 0 : 1;
    }

    private enum FileState { Missing, Empty, Damaged, Good }

    private static FileState Check(string path)
    {
        if (!File.Exists(path)) return FileState.Missing;
        var bytes = File.ReadAllBytes(path);
        if (bytes.Length == 0) return FileState.Empty;
        try
        {
            using var doc = JsonDocument.Parse(bytes);
            return doc.RootElement.ValueKind == JsonValueKind.Object && doc.RootElement.TryGetProperty("ints", out _) ? FileState.Good : FileState.Damaged;
        }
        catch (JsonException)
        {
            return FileState.Damaged;
        }
    }

    private static int DemoTicks(string path, bool prefs)
    {
        using var doc = JsonDocument.Parse(File.ReadAllBytes(path));
        var map = doc.RootElement.GetProperty(prefs ? "prefs" : "ints");
        return map.TryGetProperty("DemoTicks", out var v) ? v.GetInt32() : 0;
    }
}
