/*
 * Shared support for the engine tests: a factory for seeded engines and a behaviour that writes
 * each lifecycle hook it receives into a journal. A Recorder picks up the thread's current journal
 * when it awakes, so a test must install its list before adding one.
 */
using TitanEscape.Engine;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Runtime;
using TitanEscape.Engine.Scenes;

namespace TitanEscape.Tests.Core;

/// <summary>A fresh engine on the test's thread, with a shared event journal for lifecycle assertions.</summary>
internal static class EngineFixture
{
    public static GameEngine Create(SceneBuildTable? table = null) =>
        new(new EngineOptions { BuildTable = table ?? new SceneBuildTable(), Seed = 7 });
}

/// <summary>Records every hook it receives into a shared journal as "name:Hook".</summary>
internal sealed class Recorder : Behaviour
{
    /// <summary>
    /// Null until Awake, which keeps a list assigned earlier and otherwise takes the thread's
    /// current one.
    /// </summary>
    public List<string> Journal = null!;
    public Action<Recorder>? OnUpdate;

    private void Note(string hook) => Journal.Add($"{Name}:{hook}");

    protected override void Awake() { Journal ??= RecorderJournal.Current; Note("Awake"); }
    protected override void OnEnable() => Note("OnEnable");
    protected override void OnDisable() => Note("OnDisable");
    protected override void Start() => Note("Start");
    protected override void FixedUpdate() => Note("FixedUpdate");
    /// <summary>
    /// Notes the hook before invoking the callback, so the entry is there even when the callback
    /// throws.
    /// </summary>
    protected override void Update() { Note("Update"); OnUpdate?.Invoke(this); }
    protected override void LateUpdate() => Note("LateUpdate");
    protected override void OnDestroy() => Note("OnDestroy");
    protected override void OnApplicationQuit() => Note("OnApplicationQuit");
}

internal static class RecorderJournal
{
    /// <summary>
    /// One list per thread, so tests running in parallel on different threads do not mix their
    /// entries.
    /// </summary>
    [ThreadStatic] public static List<string>? CurrentList;
    public static List<string> Current => CurrentList ??= new List<string>();
}
