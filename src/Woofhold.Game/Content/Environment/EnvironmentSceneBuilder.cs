using System.Numerics;
using Woofhold.Engine;
using Woofhold.Game.Content.Props;

namespace Woofhold.Game.Content.Environment;

/// <summary>
/// Scene 3, "Environment": the shared world of modes 1 to 3, added to the gameplay scene in the background.
/// It brings the sun, the sky and the ground, and no camera: the gameplay scene owns the cameras and the
/// traffic (built with <see cref="TrafficBuilder"/>). Built one area per frame so the load does not stall.
/// </summary>
public static class EnvironmentSceneBuilder
{
    /// <summary>The ground collider's extent; everything walkable lies inside it.</summary>
    public static readonly Vector3 GroundMin = new(-95, -1, -95);
    public static readonly Vector3 GroundMax = new(95, 0, 60);

    public static IEnumerable<float> Build(Scene scene)
    {
        var root = new SceneObject(scene.Name);
        SkyLooks.Day.LightWorld(root);
        yield return 0.1f;
        FamilyHouseBuilder.Build(root.Transform);
        yield return 0.3f;
        YardBuilder.Build(root.Transform);
        StreetBuilder.Build(root.Transform);
        yield return 0.5f;
        ParkBuilder.Build(root.Transform);
        yield return 0.6f;
        ShopsBuilder.Build(root.Transform);
        yield return 0.75f;
        CityBlockBuilder.Build(root.Transform);
        // Last, so it draws after the lawns and roads lying on it and its hidden parts cost no shading.
        GroundProp.Build(root.Transform, GroundMin, GroundMax, Palette.GrassDark);
        yield return 0.9f;
    }
}
