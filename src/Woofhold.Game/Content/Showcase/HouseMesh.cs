/*
 * Builds the house as one mesh from scaled boxes, a sphere for the door knob and flat faces for
 * the roof. Build stacks upwards from y = 0: a stone base 0.24 high, the walls on top of it, then
 * AddRoof at the height where the walls end. Details on the front are layered outwards in small
 * steps of z, so that their faces do not coincide and flicker.
 */
using System.Numerics;
using Woofhold.Engine;

namespace Woofhold.Game.Content.Showcase;

/// <summary>
/// A small family house: cream walls on a stone base, a red gable roof running along X, a door and two
/// windows on the front (-Z) side, a chimney and a step. Its footprint is centred on the origin.
/// </summary>
public static class HouseMesh
{
    private static readonly Color Walls = new(0.95f, 0.9f, 0.78f);
    private static readonly Color Stone = new(0.6f, 0.6f, 0.62f);
    private static readonly Color Roof = new(0.74f, 0.24f, 0.2f);
    private static readonly Color RoofEdge = new(0.55f, 0.17f, 0.15f);
    private static readonly Color Door = new(0.46f, 0.28f, 0.15f);
    private static readonly Color Glass = new(0.62f, 0.82f, 0.96f);
    private static readonly Color Frame = new(1f, 1f, 1f);
    private static readonly Color Brick = new(0.62f, 0.33f, 0.25f);
    private static readonly Color Brass = new(0.95f, 0.8f, 0.3f);

    /// <summary>
    /// The walls' size, without base, step or roof overhang. Door, windows and chimney have fixed x
    /// positions that do not follow Width: the window sills reach x = ±1.825, so a width below 3.65
    /// would leave them sticking out past the walls.
    /// </summary>
    public const float Width = 4f;
    public const float Depth = 3.2f;
    public const float WallHeight = 2.6f;
    public const float RoofHeight = 1.5f;

    public static Mesh Build()
    {
        var box = Primitives.Box();
        var b = new MeshBuilder();
        float front = -Depth / 2f;

        b.Add(box, new Vector3(0, 0.12f, 0), scale: new Vector3(Width + 0.24f, 0.24f, Depth + 0.24f), color: Stone);
        b.Add(box, new Vector3(0, 0.24f + WallHeight / 2f, 0), scale: new Vector3(Width, WallHeight, Depth), color: Walls);
        // The roof starts at the top of the walls, 0.24 + 2.6 = 2.84, and its ridge lies at 4.34.
        AddRoof(b, 0.24f + WallHeight);

        b.Add(box, new Vector3(0, 0.24f + 0.78f, front - 0.03f), scale: new Vector3(0.95f, 1.62f, 0.06f), color: Frame);
        // The door's face stands 0.09 in front of the wall and its frame's 0.06, so 0.03 of the
        // door shows in front.
        b.Add(box, new Vector3(0, 0.24f + 0.75f, front - 0.06f), scale: new Vector3(0.8f, 1.5f, 0.06f), color: Door);
        b.Add(Primitives.Sphere(8), new Vector3(0.27f, 0.24f + 0.75f, front - 0.11f), scale: new Vector3(0.08f, 0.08f, 0.08f), color: Brass);
        foreach (float side in new[] { -1f, 1f })
        {
            var centre = new Vector3(side * 1.3f, 0.24f + 1.55f, front);
            b.Add(box, centre + new Vector3(0, 0, -0.03f), scale: new Vector3(0.95f, 0.85f, 0.06f), color: Frame);
            b.Add(box, centre + new Vector3(0, 0, -0.06f), scale: new Vector3(0.78f, 0.68f, 0.05f), color: Glass);
            // The glazing bars begin at 0.085 from the wall, exactly where the glass ends, so they
            // rest on the pane.
            b.Add(box, centre + new Vector3(0, 0, -0.1f), scale: new Vector3(0.06f, 0.68f, 0.03f), color: Frame);
            b.Add(box, centre + new Vector3(0, 0, -0.1f), scale: new Vector3(0.78f, 0.06f, 0.03f), color: Frame);
            b.Add(box, centre + new Vector3(0, -0.47f, -0.12f), scale: new Vector3(1.05f, 0.08f, 0.2f), color: Frame);
        }
        // The chimney runs from y = 3.29 to 4.49. Its foot is below the roof's surface there,
        // about 3.72 at the lowest, so no gap shows, and its top clears the ridge.
        b.Add(box, new Vector3(1.2f, 0.24f + WallHeight + 1.05f, 0.55f), scale: new Vector3(0.45f, 1.2f, 0.45f), color: Brick);
        b.Add(box, new Vector3(1.2f, 0.24f + WallHeight + 1.68f, 0.55f), scale: new Vector3(0.55f, 0.1f, 0.55f), color: Stone);
        // The step's rear face meets the edge of the stone base, 0.12 in front of the wall.
        b.Add(box, new Vector3(0, 0.09f, front - 0.42f), scale: new Vector3(1.3f, 0.18f, 0.6f), color: Stone);
        return b.Build("House");
    }

    // Two sloped faces meeting at a ridge along X, with gable walls at both ends and a thin overhang.
    private static void AddRoof(MeshBuilder b, float baseY)
    {
        // Half extents including the overhang: 2.3 along X and 1.95 along Z.
        float hx = Width / 2f + 0.3f, hz = Depth / 2f + 0.35f, top = baseY + RoofHeight;
        var ridgeL = new Vector3(-hx, top, 0);
        var ridgeR = new Vector3(hx, top, 0);
        var frontL = new Vector3(-hx, baseY - 0.05f, -hz);
        var frontR = new Vector3(hx, baseY - 0.05f, -hz);
        var backL = new Vector3(-hx, baseY - 0.05f, hz);
        var backR = new Vector3(hx, baseY - 0.05f, hz);
        // The direction argument points out of the slope: run and rise swapped, here (0, 1.95,
        // -1.5), which is not unit length. Both slopes list their corners left to right, so this
        // argument is what tells their outer sides apart.
        b.AddFlatQuad(frontL, frontR, ridgeR, ridgeL, new Vector3(0, hz, -RoofHeight), Roof);
        b.AddFlatQuad(backL, backR, ridgeR, ridgeL, new Vector3(0, hz, RoofHeight), Roof);
        var under = new Vector3(0, -1, 0);
        b.AddFlatQuad(frontL, frontR, frontR + new Vector3(0, -0.12f, 0), frontL + new Vector3(0, -0.12f, 0), new Vector3(0, 0, -1), RoofEdge);
        b.AddFlatQuad(backL, backR, backR + new Vector3(0, -0.12f, 0), backL + new Vector3(0, -0.12f, 0), new Vector3(0, 0, 1), RoofEdge);
        // Closes the underside at y = 2.79, just below the top of the walls, so the overhang is
        // not open from beneath.
        b.AddFlatQuad(frontL, frontR, backR, backL, under, RoofEdge);

        float gx = Width / 2f;
        foreach (float side in new[] { -1f, 1f })
        {
            var outward = new Vector3(side, 0, 0);
            // The gable's peak stops 0.2 below the ridge, which keeps the triangle under the
            // slopes instead of poking through them.
            b.AddFlatTriangle(new Vector3(side * gx, baseY, -Depth / 2f), new Vector3(side * gx, baseY, Depth / 2f), new Vector3(side * gx, top - 0.2f, 0), outward, Walls);
        }
    }
}
