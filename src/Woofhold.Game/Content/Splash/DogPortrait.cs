/*
 * Assembles a dog's face from rounded boxes and discs under one root object, which Build returns.
 * Positions are offsets from the centre of a 360 by 360 area, so scaling the root resizes the
 * whole face. Parts are stacked in the order they are created, later ones on top, so moving a call
 * changes what covers what.
 */
using System.Numerics;
using Woofhold.Engine;
using static Woofhold.Engine.UiFactory;
using static Woofhold.Game.Content.Splash.UiParts;

namespace Woofhold.Game.Content.Splash;

/// <summary>A friendly dog's face drawn from rounded shapes, for title cards.</summary>
public static class DogPortrait
{
    private static readonly Color Fur = new(0.84f, 0.58f, 0.32f);
    private static readonly Color EarFur = new(0.55f, 0.33f, 0.17f);
    private static readonly Color Muzzle = new(0.99f, 0.9f, 0.76f);
    private static readonly Color Dark = new(0.15f, 0.1f, 0.08f);
    private static readonly Color Tongue = new(0.93f, 0.42f, 0.45f);
    private static readonly Color Collar = new(0.2f, 0.45f, 0.85f);

    public static SceneObject Build(Transform parent, Vector2 position, float scale = 1f)
    {
        var face = Placed(parent, "DogPortrait", Center, position, new Vector2(360, 360));
        face.Transform.LocalScale = new Vector3(scale, scale, 1);
        var t = face.Transform;
        // The ears come before the head, which hides their inner edges: they begin 76 units from
        // the middle, while the head reaches 125.
        Ear(t, "LeftEar", new Vector2(-118, 40), -18f);
        Ear(t, "RightEar", new Vector2(118, 40), 18f);
        Box(t, "Collar", Center, new Vector2(0, -128), new Vector2(200, 34), Collar, 17f);
        Disc(t, "Tag", new Vector2(0, -152), 30, new Color(0.99f, 0.8f, 0.25f));
        Box(t, "Head", Center, new Vector2(0, 10), new Vector2(250, 240), Fur, 110f);
        // The patch spans x from -87 to -17, so the left eye, drawn later, lies wholly on darker
        // fur.
        Box(t, "Patch", Center, new Vector2(-52, 44), new Vector2(70, 64), EarFur, 32f);
        Box(t, "Muzzle", Center, new Vector2(0, -50), new Vector2(150, 104), Muzzle, 50f);
        Eye(t, "LeftEye", new Vector2(-50, 40));
        Eye(t, "RightEye", new Vector2(50, 40));
        Box(t, "Nose", Center, new Vector2(0, -22), new Vector2(50, 34), Dark, 17f);
        Box(t, "Mouth", Center, new Vector2(0, -56), new Vector2(8, 26), Dark, 4f);
        // Made after the mouth so that it covers the mouth line's lowest 5 units.
        Box(t, "Tongue", Center, new Vector2(0, -84), new Vector2(38, 40), Tongue, 18f);
        return face;
    }

    private static void Ear(Transform face, string name, Vector2 position, float tilt)
    {
        // The tilt is set on the ear's own transform, so opposite signs mirror the pair.
        var ear = Box(face, name, Center, position, new Vector2(84, 170), EarFur, 40f);
        ear.Transform.LocalEulerAngles = new Vector3(0, 0, tilt);
    }

    private static void Eye(Transform face, string name, Vector2 position)
    {
        Disc(face, name, position, 34, Dark);
        // The offset is the same for both eyes, not mirrored, so the light seems to come from one
        // side. The shine reaches about 16 units from the eye's centre, inside its radius of 17.
        Disc(face, name + "Shine", position + new Vector2(7, 8), 11, Color.White);
    }
}
