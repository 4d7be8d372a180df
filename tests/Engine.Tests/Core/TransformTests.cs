/*
 * Checks Transform's pose and hierarchy results on objects created directly, without running a
 * frame, so a change has to show on the next read. Near accepts a distance below 1e-4 because
 * rotations leave float rounding. The expected numbers fix the convention: forward is +Z, and a
 * turn of 90 degrees about Y takes +Z to +X.
 */
using Engine;

namespace Engine.Tests.Core;

public class TransformTests : EngineTest
{
    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void ChildPoseFollowsParentAndKeepWorldPoseOnReparent()
    {
        var parent = new GameObject("p").Transform;
        parent.Position = new Vector3(5, 0, 0);
        parent.Rotation = Rotation.Euler(0, 90, 0);
        var child = new GameObject("c", parent).Transform;
        child.LocalPosition = new Vector3(0, 0, 1);
        // The parent's turn takes the local (0, 0, 1) to (1, 0, 0), and its position adds (5, 0,
        // 0).
        Near(new Vector3(6, 0, 0), child.Position);
        Near(new Vector3(1, 0, 0), child.Forward);

        child.SetParent(null, true);
        Near(new Vector3(6, 0, 0), child.Position);
        // False keeps the local pose, which was (6, 0, 0) after detaching. The parent's turn makes
        // it (0, 0, -6), and adding (5, 0, 0) gives (5, 0, -6).
        child.SetParent(parent, false);
        Near(new Vector3(5, 0, -6), child.Position);
    }

    [Fact]
    public void VersionRisesWhenAnAncestorMoves()
    {
        var root = new GameObject("r").Transform;
        var mid = new GameObject("m", root).Transform;
        var leaf = new GameObject("l", mid).Transform;
        mid.LocalPosition = Vector3.One;
        uint before = leaf.Version;
        // Moves the root two levels above the leaf, so the change must reach through mid.
        root.Position = new Vector3(3, 0, 0);
        Assert.NotEqual(before, leaf.Version);
        Near(new Vector3(4, 1, 1), leaf.Position);
    }

    [Fact]
    public void PointAndDirectionTransformsRoundTrip()
    {
        var t = new GameObject("t").Transform;
        t.Position = new Vector3(1, 2, 3);
        t.Rotation = Rotation.Euler(30, 45, 10);
        t.LocalScale = new Vector3(2, 2, 2);
        var p = new Vector3(0.5f, -1f, 4f);
        Near(p, t.InverseTransformPoint(t.TransformPoint(p)));
        Near(p, t.InverseTransformDirection(t.TransformDirection(p)));
        Near(t.Forward, t.TransformDirection(Vector3.UnitZ));
    }

    [Fact]
    public void RotateAroundAndLookAt()
    {
        var t = new GameObject("t").Transform;
        t.Position = new Vector3(1, 0, 0);
        t.RotateAround(Vector3.Zero, Vector3.UnitY, 90);
        Near(new Vector3(0, 0, -1), t.Position);
        t.LookAt(new Vector3(0, 0, 5));
        Near(Vector3.UnitZ, t.Forward);
        var e = t.EulerAngles;
        Assert.InRange(e.Y, 0f, 360f);
    }

    [Fact]
    public void HierarchyLookups()
    {
        var root = new GameObject("root").Transform;
        var arm = new GameObject("Arm", root).Transform;
        var hand = new GameObject("Hand", arm).Transform;
        Assert.Same(hand, root.Find("Arm/Hand"));
        Assert.Same(hand, root.FindDeep("Hand"));
        // Hand is a grandchild: Find needs the path Arm/Hand, while FindDeep accepts the bare
        // name.
        Assert.Null(root.Find("Hand"));
        Assert.True(hand.IsChildOf(root));
        Assert.Same(root, hand.Root);
        // Hand is below root, so this parent would close a loop in the hierarchy.
        Assert.Throws<InvalidOperationException>(() => root.SetParent(hand));
        root.DetachChildren();
        Assert.Null(arm.Parent);
    }
}
