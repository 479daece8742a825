/*
 * Pins down the pose arithmetic of Transform: local and world values, reparenting, Euler angle
 * conversion and sibling order. Several tests start from TurnedParentWithChild, whose parent is
 * moved, turned and scaled at once, so a step left out or done in the wrong order gives a
 * different number. Expected values are worked out by hand and compared through Near.Equal, or
 * with a tolerance for angles. Objects live in a HeadlessHost, which each test that makes one
 * disposes.
 */
using System.Numerics;
using Woofhold.Engine.Tests.Support;

namespace Woofhold.Engine.Tests.Core;

public class TransformTests
{
    /// <summary>
    /// The parent stands at (10, 0, 0), faces +X after a 90 degree yaw, and doubles sizes.
    /// Ownership of the host passes to the caller, which must dispose it.
    /// </summary>
    private static (HeadlessHost Host, Transform Parent, Transform Child) TurnedParentWithChild()
    {
        var host = new HeadlessHost();
        var parent = new SceneObject(host, "Parent").Transform;
        parent.LocalPosition = new Vector3(10, 0, 0);
        parent.LocalEulerAngles = new Vector3(0, 90, 0);
        parent.LocalScale = new Vector3(2, 2, 2);
        var child = new SceneObject(host, "Child", parent).Transform;
        return (host, parent, child);
    }

    [Fact]
    public void A_childs_world_position_follows_its_parents_scale_then_turn_then_position()
    {
        var (host, _, child) = TurnedParentWithChild();
        // A deconstructed variable cannot be declared with using, so a second variable takes over
        // the disposal.
        using var _h = host;
        child.LocalPosition = new Vector3(1, 0, 1);

        // Scaled to (2, 0, 2); a quarter turn right takes +X to -Z and +Z to +X.
        Near.Equal(new Vector3(12, 0, -2), child.Position);
        Near.Equal(new Vector3(2, 2, 2), child.LossyScale);
        Near.Equal(Vector3.UnitX, child.Forward);
    }

    [Fact]
    public void Setting_a_world_position_gives_the_matching_local_position()
    {
        var (host, _, child) = TurnedParentWithChild();
        using var _h = host;
        child.Position = new Vector3(12, 4, -2);
        // The inverse runs backwards: subtracting the parent's position gives (2, 4, -2), undoing
        // the turn gives (2, 4, 2), and halving gives (1, 2, 1).
        Near.Equal(new Vector3(1, 2, 1), child.LocalPosition);
        Near.Equal(new Vector3(12, 4, -2), child.Position);
        Near.Equal(new Vector3(1, 2, 1), child.Parent!.InverseTransformPoint(child.Position));
    }

    [Fact]
    public void World_rotation_composes_the_childs_turn_inside_the_parents()
    {
        var (host, parent, child) = TurnedParentWithChild();
        using var _h = host;
        child.LocalEulerAngles = new Vector3(90, 0, 0);

        // Pitching down inside a parent that faces +X still points down; the child's up is the parent's forward.
        Near.Equal(-Vector3.UnitY, child.Forward);
        Near.Equal(parent.Forward, child.Up);
        // Subtracting the position leaves only the direction. Normalizing is needed because the
        // parent's scale makes this offset 2 long.
        var fromMatrix = Vector3.Normalize(child.TransformPoint(Vector3.UnitZ) - child.Position);
        Near.Equal(child.Forward, fromMatrix);

        child.Rotation = EulerMath.FromEuler(0, 45, 0);
        // A world yaw of 45 inside a parent yawed by 90 leaves 45 - 90 = -45 for the local
        // rotation.
        Near.Equal(EulerMath.FromEuler(0, -45, 0), child.LocalRotation);
    }

    [Fact]
    public void Moving_a_world_parent_moves_its_children()
    {
        var (host, parent, child) = TurnedParentWithChild();
        using var _h = host;
        child.LocalPosition = new Vector3(0, 0, 1);
        var before = child.Position;
        parent.Position += new Vector3(0, 5, 0);
        Near.Equal(before + new Vector3(0, 5, 0), child.Position);
    }

    [Fact]
    public void Set_parent_keeping_the_world_pose_changes_the_local_values_only()
    {
        var (host, parent, _) = TurnedParentWithChild();
        using var _h = host;
        var loose = new SceneObject(host, "Loose").Transform;
        loose.Position = new Vector3(3, 1, 4);
        loose.EulerAngles = new Vector3(0, 30, 0);
        loose.LocalScale = new Vector3(4, 4, 4);

        // The default keeps the world pose, so the local values must absorb the parent: scale 4 /
        // 2 = 2 and yaw 30 - 90 = -60.
        loose.SetParent(parent);

        Near.Equal(new Vector3(3, 1, 4), loose.Position);
        Near.Equal(EulerMath.FromEuler(0, 30, 0), loose.Rotation);
        Near.Equal(new Vector3(4, 4, 4), loose.LossyScale);
        Near.Equal(new Vector3(2, 2, 2), loose.LocalScale);
        Near.Equal(EulerMath.FromEuler(0, -60, 0), loose.LocalRotation);
    }

    [Fact]
    public void Set_parent_without_keeping_the_world_pose_keeps_the_local_values()
    {
        var (host, parent, _) = TurnedParentWithChild();
        using var _h = host;
        var loose = new SceneObject(host, "Loose").Transform;
        loose.LocalPosition = new Vector3(1, 0, 0);

        loose.SetParent(parent, keepWorldPose: false);
        Near.Equal(new Vector3(1, 0, 0), loose.LocalPosition);
        // The unchanged local (1, 0, 0) is now read through the parent: scaled to (2, 0, 0),
        // turned to (0, 0, -2), then moved by 10 along X.
        Near.Equal(new Vector3(10, 0, -2), loose.Position);

        // Detaching also keeps the world pose by default, and puts the object back among the
        // scene's roots.
        loose.SetParent(null);
        Near.Equal(new Vector3(10, 0, -2), loose.Position);
        Assert.Contains(loose.Owner, host.Scenes.ActiveScene.Roots);
    }

    [Fact]
    public void An_object_cannot_become_a_child_of_its_own_descendant()
    {
        var (host, parent, child) = TurnedParentWithChild();
        using var _h = host;
        Assert.Throws<InvalidOperationException>(() => parent.SetParent(child));
        // The refused call must leave the hierarchy as it was, with no half-finished move.
        Assert.Same(parent, child.Parent);
    }

    /// <summary>
    /// Pitch stays within 89 degrees of level in these rows. At 90 degrees yaw and roll turn about
    /// the same axis, so the original three angles could no longer be recovered uniquely.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(30f, 45f, 60f)]
    [InlineData(10f, 200f, 350f)]
    [InlineData(-30f, -90f, 0f)]
    [InlineData(0f, 270f, 180f)]
    [InlineData(89f, 10f, 20f)]
    public void Euler_angles_round_trip_through_the_rotation(float x, float y, float z)
    {
        var q = EulerMath.FromEuler(x, y, z);
        var back = EulerMath.ToEuler(q);

        // ToEuler reports angles in the wrapped range, so an input of -30 is expected back as 330
        // and -90 as 270.
        Assert.Equal(EulerMath.Wrap360(x), back.X, 0.01f);
        Assert.Equal(EulerMath.Wrap360(y), back.Y, 0.01f);
        Assert.Equal(EulerMath.Wrap360(z), back.Z, 0.01f);
        Near.Equal(q, EulerMath.FromEuler(back));
    }

    /// <summary>
    /// Fixes the sign conventions: positive yaw turns +Z towards +X, positive pitch looks down, and
    /// roll leaves forward alone.
    /// </summary>
    [Theory]
    [InlineData(0f, 90f, 0f, 1f, 0f, 0f)]
    [InlineData(90f, 0f, 0f, 0f, -1f, 0f)]
    [InlineData(0f, 180f, 0f, 0f, 0f, -1f)]
    [InlineData(0f, 0f, 90f, 0f, 0f, 1f)]
    public void Euler_angles_turn_forward_the_expected_way(float x, float y, float z, float fx, float fy, float fz)
    {
        using var host = new HeadlessHost();
        var t = new SceneObject(host, "Turned").Transform;
        t.EulerAngles = new Vector3(x, y, z);
        Near.Equal(new Vector3(fx, fy, fz), t.Forward);
    }

    [Fact]
    public void Sibling_index_orders_children_and_scene_roots()
    {
        using var host = new HeadlessHost();
        var house = new SceneObject(host, "House").Transform;
        var a = new SceneObject(host, "A", house).Transform;
        var b = new SceneObject(host, "B", house).Transform;
        var c = new SceneObject(host, "C", house).Transform;
        Assert.Equal([0, 1, 2], new[] { a.SiblingIndex, b.SiblingIndex, c.SiblingIndex });

        c.SiblingIndex = 0;
        Assert.Equal(["C", "A", "B"], house.Children.Select(t => t.Owner.Name));
        c.SetAsLastSibling();
        // With C last the order is A, B, C. Moving A to index 1 takes it out first and then
        // inserts it, which gives B, A, C.
        a.SiblingIndex = 1;
        Assert.Equal(["B", "A", "C"], house.Children.Select(t => t.Owner.Name));
        Assert.Same(a, house.GetChild(1));

        var yard = new SceneObject(host, "Yard").Transform;
        // Roots have sibling indices too, counted apart from the children of House: House holds 0,
        // so Yard starts at 1, and moving Yard first pushes House to 1.
        Assert.Equal(1, yard.SiblingIndex);
        yard.SetAsFirstSibling();
        Assert.Equal(["Yard", "House"], host.Scenes.ActiveScene.Roots.Select(o => o.Name));
        Assert.Equal(1, house.SiblingIndex);
    }
}
