/*
 * Checks ray casts and overlap queries against boxes, spheres and capsules whose surfaces can be
 * worked out by hand. Shape builds the targets, and the tests compare distance, point, normal and
 * the object found with those numbers. One test instead compares the world's answer with a plain
 * loop over the same colliders. Most queries run without a step before them, so they also rely on
 * colliders being found as soon as they are added.
 */
using System.Numerics;
using Woofhold.Engine.Tests.Support;

namespace Woofhold.Engine.Tests.Collisions;

public sealed class RaycastTests : IDisposable
{
    private readonly HeadlessHost _host = PhysicsScene.NewHost();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The kind also becomes the object's name. Box, sphere and capsule each reach 1 unit from the
    /// centre along z, so a shape at z = 5 has its front at z = 4.
    /// </summary>
    private static SceneObject Shape(string kind, Vector3 at)
    {
        var obj = new SceneObject(kind);
        obj.Transform.Position = at;
        switch (kind)
        {
            case "box": obj.AddComponent<BoxCollider>().Size = new Vector3(2, 2, 2); break;
            case "sphere": obj.AddComponent<SphereCollider>().Radius = 1f; break;
            case "capsule":
                var capsule = obj.AddComponent<CapsuleCollider>();
                capsule.Radius = 1f;
                capsule.Height = 4f;
                break;
        }
        return obj;
    }

    [Theory]
    // Straight at the middle: every shape's front face is 1 unit before its centre.
    [InlineData("box", 0f, 0f, 4f)]
    [InlineData("sphere", 0f, 0f, 4f)]
    [InlineData("capsule", 0f, 0f, 4f)]
    // Down onto the capsule's round top: its core ends 1 unit above the centre, plus the radius.
    [InlineData("capsule", 0f, 10f, 8f)]
    // Off-centre on the sphere: sqrt(1 - 0.6²) = 0.8 before the centre.
    [InlineData("sphere", 0.6f, 0f, 4.2f)]
    public void A_ray_hits_each_shape_at_its_surface_with_the_outward_normal(string kind, float offsetX, float fromY, float expectedDistance)
    {
        var target = Shape(kind, new Vector3(0, 0, 5));
        // A fromY of 0 selects a ray along +z from the origin, shifted by offsetX. Other values
        // select a ray straight down from that height above the target, and offsetX is then
        // ignored.
        var origin = fromY == 0f ? new Vector3(offsetX, 0, 0) : new Vector3(0, fromY, 5);
        var direction = fromY == 0f ? Vector3.UnitZ : -Vector3.UnitY;

        Assert.True(Physics.Raycast(new Ray(origin, direction), out var hit, 100f));

        Assert.Same(target, hit.Object);
        Assert.Equal(expectedDistance, hit.Distance, 3);
        Near.Equal(origin + direction * expectedDistance, hit.Point, 1e-3f);
        // A ray that meets a surface head-on gets its own direction reversed. For the off-centre
        // sphere the normal runs from the centre to the hit: (0.6, 0, 4.2) - (0, 0, 5) = (0.6, 0,
        // -0.8), which already has length 1.
        var expectedNormal = kind == "box" || fromY != 0f || offsetX == 0f
            ? -direction
            : Vector3.Normalize(hit.Point - new Vector3(0, 0, 5));
        Near.Equal(expectedNormal, hit.Normal, 1e-3f);
    }

    [Fact]
    public void A_turned_and_scaled_box_is_hit_on_its_turned_face()
    {
        var box = Shape("box", new Vector3(0, 0, 5));
        // The 2-unit box becomes 4 long, so once turned it reaches 2 units towards the ray: 5 - 2
        // = 3. Without the turn the distance would be 4, which tells the two cases apart.
        box.Transform.LocalScale = new Vector3(2, 1, 1);
        box.Transform.EulerAngles = new Vector3(0, 90, 0);

        Assert.True(Physics.Raycast(new Ray(Vector3.Zero, Vector3.UnitZ), out var hit));

        // Scaled to 4 units along its own x, which now lies along the world's z.
        Assert.Equal(3f, hit.Distance, 3);
        Near.Equal(-Vector3.UnitZ, hit.Normal, 1e-3f);
    }

    [Fact]
    public void The_nearest_of_several_colliders_is_reported_and_max_distance_limits_the_search()
    {
        // The farther shape is created first, so returning the first collider made would fail the
        // test.
        Shape("sphere", new Vector3(0, 0, 20));
        var near = Shape("box", new Vector3(0, 0, 8));
        var ray = new Ray(Vector3.Zero, Vector3.UnitZ);

        Assert.True(Physics.Raycast(ray, out var hit));
        Assert.Same(near, hit.Object);
        // The box's face is at 8 - 1 = 7, just beyond this limit.
        Assert.False(Physics.Raycast(ray, out _, 6.9f));
        // Hits must come nearest first: 7 for the box and 20 - 1 = 19 for the sphere. Rounding
        // allows the exact array comparison.
        Assert.Equal(new[] { 7f, 19f }, Physics.RaycastAll(ray).Select(h => MathF.Round(h.Distance, 3)));
    }

    [Fact]
    public void Layer_masks_triggers_and_rays_starting_inside_are_respected()
    {
        var hidden = Shape("box", new Vector3(0, 0, 4));
        hidden.Layer = 9;
        var zone = Shape("sphere", new Vector3(0, 0, 8));
        zone.GetComponent<Collider>()!.IsTrigger = true;
        var wall = Shape("box", new Vector3(0, 0, 12));
        var ray = new Ray(Vector3.Zero, Vector3.UnitZ);

        // The default mask includes layer 9, so the nearest box is hit.
        Assert.True(Physics.Raycast(ray, out var hit));
        Assert.Same(hidden, hit.Object);
        // With layer 9 masked out, the next shape along the ray is the trigger, which a query
        // passes through unless told to collide with triggers.
        Assert.True(Physics.Raycast(ray, out hit, 100f, ~Layers.Mask(9)));
        Assert.Same(wall, hit.Object);
        Assert.True(Physics.Raycast(ray, out hit, 100f, ~Layers.Mask(9), QueryTriggers.Collide));
        Assert.Same(zone, hit.Object);
        // This ray starts at the centre of the first box and must not report it; it passes the
        // trigger too and reaches the wall.
        Assert.True(Physics.Raycast(new Ray(new Vector3(0, 0, 4), Vector3.UnitZ), out hit));
        Assert.Same(wall, hit.Object);
        // The default mask leaves this layer out, so no explicit mask is needed to pass the box.
        hidden.Layer = Layers.IgnoreRaycast;
        Assert.True(Physics.Raycast(ray, out hit));
        Assert.Same(wall, hit.Object);
    }

    [Fact]
    public void A_collider_moved_after_the_last_step_is_found_where_it_is_now()
    {
        var box = Shape("box", new Vector3(0, 0, 5));
        // The step lets the world take in the old position. No step follows the move, so both
        // casts fail if the query relies on positions from the last step.
        _host.Steps(1);
        box.Transform.Position = new Vector3(30, 0, 5);

        Assert.False(Physics.Raycast(new Ray(Vector3.Zero, Vector3.UnitZ), out _));
        Assert.True(Physics.Raycast(new Ray(new Vector3(30, 0, 0), Vector3.UnitZ), out var hit));
        Assert.Same(box, hit.Object);
    }

    [Fact]
    public void Grid_ray_casts_agree_with_testing_every_collider()
    {
        // The fixed seed gives the same scene and rays on each run, so a failure can be repeated.
        var random = new Random(1234);
        var colliders = new List<Collider>();
        for (int i = 0; i < 300; i++)
        {
            var at = new Vector3(random.NextSingle() * 80 - 40, random.NextSingle() * 10, random.NextSingle() * 80 - 40);
            var obj = Shape(new[] { "box", "sphere", "capsule" }[i % 3], at);
            obj.Transform.EulerAngles = new Vector3(random.NextSingle() * 360, random.NextSingle() * 360, 0);
            // One factor from 0.3 up to 1.3 scales all three axes equally, which keeps spheres and
            // capsules round.
            obj.Transform.LocalScale = new Vector3(0.3f + random.NextSingle());
            colliders.Add(obj.GetComponent<Collider>()!);
        }
        // A collider far larger than the 80-unit scatter area tests the search with very unequal
        // sizes.
        var ground = PhysicsScene.Ground(400f);
        colliders.Add(ground.GetComponent<Collider>()!);

        for (int i = 0; i < 300; i++)
        {
            var origin = new Vector3(random.NextSingle() * 100 - 50, random.NextSingle() * 12, random.NextSingle() * 100 - 50);
            // The y part runs from -1.2 to 0.8 before normalizing, so rays lean downwards and meet
            // the ground more often.
            var dir = Vector3.Normalize(new Vector3(random.NextSingle() * 2 - 1, random.NextSingle() * 2 - 1.2f, random.NextSingle() * 2 - 1));
            // Even rounds use a short limit and odd rounds none, so both kinds of search are
            // compared.
            float max = i % 2 == 0 ? 30f : float.PositiveInfinity;
            // Stays infinite when no collider is hit, which the comparison below reads as a miss.
            float best = float.PositiveInfinity;
            foreach (var c in colliders)
                if (c.Raycast(new Ray(origin, dir), out var h, max) && h.Distance < best) best = h.Distance;

            bool found = Physics.Raycast(new Ray(origin, dir), out var hit, max);

            Assert.Equal(float.IsFinite(best), found);
            if (found) Assert.Equal(best, hit.Distance, 3);
        }
    }

    [Fact]
    public void Overlap_queries_find_exactly_the_colliders_they_touch()
    {
        var a = Shape("sphere", new Vector3(0, 0, 0));
        var b = Shape("box", new Vector3(3, 0, 0));
        var c = Shape("capsule", new Vector3(0, 0, 6));
        c.Layer = 9;

        // The query sphere spans x = -2.1 to -0.9 and so cuts 0.1 into the sphere, whose surface
        // is at x = -1.
        Assert.Equal(new[] { a }, Physics.OverlapSphere(new Vector3(-1.5f, 0, 0), 0.6f).Select(x => x.Owner));
        // Spans x = 0.9 to 2.1, reaching both the sphere's edge at 1 and the box's face at 2.
        Assert.Equal(new[] { a, b }, Physics.OverlapSphere(new Vector3(1.5f, 0, 0), 0.6f).Select(x => x.Owner));
        // Spans z = 2.1 to 3.9, between the sphere's end at 1 and the capsule's side at 5.
        Assert.Empty(Physics.OverlapSphere(new Vector3(0, 0, 3), 0.9f));
        Assert.Equal(new[] { c }, Physics.OverlapBox(new Vector3(0, 2.1f, 6), new Vector3(0.2f)).Select(x => x.Owner));
        Assert.Empty(Physics.OverlapBox(new Vector3(0, 2.1f, 6), new Vector3(0.2f), ~Layers.Mask(9)));
        // Unturned, this thin box would stay near z = 1.9, clear of the target's face at z = 1.
        // The quarter turn about y lays its long side along z, so it reaches the face.
        var turned = Physics.OverlapBox(new Vector3(3, 0, 1.9f), new Vector3(2, 0.1f, 0.1f), EulerMath.FromEuler(0, 90, 0));
        Assert.Equal(new[] { b }, turned.Select(x => x.Owner));
    }
}
