/*
 * Covers the life of objects and behaviours: awakening, enabling, starting, updating, destruction,
 * quitting and copying. Most tests attach a Recorder, step the engine and compare the journal of
 * name and hook entries, where position shows order. Some hooks run inside the call that causes
 * them, such as Awake within AddComponent, while others wait for a frame, so many checks sit on
 * both sides of a step. The copying test uses its own Linker behaviour to follow object references
 * and array values.
 */
using TitanEscape.Engine.Core;

namespace TitanEscape.Tests.Core;

public class LifecycleTests
{
    /// <summary>
    /// Installs a new list as the thread's current one and returns it. Call it before adding a
    /// Recorder, since Awake takes hold of whichever list is current at that moment.
    /// </summary>
    private static List<string> Journal() => RecorderJournal.CurrentList = new List<string>();

    [Fact]
    public void First_frame_runs_awake_enable_start_then_fixed_update_late()
    {
        using var engine = EngineFixture.Create();
        var journal = Journal();
        new GameObject("a").AddComponent<Recorder>();
        Assert.Equal(["a:Awake", "a:OnEnable"], journal);

        engine.Step(0.02); // exactly one physics step
        // Start comes once, ahead of the first FixedUpdate and not merely ahead of Update.
        Assert.Equal(["a:Awake", "a:OnEnable", "a:Start", "a:FixedUpdate", "a:Update", "a:LateUpdate"], journal);
    }

    [Fact]
    public void Inactive_object_is_awoken_only_when_first_activated_and_starts_before_its_first_update()
    {
        using var engine = EngineFixture.Create();
        var journal = Journal();
        var go = new GameObject("late");
        go.SetActive(false);
        go.AddComponent<Recorder>();
        engine.RunFrames(3);
        Assert.Empty(journal);

        // Awake and OnEnable run inside this call; the next check finds them with no frame in
        // between.
        go.SetActive(true);
        Assert.Equal(["late:Awake", "late:OnEnable"], journal);
        engine.Step(1.0 / 60.0);
        // Index 2 follows the two entries checked above, so Start is the first thing the frame
        // does to this object.
        Assert.Equal("late:Start", journal[2]);
        Assert.Contains("late:Update", journal);
    }

    [Fact]
    public void Object_created_during_update_starts_and_updates_from_the_next_frame()
    {
        using var engine = EngineFixture.Create();
        var journal = Journal();
        bool spawned = false;
        var spawner = new GameObject("spawner").AddComponent<Recorder>();
        spawner.OnUpdate = _ =>
        {
            // Without this guard the spawner would create another child in each frame.
            if (spawned) return;
            spawned = true;
            new GameObject("child").AddComponent<Recorder>();
        };
        engine.Step(1.0 / 60.0);
        // A missing entry would give -1, which fails the comparison below as well.
        int createdAt = journal.IndexOf("child:Awake");
        Assert.True(createdAt > journal.IndexOf("spawner:Update"));
        Assert.DoesNotContain("child:Update", journal);
        Assert.DoesNotContain("child:Start", journal);

        engine.Step(1.0 / 60.0);
        Assert.True(journal.IndexOf("child:Start") < journal.IndexOf("child:Update"));
    }

    [Fact]
    public void Deactivating_a_parent_disables_children_and_destroy_runs_disable_then_destroy_at_end_of_frame()
    {
        using var engine = EngineFixture.Create();
        var journal = Journal();
        var parent = new GameObject("p");
        var child = new GameObject("c");
        child.Transform.SetParent(parent.Transform);
        child.AddComponent<Recorder>();
        engine.Step(1.0 / 60.0);

        // Only the parent is switched, yet the child's hook is the newest entry straight away,
        // before a frame runs.
        parent.SetActive(false);
        Assert.False(child.ActiveInHierarchy);
        Assert.Equal("c:OnDisable", journal[^1]);
        parent.SetActive(true);
        Assert.Equal("c:OnEnable", journal[^1]);

        EngineObjectApi.Destroy(parent);
        Assert.True(parent); // still alive until the end of the frame
        engine.Step(1.0 / 60.0);
        Assert.False(parent);
        Assert.False(child);
        // The child was enabled when its parent was destroyed, so it receives OnDisable before
        // OnDestroy.
        Assert.Equal(["c:OnDisable", "c:OnDestroy"], journal.TakeLast(2));
    }

    [Fact]
    public void Disabled_behaviour_gets_no_updates_and_start_waits_until_enabled()
    {
        using var engine = EngineFixture.Create();
        var journal = Journal();
        var go = new GameObject("d");
        var r = go.AddComponent<Recorder>();
        r.Enabled = false;
        engine.RunFrames(2);
        // AddComponent had already enabled it, hence OnEnable before OnDisable. Two frames pass
        // without Start, which is held back until the behaviour is enabled again.
        Assert.Equal(["d:Awake", "d:OnEnable", "d:OnDisable"], journal);
        r.Enabled = true;
        engine.RunFrames(1);
        Assert.Contains("d:Start", journal);
        Assert.Contains("d:Update", journal);
    }

    [Fact]
    public void Exception_in_a_hook_is_logged_and_other_behaviours_still_update()
    {
        using var engine = EngineFixture.Create();
        var journal = Journal();
        // The Recorder notes its Update and then calls this delegate, so the exception leaves the
        // hook itself and the engine has to catch it for the frame to go on.
        new GameObject("bad").AddComponent<Recorder>().OnUpdate = _ => throw new InvalidOperationException("boom");
        new GameObject("good").AddComponent<Recorder>();
        engine.RunFrames(1);
        Assert.Contains("good:Update", journal);
        Assert.Contains(engine.LogLines, l => l.Message.Contains("boom"));
    }

    [Fact]
    public void Quit_reaches_every_live_behaviour()
    {
        using var engine = EngineFixture.Create();
        var journal = Journal();
        new GameObject("q").AddComponent<Recorder>();
        engine.Shutdown();
        Assert.Contains("q:OnApplicationQuit", journal);
    }

    [Fact]
    public void Instantiate_copies_the_tree_and_points_inner_references_at_the_copies()
    {
        using var engine = EngineFixture.Create();
        Journal();
        var template = new GameObject("enemy");
        template.SetActive(false); // templates wait inactive; only copies wake up
        var hand = new GameObject("hand");
        hand.Transform.SetParent(template.Transform);
        hand.Transform.LocalPosition = new(0.3f, 1f, 0f);
        // The owner is inactive, so adding the component does not run its Awake; the last check of
        // the test relies on that.
        var link = template.AddComponent<Linker>();
        link.Target = hand;
        link.Outside = template; // inside the tree too
        link.Values = [1, 2, 3];

        // The position goes to the root of the copy. The hand keeps its local offset (0.3, 1, 0),
        // so its world position becomes (5.3, 1, 0).
        var copy = EngineObjectApi.Instantiate(template, new(5, 0, 0), System.Numerics.Quaternion.Identity);
        // The copy inherits the template's inactive state and awakes only through this call.
        copy.SetActive(true);
        var copied = copy.GetComponent<Linker>()!;
        Assert.NotSame(link, copied);
        Assert.Same(copy.Transform.Find("hand")!.GameObject, copied.Target);
        // The reference to the template's own root must also be redirected to the copy's root.
        Assert.Same(copy, copied.Outside);
        // The array is duplicated, so changing the values of one does not affect the other.
        Assert.NotSame(link.Values, copied.Values);
        Assert.Equal(new System.Numerics.Vector3(5.3f, 1f, 0f), copied.Target!.Transform.Position);
        Assert.True(copied.Awoken);
        Assert.False(link.Awoken);
    }

    /// <summary>
    /// Holds one reference to a child, one to the root and an array, the kinds of field whose
    /// copying is checked, plus a flag that tells whether Awake ran.
    /// </summary>
    private sealed class Linker : Behaviour
    {
        public GameObject? Target;
        public GameObject? Outside;
        public int[] Values = [];
        public bool Awoken;
        protected override void Awake() => Awoken = true;
    }
}

/// <summary>The static object API, reached through a named class so tests read plainly.</summary>
internal abstract class EngineObjectApi : EngineObject;
