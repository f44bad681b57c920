/*
 * Checks how a transform turns, nests, moves and is searched, with expected poses worked out by
 * hand. Each test holds a live engine in a using declaration for as long as its game objects are
 * needed, and the pose tests compare through a shared tolerance helper. The axes they rest on are
 * forward +Z, right +X and positive yaw turning forward toward right. The search test compares
 * references instead, since a find must give back the very same object.
 */
using System.Numerics;
using TitanEscape.Engine.Core;

namespace TitanEscape.Tests.Core;

public class TransformTests
{
    /// <summary>
    /// Compares by distance, because angles that pass through trigonometry rarely come back bit for
    /// bit; 1e-4 absorbs that and still catches a wrong axis or sign.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void Positive_yaw_turns_forward_toward_right_and_euler_angles_round_trip()
    {
        using var engine = EngineFixture.Create();
        var t = new GameObject("t").Transform;
        t.EulerAngles = new Vector3(0, 90, 0);
        Near(Vector3.UnitX, t.Forward);
        Near(-Vector3.UnitZ, t.Right);

        // All three angles are non-zero, so a wrong order of rotation shows up. Pitch 30 stays
        // clear of ±90, where yaw and roll can no longer be told apart.
        t.EulerAngles = new Vector3(30, 200, 10);
        Near(new Vector3(30, 200, 10), t.EulerAngles);
    }

    [Fact]
    public void Parenting_composes_poses_and_set_parent_can_keep_or_reset_the_world_pose()
    {
        using var engine = EngineFixture.Create();
        var parent = new GameObject("p").Transform;
        parent.Position = new Vector3(10, 0, 0);
        parent.EulerAngles = new Vector3(0, 90, 0);
        parent.LocalScale = new Vector3(2, 2, 2);
        var child = new GameObject("c").Transform;
        child.Position = new Vector3(10, 0, 2);

        child.SetParent(parent, worldPositionStays: true);
        Near(new Vector3(10, 0, 2), child.Position);
        // The world offset is (0, 0, 2). Under the parent's 90° yaw, local +X points to world −Z,
        // so the offset is −2 along local X, and the parent's scale of 2 halves it to −1.
        Near(new Vector3(-1, 0, 0), child.LocalPosition);

        // Detached first, so that the local position set next is plain world space and the second
        // parenting starts from a known value.
        child.SetParent(null);
        child.LocalPosition = new Vector3(-1, 0, 0);
        child.SetParent(parent, worldPositionStays: false);
        Near(new Vector3(-1, 0, 0), child.LocalPosition);
        Near(new Vector3(10, 0, 2), child.Position);
        Assert.Equal(parent, child.Parent);
        Assert.Equal(parent.Root, child.Root);
    }

    [Fact]
    public void LookAt_rotate_around_and_translate_in_self_space()
    {
        using var engine = EngineFixture.Create();
        var t = new GameObject("t").Transform;
        t.LookAt(new Vector3(0, 0, -5));
        Near(-Vector3.UnitZ, t.Forward);

        t.Translate(new Vector3(0, 0, 1)); // forward in its own axes
        Near(new Vector3(0, 0, -1), t.Position);

        t.Position = new Vector3(1, 0, 0);
        // A quarter turn about the world's Y axis carries +X to −Z, the same sense as positive
        // yaw.
        t.RotateAround(Vector3.Zero, Vector3.UnitY, 90);
        Near(new Vector3(0, 0, -1), t.Position);
    }

    [Fact]
    public void Find_walks_children_by_name_and_path()
    {
        using var engine = EngineFixture.Create();
        var root = new GameObject("root");
        var a = new GameObject("a");
        var b = new GameObject("b");
        a.Transform.SetParent(root.Transform);
        b.Transform.SetParent(a.Transform);
        Assert.Same(b.Transform, root.Transform.Find("a/b"));
        Assert.Same(b, GameObject.Find("root/a/b"));
        // A bare name matches direct children only; b is a grandchild and needs the path "a/b".
        Assert.Null(root.Transform.Find("b"));
        // Only a is switched off, yet b is hidden too, because an object counts as active only
        // while its parents are.
        a.SetActive(false);
        Assert.Null(GameObject.Find("b")); // finding sees active objects only
    }
}
