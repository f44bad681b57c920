/*
 * Checks when Awake and OnEnable run for objects made in a scene builder, copied from a template
 * or spawned inside a wiring scope. In a builder or scope, new components stay asleep until it
 * closes, so the code that made them can still set their fields. On waking, the creation hooks of
 * the whole group run before its enable hooks. The tests see this through fields that the hooks
 * copy and through journals that they write to. The recorder journal is a static list, so a test
 * swaps in a fresh one before it builds anything.
 */
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Scenes;

namespace TitanEscape.Tests.Core;

public class WiringScopeTests
{
    /// <summary>Reads its wired field in its creation hook, the way game behaviours do.</summary>
    private sealed class ReadsWiredField : Behaviour
    {
        public string? target;
        /// <summary>
        /// Null means that Awake has not run or ran before the field was wired; either way the
        /// wiring came too late.
        /// </summary>
        public string? SeenInAwake;
        public string? SeenInEnable;
        protected override void Awake() => SeenInAwake = target;
        protected override void OnEnable() => SeenInEnable = target;
    }

    /// <summary>Notes its hooks through a delegate, which object copies share (lists they copy).</summary>
    private sealed class Noter : Behaviour
    {
        public Action<string>? note;
        protected override void Awake() => note?.Invoke($"{Name}:Awake");
        protected override void OnEnable() => note?.Invoke($"{Name}:OnEnable");
    }

    /// <summary>
    /// Puts a new list in the shared slot and returns that same list, so the test sees entries as
    /// they are added. Call it before any recorder can wake, or its entries go to an earlier list.
    /// </summary>
    private static List<string> Journal() => RecorderJournal.CurrentList = new List<string>();

    [Fact]
    public void Scene_builder_wires_fields_before_the_creation_hook_reads_them()
    {
        ReadsWiredField? made = null;
        var table = new SceneBuildTable().Add(0, "Level", _ =>
        {
            // The builder counts as a scope, so AddComponent returns before Awake has run and the
            // assignment below still comes in time.
            made = new GameObject("controller").AddComponent<ReadsWiredField>();
            made.target = "PlayButton";
        });
        using var engine = EngineFixture.Create(table);
        engine.Boot("Level");

        Assert.Equal("PlayButton", made!.SeenInAwake);
        Assert.Equal("PlayButton", made.SeenInEnable);
    }

    [Fact]
    public void Scene_builder_runs_every_creation_hook_then_every_enable_hook_after_it_returns()
    {
        var journal = Journal();
        // Starts at −1, so a builder that never ran cannot pass for one that saw an empty journal.
        int seenWhileBuilding = -1;
        var table = new SceneBuildTable().Add(0, "Level", _ =>
        {
            new GameObject("a").AddComponent<Recorder>();
            var b = new GameObject("b");
            new GameObject("child").Transform.SetParent(b.Transform);
            b.AddComponent<Recorder>();
            b.Transform.GetChild(0).GameObject.AddComponent<Recorder>();
            // Reads the count as the builder's last act, when all three recorders exist and none
            // may have woken.
            seenWhileBuilding = journal.Count;
        });
        using var engine = EngineFixture.Create(table);
        engine.Boot("Level");

        Assert.Equal(0, seenWhileBuilding);
        // Grouped by hook, not by object: a:OnEnable waits for child:Awake, so an enable hook can
        // count on its neighbours' creation hooks being done.
        Assert.Equal(["a:Awake", "b:Awake", "child:Awake", "a:OnEnable", "b:OnEnable", "child:OnEnable"], journal);
    }

    [Fact]
    public void Object_hidden_by_the_builder_sleeps_until_it_is_first_shown()
    {
        var journal = Journal();
        GameObject? panel = null;
        var table = new SceneBuildTable().Add(0, "Level", _ =>
        {
            panel = new GameObject("panel");
            panel.AddComponent<Recorder>();
            // Hidden before the builder returns, so the panel is inactive when the group wakes and
            // gets neither hook until it is shown.
            panel.SetActive(false);
        });
        using var engine = EngineFixture.Create(table);
        engine.Boot("Level");
        Assert.Empty(journal);

        panel!.SetActive(true);
        Assert.Equal(["panel:Awake", "panel:OnEnable"], journal);
    }

    [Fact]
    public void Prefab_copy_wakes_as_a_whole_tree_creation_hooks_first()
    {
        using var engine = EngineFixture.Create();
        var journal = new List<string>();
        var template = new GameObject("guard");
        var weapon = new GameObject("weapon");
        weapon.Transform.SetParent(template.Transform);
        // There is no scope here, so the template's hooks run inside AddComponent while note is
        // still null. The journal therefore holds nothing but the copy's entries.
        template.AddComponent<Noter>().note = journal.Add; // the template itself woke with no note
        weapon.AddComponent<Noter>().note = journal.Add;

        // The copy's fields are filled before its hooks run; otherwise its note would be null as
        // well and the journal would stay empty.
        EngineObjectApi.Instantiate(template);

        Assert.Equal(["guard:Awake", "weapon:Awake", "guard:OnEnable", "weapon:OnEnable"], journal);
    }

    [Fact]
    public void Run_time_spawn_in_a_scope_wakes_when_the_scope_closes_and_scopes_nest()
    {
        using var engine = EngineFixture.Create();
        ReadsWiredField guard;
        using (EngineObjectApi.BeginWiring())
        {
            using (EngineObjectApi.BeginWiring())
            {
                guard = new GameObject("guard").AddComponent<ReadsWiredField>();
            }
            // The inner scope has closed but the outer one is still open, so the guard must go on
            // sleeping. Only the outermost close wakes it.
            Assert.Null(guard.SeenInAwake);
            Assert.False(guard.IsActiveAndEnabled);
            // Wired after the inner scope closed and before the outer one does, the last moment at
            // which Awake can still see it.
            guard.target = "hero";
        }

        Assert.Equal("hero", guard.SeenInAwake);
        Assert.True(guard.IsActiveAndEnabled);
    }
}
