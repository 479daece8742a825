using System.Numerics;
using Woofhold.Engine;
using Woofhold.Game.Shared;

namespace Woofhold.Game.Tests.Gameplay;

/// <summary>The levels that start on foot by the car in the driveway open on the car and the street, not on the yard's tree.</summary>
public sealed class DrivewayStartTests
{
    // The front yard's round tree beside the driveway: 4.8 m tall, its crown about 1.6 m round at 3.2 m up.
    private static readonly Vector3 CrownCentre = new(16.5f, 3.17f, 1.5f);
    private const float CrownRadius = 1.6f;

    [Theory]
    [InlineData(6)]
    [InlineData(10)]
    public void The_first_view_is_not_filled_by_the_yard_tree(int level)
    {
        using var s = GameplaySession.Start(1, level, prefs: p => p.SetInt(PrefKeys.UnlockLevel(1), level));
        s.StartPlaying();
        s.Host.StepSeconds(1.5);
        var camera = s.Host.GetSystem<RenderWorld>().MainCamera!;
        var screen = s.Host.Input.ScreenSize;

        Assert.True(Vector3.Distance(camera.Transform.Position, CrownCentre) > CrownRadius, $"The camera starts inside the tree's crown, at {camera.Transform.Position}.");
        // The share of a grid of the view's pixels whose line of sight meets the crown.
        int hits = 0, samples = 0;
        for (float y = 0.5f; y < 40f; y++)
            for (float x = 0.5f; x < 64f; x++)
            {
                samples++;
                var ray = camera.ScreenPointToRay(new Vector2(x / 64f * screen.X, y / 40f * screen.Y));
                var toCentre = CrownCentre - ray.Origin;
                float along = Vector3.Dot(toCentre, Vector3.Normalize(ray.Direction));
                if (along > 0f && toCentre.LengthSquared() - along * along < CrownRadius * CrownRadius) hits++;
            }
        float share = hits / (float)samples;
        Assert.True(share < 0.06f, $"The tree's crown covers {share:P0} of the first view.");
    }
}
