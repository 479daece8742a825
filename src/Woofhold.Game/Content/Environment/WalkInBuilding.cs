using System.Numerics;
using Woofhold.Engine;
using Woofhold.Game.Content.Props;
using Woofhold.Game.Gameplay;

namespace Woofhold.Game.Content.Environment;

/// <summary>A building people walk into: walls with an open doorway, a floor, fittings, and a roof that lifts off while the camera is inside.</summary>
public static class WalkInBuilding
{
    /// <summary>
    /// Builds the walls of <paramref name="plan"/> at <paramref name="centre"/> (front facing -Z), lets
    /// <paramref name="fitOut"/> add the inside in world space, and adds the roof with its cutaway.
    /// </summary>
    public static SceneObject Build(Transform parent, string name, Vector3 centre, HousePlan plan, Color floor, Action<GeometryBatch> fitOut)
    {
        var building = new SceneObject(name, parent);
        var walls = new GeometryBatch();
        using (walls.At(centre))
        {
            HouseProp.AddWalls(walls, plan);
            walls.Flat(new Vector3(0, 0.02f, 0), new Vector2(plan.Width - 0.2f, plan.Depth - 0.2f), floor);
        }
        fitOut(walls);
        walls.Build(HouseProp.WallsName, building.Transform, SceneryMaterials.Paint);

        var roofBatch = new GeometryBatch();
        using (roofBatch.At(centre)) HouseProp.AddRoof(roofBatch, plan);
        var roof = roofBatch.Build(HouseProp.RoofName, building.Transform, SceneryMaterials.Paint);
        var cutaway = building.AddComponent<RoofCutaway>();
        cutaway.Roof = roof;
        cutaway.FootprintMin = new Vector2(centre.X - plan.Width / 2, centre.Z - plan.Depth / 2);
        cutaway.FootprintMax = new Vector2(centre.X + plan.Width / 2, centre.Z + plan.Depth / 2);
        cutaway.CeilingHeight = plan.WallHeight + 0.5f;
        return building;
    }
}
