/*
 * Walks a character from KitScene towards boxes and judges the outcome by where it ends up. The
 * local Walker switches on stepping and edge slipping, while one test uses the plain KitScene
 * walker for contrast. Each test lays the ground, adds a camera with yaw 0 so that "Vertical"
 * means +Z, holds that axis and steps the host for a few simulated seconds.
 */
using System.Numerics;

namespace Woofhold.Engine.Tests.Kits;

/// <summary>A walking character steps onto low ledges and slides round corners instead of sticking on them.</summary>
public sealed class CharacterMotorStepTests : IDisposable
{
    private const float Frame = 1f / 60f;
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so no scene is shared between
    /// cases.
    /// </summary>
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    private static ThirdPersonController Walker(HeadlessHost host, Vector3 at)
    {
        var walker = KitScene.Walker(host, at);
        var motor = walker.GetComponent<CharacterMotor>()!;
        motor.StepOffset = 0.35f;
        motor.SlipOffEdges = true;
        return walker;
    }

    private static void Box(HeadlessHost host, Vector3 center, Vector3 size)
    {
        var box = new SceneObject(host, "Box");
        box.Transform.Position = center;
        box.AddComponent<BoxCollider>().Size = size;
    }

    [Theory]
    // A door sill, a bed border, a kerb: stepped onto.
    [InlineData(0.05f, true)]
    [InlineData(0.18f, true)]
    [InlineData(0.28f, true)]
    // Knee high: a wall to a walker.
    [InlineData(0.6f, false)]
    public void Ledges_up_to_the_step_height_are_stepped_onto(float height, bool climbs)
    {
        KitScene.Ground(_host);
        KitScene.Camera(_host, 0f);
        var walker = Walker(_host, new Vector3(0, 0, 0));
        // Centring at half the height rests the box on the ground at y = 0. It spans z from 2 to
        // 14, so the front face is 2 ahead of the walker.
        Box(_host, new Vector3(0, height / 2f, 8f), new Vector3(6f, height, 12f));
        _host.SetAxis("Vertical", 1f);
        _host.StepSeconds(3, Frame);
        if (climbs)
        {
            // Passing z = 3 means standing well beyond the front edge; the height is then compared
            // to one decimal.
            Assert.True(walker.Transform.Position.Z > 3f, $"Stopped at {walker.Transform.Position}.");
            Assert.Equal(height, walker.Transform.Position.Y, 1);
        }
        else
        {
            Assert.True(walker.Transform.Position.Z < 2f);
        }
    }

    [Fact]
    public void Without_the_step_a_low_ledge_blocks_as_before()
    {
        KitScene.Ground(_host);
        KitScene.Camera(_host, 0f);
        var walker = KitScene.Walker(_host, new Vector3(0, 0, 0));
        // The same 0.28 ledge that is climbed above, which shows that the step offset makes the
        // difference.
        Box(_host, new Vector3(0, 0.14f, 8f), new Vector3(6f, 0.28f, 12f));
        _host.SetAxis("Vertical", 1f);
        _host.StepSeconds(3, Frame);
        Assert.True(walker.Transform.Position.Z < 2f);
    }

    [Fact]
    public void Walking_at_a_slant_into_a_corner_post_slides_round_it()
    {
        KitScene.Ground(_host);
        KitScene.Camera(_host, 0f);
        // Starting 0.1 off the post's centre line makes the round body meet it off-centre, leaving
        // a side to slide towards. The post ends at z = 3.15, so reaching 5 means it got past.
        var walker = Walker(_host, new Vector3(0.1f, 0, 0));
        Box(_host, new Vector3(0, 1f, 3f), new Vector3(0.3f, 2f, 0.3f));
        _host.SetAxis("Vertical", 1f);
        _host.StepSeconds(4, Frame);
        Assert.True(walker.Transform.Position.Z > 5f, $"Stuck at {walker.Transform.Position}.");
    }
}
