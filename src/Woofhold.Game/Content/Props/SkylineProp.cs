using System.Numerics;
using Woofhold.Engine;

namespace Woofhold.Game.Content.Props;

/// <summary>
/// A ring of taller blocks beyond the street ring (x ±84, z -82 and 56), so a town ends in a city rather
/// than at the edge of the ground. Far away and never reached, so nothing blocks movement.
/// </summary>
public static class SkylineProp
{
    /// <summary>Adds the skyline to a batch drawn with <see cref="SceneryMaterials.Facade"/>.</summary>
    public static void Add(GeometryBatch facades)
    {
        int colour = 0;
        for (float x = -78; x <= 78; x += 17)
        {
            float h = 11 + (MathF.Abs(x * 7) % 11);
            FacadeProp.AddBlock(facades, new Vector3(x, 0, -82), 14, 10, h, Next(ref colour), solid: false);
        }
        for (float z = -64; z <= 48; z += 16)
            foreach (float side in new[] { -1f, 1f })
            {
                float h = 10 + (MathF.Abs(z * 5 + side * 11) % 10);
                FacadeProp.AddBlock(facades, new Vector3(side * 84, 0, z), 10, 13, h, Next(ref colour), solid: false);
            }
        // Behind the family's plot the town stays low, so the houses keep their sky.
        for (float x = -60; x <= 60; x += 20)
            FacadeProp.AddBlock(facades, new Vector3(x, 0, 56), 15, 8, 9 + MathF.Abs(x) % 7, Next(ref colour), solid: false);
    }

    private static Color Next(ref int colour) => Palette.Facades[colour++ % Palette.Facades.Length];
}
