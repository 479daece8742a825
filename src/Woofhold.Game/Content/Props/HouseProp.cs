/*
 * Builds a family house from a HousePlan as coloured boxes and triangles, centred on its own
 * origin with the door side at -Z and the ground at y 0. Build fills two separate batches, one
 * through AddWalls and one through AddRoof, so that each becomes its own child mesh. Both methods
 * write only into the batch they are given and share nothing but the plan, so they can also be
 * called on their own. WallHeight ties them together: the roof starts where the walls end.
 */
using System.Numerics;
using Woofhold.Engine;

namespace Woofhold.Game.Content.Props;

/// <summary>A family house: walls with a door and windows, and a separate roof so views inside can lift it off.</summary>
public static class HouseProp
{
    public const string WallsName = "Walls";
    public const string RoofName = "Roof";

    /// <summary>A whole house as an object under <paramref name="parent"/> with children "Walls" and "Roof".</summary>
    public static SceneObject Build(Transform? parent, Vector3 position, float yaw, HousePlan plan, string name = "House")
    {
        var house = new SceneObject(name, parent);
        house.Transform.LocalPosition = position;
        house.Transform.LocalEulerAngles = new Vector3(0, yaw, 0);
        var walls = new GeometryBatch();
        AddWalls(walls, plan);
        walls.Build(WallsName, house.Transform, SceneryMaterials.Paint);
        var roof = new GeometryBatch();
        AddRoof(roof, plan);
        roof.Build(RoofName, house.Transform, SceneryMaterials.Paint);
        return house;
    }

    /// <summary>The outer walls, door and windows in the batch's current placement.</summary>
    public static void AddWalls(GeometryBatch batch, HousePlan plan)
    {
        // Wall lines are centre lines, so each is set in by half the thickness to keep the outer
        // faces on the plan's Width and Depth.
        float w = plan.Width * 0.5f, d = plan.Depth * 0.5f, t = plan.WallThickness, h = plan.WallHeight;
        // Front and back run the full width; the sides fit between them, so no faces overlap at the corners.
        var frontFrom = new Vector3(-w, 0, -d + t * 0.5f);
        var frontTo = new Vector3(w, 0, -d + t * 0.5f);
        var backFrom = new Vector3(-w, 0, d - t * 0.5f);
        var backTo = new Vector3(w, 0, d - t * 0.5f);
        var leftFrom = new Vector3(-w + t * 0.5f, 0, -d + t);
        var leftTo = new Vector3(-w + t * 0.5f, 0, d - t);
        var rightFrom = new Vector3(w - t * 0.5f, 0, -d + t);
        var rightTo = new Vector3(w - t * 0.5f, 0, d - t);
        // An opening is measured from the wall's start at x = -w, but DoorOffset counts from the
        // middle: width 8 and door offset 1 give 5.
        WallProp.Add(batch, frontFrom, frontTo, h, t, plan.Walls, new[] { new WallOpening(plan.DoorOffset + w, plan.DoorWidth, plan.DoorHeight) });
        WallProp.Add(batch, backFrom, backTo, h, t, plan.Walls);
        WallProp.Add(batch, leftFrom, leftTo, h, t, plan.Walls);
        WallProp.Add(batch, rightFrom, rightTo, h, t, plan.Walls);

        // AddWindow cuts no hole; its frame and pane are slightly thicker than the wall and so
        // show on both sides. Nothing here checks a window against the door or the wall's ends, so
        // the plan must keep them apart.
        foreach (float x in plan.FrontWindows) WallProp.AddWindow(batch, frontFrom, frontTo, x + w, plan.WindowWidth, plan.WindowBottom, plan.WindowTop, t, Palette.Trim);
        foreach (float x in plan.BackWindows) WallProp.AddWindow(batch, backFrom, backTo, x + w, plan.WindowWidth, plan.WindowBottom, plan.WindowTop, t, Palette.Trim);
        foreach (float z in plan.SideWindows)
        {
            // The side walls start at z = -d + t, which sets the shift: depth 6, thickness 0.2 and
            // z 0 give 2.8, the middle of a 5.6 m wall.
            WallProp.AddWindow(batch, leftFrom, leftTo, z + d - t, plan.WindowWidth, plan.WindowBottom, plan.WindowTop, t, Palette.Trim);
            WallProp.AddWindow(batch, rightFrom, rightTo, z + d - t, plan.WindowWidth, plan.WindowBottom, plan.WindowTop, t, Palette.Trim);
        }

        AddDoor(batch, plan, new Vector3(plan.DoorOffset, 0, -d + t * 0.5f));
        batch.Flat(new Vector3(plan.DoorOffset, 0.03f, -d - 0.45f), new Vector2(plan.DoorWidth + 0.6f, 0.8f), Palette.StoneDark);
    }

    private static void AddDoor(GeometryBatch batch, HousePlan plan, Vector3 doorway)
    {
        float t = plan.WallThickness;
        // Frame around the doorway.
        // The frame reaches 2 cm into the doorway so its faces never lie on the wall's.
        batch.Box(doorway + new Vector3(-plan.DoorWidth * 0.5f - 0.04f, plan.DoorHeight * 0.5f, 0), new Vector3(0.12f, plan.DoorHeight, t + 0.06f), Palette.Trim);
        batch.Box(doorway + new Vector3(plan.DoorWidth * 0.5f + 0.04f, plan.DoorHeight * 0.5f, 0), new Vector3(0.12f, plan.DoorHeight, t + 0.06f), Palette.Trim);
        batch.Box(doorway + new Vector3(0, plan.DoorHeight + 0.06f, 0), new Vector3(plan.DoorWidth + 0.24f, 0.12f, t + 0.06f), Palette.Trim);
        // An open door without a leaf leaves just the frame, a free passage.
        if (plan.DoorOpen && !plan.DoorLeaf) return;
        if (plan.DoorOpen)
        {
            // Swung inwards against the wall, hinged on the left.
            using var _ = batch.At(doorway + new Vector3(-plan.DoorWidth * 0.5f, 0, t * 0.5f), -80f);
            // Drawn with the hinge at the local origin, so the turn of -80 degrees carries the
            // free edge towards +Z: a 1 m leaf ends about 0.98 m inside and 0.17 m to the right of
            // its hinge.
            batch.Box(new Vector3(plan.DoorWidth * 0.5f, plan.DoorHeight * 0.5f, 0.03f), new Vector3(plan.DoorWidth - 0.04f, plan.DoorHeight - 0.04f, 0.06f), plan.Door);
            batch.Box(new Vector3(plan.DoorWidth - 0.15f, 1.05f, -0.04f), new Vector3(0.06f, 0.06f, 0.08f), Palette.Yellow);
        }
        else
        {
            // The closed leaf is solid because the wall has a real gap here, which would otherwise
            // let players through.
            batch.Box(doorway + new Vector3(0, plan.DoorHeight * 0.5f, 0), new Vector3(plan.DoorWidth, plan.DoorHeight, t * 0.6f), plan.Door, solid: true);
            batch.Box(doorway + new Vector3(plan.DoorWidth * 0.35f, 1.05f, -t * 0.35f), new Vector3(0.07f, 0.07f, 0.06f), Palette.Yellow);
        }
    }

    /// <summary>The roof resting on the walls' top: a gable with a chimney, or a flat roof with a parapet.</summary>
    public static void AddRoof(GeometryBatch batch, HousePlan plan)
    {
        if (plan.FlatRoof)
        {
            AddFlatRoof(batch, plan);
            return;
        }

        float w = plan.Width * 0.5f, d = plan.Depth * 0.5f, h = plan.WallHeight, rise = plan.RoofRise;
        const float overhang = 0.45f;
        // The slope runs from the wall top to the ridge, and the eave continues that line outwards
        // and down. With d 4 and rise 3 the tangent is 0.75, so the eave lies 0.34 m below the
        // wall top.
        float slope = MathF.Atan2(rise, d);
        float pitchDegrees = slope * 180f / MathF.PI;
        var eave = new Vector3(0, h - overhang * MathF.Tan(slope), -d - overhang);
        var ridge = new Vector3(0, h + rise, 0);
        float length = Vector3.Distance(eave, ridge);
        var size = new Vector3(plan.Width + overhang * 2f, 0.16f, length);
        // Half the slab's 0.16 m thickness, measured vertically instead of square to the slope.
        // This puts the underside on the eave-ridge line, where the gables' edges are; at d 4 and
        // rise 3 it is 0.1 m.
        var lift = new Vector3(0, 0.08f / MathF.Cos(slope), 0);
        batch.TiltedBox((eave + ridge) * 0.5f + lift, size, new Vector3(-pitchDegrees, 0, 0), plan.Roof);
        var backEave = eave with { Z = -eave.Z };
        batch.TiltedBox((backEave + ridge) * 0.5f + lift, size, new Vector3(pitchDegrees, 0, 0), plan.Roof * 0.92f);
        // Covers the groove left between the two slabs' square-cut ends, and reaches 2 cm past
        // them on each side so the end faces don't coincide.
        batch.Box(ridge + new Vector3(0, 0.12f, 0), new Vector3(plan.Width + overhang * 2f + 0.04f, 0.14f, 0.3f), plan.Roof * 0.8f);

        // The gables are single sheets standing on the centre lines of the side walls, hence
        // two-sided.
        float gx = w - plan.WallThickness * 0.5f;
        foreach (float x in new[] { -gx, gx })
            batch.Triangle(new Vector3(x, h, -d), new Vector3(x, h, d), new Vector3(x, h + rise, 0), new Vector3(MathF.Sign(x), 0, 0), plan.Walls, twoSided: true);

        // Spans from 0.2 to 1.3 of the rise. The roof line here is at 0.55, so the foot is hidden
        // below the slab and the top clears the ridge.
        batch.Box(new Vector3(w * 0.5f, h + rise * 0.75f, d * 0.45f), new Vector3(0.7f, rise * 1.1f, 0.7f), Palette.RoofRedDark);
        batch.Box(new Vector3(w * 0.5f, h + rise * 1.32f, d * 0.45f), new Vector3(0.85f, 0.14f, 0.85f), Palette.StoneDark);
    }

    private static void AddFlatRoof(GeometryBatch batch, HousePlan plan)
    {
        float h = plan.WallHeight;
        // Lies from h to h + 0.2 and juts out 0.15 m all round; the parapets stand on it, flush
        // with its outer edge. RoofRise plays no part here.
        batch.Box(new Vector3(0, h + 0.1f, 0), new Vector3(plan.Width + 0.3f, 0.2f, plan.Depth + 0.3f), plan.Roof);
        foreach (float z in new[] { -plan.Depth / 2 - 0.1f, plan.Depth / 2 + 0.1f })
            batch.Box(new Vector3(0, h + 0.35f, z), new Vector3(plan.Width + 0.3f, 0.3f, 0.1f), plan.Walls * 0.9f);
        foreach (float x in new[] { -plan.Width / 2 - 0.1f, plan.Width / 2 + 0.1f })
            batch.Box(new Vector3(x, h + 0.35f, 0), new Vector3(0.1f, 0.3f, plan.Depth + 0.3f), plan.Walls * 0.9f);
    }
}
