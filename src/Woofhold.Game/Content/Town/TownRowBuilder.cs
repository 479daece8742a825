/*
 * Fills two batches in one pass, since facades and shop fronts need different materials, and hangs
 * both results under one row object.
 */
using System.Numerics;
using Woofhold.Engine;
using Woofhold.Game.Content.Props;

namespace Woofhold.Game.Content.Town;

/// <summary>The row of town houses and shops along the north side of the main street, with awnings over the pavement.</summary>
public static class TownRowBuilder
{
    public static SceneObject Build(Transform parent)
    {
        var row = new SceneObject("TownRow", parent);
        var facades = new GeometryBatch();
        var paint = new GeometryBatch();
        var awnings = new[] { Palette.Red, Palette.Teal, Palette.Yellow, Palette.Blue, Palette.Orange, Palette.FlowerPurple };
        int i = 0;
        for (float x = -56; x <= 56; x += 14, i++)
        {
            // Since 5 and 9 share no factor, the nine blocks get nine different heights from 9 to
            // 17: 9, 14, 10, 15 and so on.
            float height = 9 + (i * 5) % 9;
            FacadeProp.AddBlock(facades, new Vector3(x, 0, -1), 13, 10, height, Palette.Facades[i % Palette.Facades.Length]);
            FacadeProp.AddBlock(facades, new Vector3(x + 3, 0, 14), 12, 10, height + 6, Palette.Facades[(i + 3) % Palette.Facades.Length]);
            // The wall front is at z -6; tilted by -18 degrees, the awning meets it there and
            // slopes down towards the street.
            paint.TiltedBox(new Vector3(x, 3.1f, -6.7f), new Vector3(11f, 0.06f, 1.5f), new Vector3(-18, 0, 0), awnings[i % awnings.Length]);
            paint.Box(new Vector3(x, 1.2f, -6.03f), new Vector3(2.2f, 2.4f, 0.06f), Palette.GlassDark);
        }
        facades.Build("TownRowFacades", row.Transform, SceneryMaterials.Facade);
        paint.Build("TownRowShops", row.Transform, SceneryMaterials.Paint);
        return row;
    }
}
