using Woofhold.Engine;
using Woofhold.Game.Content.Environment;
using Woofhold.Game.Content.Props;

namespace Woofhold.Game.Content.Town;

/// <summary>
/// Scene 4, "Town": Mischief Town for mode 4, added to the gameplay scene in the background. The town square,
/// market and garden centre sit inside the same street ring as scene 3; the breakable props are grouped
/// under "Breakables" (see <see cref="BreakableSet"/>). Sun, sky and ground, no camera.
/// </summary>
public static class TownSceneBuilder
{
    public static IEnumerable<float> Build(Scene scene)
    {
        var root = new SceneObject(scene.Name);
        SkyLooks.Day.LightWorld(root);
        StreetBuilder.Build(root.Transform);
        yield return 0.3f;
        var breakables = new BreakableSet(root.Transform);
        TownSquareBuilder.Build(root.Transform, breakables);
        MarketBuilder.Build(root.Transform, breakables);
        GardenCentreBuilder.Build(root.Transform, breakables);
        yield return 0.6f;
        TownRowBuilder.Build(root.Transform);
        var skyline = new GeometryBatch();
        SkylineProp.Add(skyline);
        skyline.Build("Skyline", root.Transform, SceneryMaterials.Facade);
        // Last, so it draws after the paving lying on it and its hidden parts cost no shading.
        GroundProp.Build(root.Transform, EnvironmentSceneBuilder.GroundMin, EnvironmentSceneBuilder.GroundMax, Palette.GrassDark);
        yield return 0.9f;
    }
}
