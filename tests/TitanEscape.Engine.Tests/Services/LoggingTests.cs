/*
 * Tests the Logger and its console, file and memory sinks. The logger passes each line at or above
 * its minimum level to every attached sink; console and file write it with a level prefix, while
 * memory keeps level and message apart. TempFolder supplies the folder for the log files.
 */
using TitanEscape.Engine.Logging;

namespace TitanEscape.Tests.Services;

public sealed class LoggingTests
{
    [Fact]
    public void Logger_fans_out_formatted_lines_to_console_and_file_and_raw_lines_to_memory()
    {
        using var folder = new TempFolder();
        var console = new StringWriter();
        var memory = new MemoryLogSink();
        string path = folder.File("logs/game.log");
        using (var file = new FileLogSink(path))
        {
            ILogger log = new Logger(new ConsoleLogSink(console), file, memory);
            log.Info("started");
            log.Warning("low 金币");
            log.Error("broken");
            // A null message must be logged as an empty one, not dropped or thrown on.
            log.Log(LogLevel.Info, null!);

            // Each line reaches the file as it is logged, before the sink closes.
            Assert.Equal(4, ReadShared(path).Length);
        }

        string[] expected = ["[INFO] started", "[WARNING] low 金币", "[ERROR] broken", "[INFO] "];
        // The text ends with a line break, so Split yields an empty fifth item, which the slice
        // leaves out.
        Assert.Equal(expected, console.ToString().Split(Environment.NewLine)[..4]);
        Assert.Equal(expected, File.ReadAllLines(path));
        Assert.Equal(
            [new LogEntry(LogLevel.Info, "started"), new LogEntry(LogLevel.Warning, "low 金币"), new LogEntry(LogLevel.Error, "broken"), new LogEntry(LogLevel.Info, "")],
            memory.Lines);
    }

    [Fact]
    public void File_sink_appends_to_an_existing_log()
    {
        using var folder = new TempFolder();
        string path = folder.File("game.log");
        File.WriteAllText(path, "[INFO] earlier\n");
        // The sink must be disposed before the file is read back, so the using covers only the
        // write.
        using (var sink = new FileLogSink(path))
            sink.Write(LogLevel.Error, "later");
        Assert.Equal(["[INFO] earlier", "[ERROR] later"], File.ReadAllLines(path));
    }

    [Fact]
    public void Memory_sink_keeps_only_the_last_lines_in_order()
    {
        var sink = new MemoryLogSink(3);
        for (int i = 1; i <= 7; i++)
            sink.Write(LogLevel.Info, "line " + i);

        Assert.Equal(["line 5", "line 6", "line 7"], sink.Lines.Select(l => l.Message));
        Assert.Equal(7, sink.TotalWritten);
        Assert.True(sink.Contains("line 6"));
        Assert.False(sink.Contains("line 4"));
        Assert.Equal(200, new MemoryLogSink().Capacity);
    }

    [Fact]
    public void Lines_below_the_minimum_level_are_dropped_and_sinks_can_be_removed()
    {
        var a = new MemoryLogSink();
        var b = new MemoryLogSink();
        var log = new Logger(a, b) { MinimumLevel = LogLevel.Warning };
        log.Info("quiet");
        log.Warning("loud");
        // Removal stops later lines only; the sink keeps "loud", which it received before.
        Assert.True(log.RemoveSink(a));
        log.Error("after");

        Assert.Equal(["loud"], a.Lines.Select(l => l.Message));
        Assert.Equal(["loud", "after"], b.Lines.Select(l => l.Message));
    }

    [Fact]
    public void Lines_from_many_threads_all_arrive_whole()
    {
        // Capacity exceeds the 8 × 500 = 4000 lines written, so a shortfall would mean lines lost
        // between threads, not pushed out.
        var sink = new MemoryLogSink(10_000);
        var log = new Logger(sink);
        Parallel.For(0, 8, t =>
        {
            for (int i = 0; i < 500; i++)
                log.Info($"t{t} {i}");
        });
        Assert.Equal(4000, sink.Count);
        // Each text is unique by thread and index, so 4000 distinct messages rule out duplicated
        // or garbled lines.
        Assert.Equal(4000, sink.Lines.Select(l => l.Message).Distinct().Count());
    }

    private static string[] ReadShared(string path)
    {
        // The sink still has the file open for writing, so the reader must share write access or
        // the open can fail.
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
    }
}
