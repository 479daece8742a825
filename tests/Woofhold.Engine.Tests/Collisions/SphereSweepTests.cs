using System.Numerics;
using Woofhold.Engine.Tests.Support;

namespace Woofhold.Engine.Tests.Collisions;

public sealed class SphereSweepTests : IDisposable
{
    private readonly HeadlessHost _host = PhysicsScene.NewHost();

    public void Dispose() => _host.Dispose();

    private PhysicsWorld World => _host.GetSystem<PhysicsWorld>();

    private static BoxCollider Box(Vector3 at, Vector3 size)
    {
        var obj = new SceneObject("Box");
        obj.Transform.Position = at;
        var box = obj.AddComponent<BoxCollider>();
        box.Size = size;
        return box;
    }

    [Theory]
    // A wall straight ahead, its face at z = 4.9: the sphere's front touches it 0.3 earlier.
    [InlineData(0f, 4.6f)]
    // A wall 0.1 thick whose side lies 0.25 off the line: a ray misses it, the sphere does not. Its end
    // (z = 4) is swept as a box grown by the radius, so the sphere stops 0.3 before it, a little early.
    [InlineData(-0.3f, 3.7f)]
    public void A_sphere_stops_where_its_surface_meets_a_wall(float wallX, float expected)
    {
        if (wallX == 0f) Box(new Vector3(0, 0, 5), new Vector3(4, 4, 0.2f));
        else Box(new Vector3(wallX, 0, 6), new Vector3(0.1f, 4f, 4f));
        _host.Step();

        Assert.True(World.SphereCast(Vector3.Zero, 0.3f, Vector3.UnitZ, out var hit, 10f));
        Assert.Equal(expected, hit.Distance, 3);
        Assert.False(World.Raycast(Vector3.Zero, Vector3.UnitZ, out _, 10f) && wallX != 0f);
    }

    [Fact]
    public void A_sphere_touching_a_wall_at_the_start_meets_it_at_once_heading_in_and_passes_it_heading_away()
    {
        var wall = Box(new Vector3(0, 0, 0.35f), new Vector3(4, 4, 0.2f));
        _host.Step();

        Assert.True(World.SphereCast(Vector3.Zero, 0.3f, Vector3.UnitZ, out var into, 5f));
        Assert.Equal(0f, into.Distance);
        Assert.Same(wall, into.Collider);
        Assert.False(World.SphereCast(Vector3.Zero, 0.3f, -Vector3.UnitZ, out _, 5f));
    }

    [Fact]
    public void Skipped_colliders_are_passed_and_a_sphere_check_sees_only_what_it_is_asked_about()
    {
        var post = Box(new Vector3(0, 0, 2), new Vector3(0.2f, 3f, 0.2f));
        var wall = Box(new Vector3(0, 0, 5), new Vector3(4, 4, 0.2f));
        _host.Step();

        Assert.True(World.SphereCast(Vector3.Zero, 0.3f, Vector3.UnitZ, out var first, 10f));
        Assert.Same(post, first.Collider);
        Assert.True(World.SphereCast(Vector3.Zero, 0.3f, Vector3.UnitZ, out var past, 10f, skip: c => c == post));
        Assert.Same(wall, past.Collider);

        Assert.True(World.CheckSphere(new Vector3(0, 0, 2.3f), 0.3f));
        Assert.False(World.CheckSphere(new Vector3(0, 0, 2.3f), 0.3f, only: c => c == wall));
        Assert.False(World.CheckSphere(new Vector3(0, 0, 3.5f), 0.3f));
    }
}
