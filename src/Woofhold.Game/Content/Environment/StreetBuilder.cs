using System.Numerics;
using Woofhold.Engine;
using Woofhold.Game.Content.Props;

namespace Woofhold.Game.Content.Environment;

/// <summary>
/// The roads: a ring of four streets 8 m wide (the main street at z = -14 in front of the house, avenues at
/// x = ±66 and a back street at z = -66), with pavements, lane dashes, a zebra crossing to the park and lamps.
/// Roads are flat paint on the ground, so cars and characters cross them freely.
/// </summary>
public static class StreetBuilder
{
    public const float MainCentre = -14f;
    public const float MainNorthEdge = -10f;
    public const float MainSouthEdge = -18f;
    public const float HalfWidth = 4f;
    public const float AvenueCentre = 66f;
    public const float BackCentre = -66f;
    public const float PavementWidth = 2.5f;

    public static SceneObject Build(Transform parent)
    {
        var b = new GeometryBatch();
        float outer = AvenueCentre + HalfWidth;
        float length = outer * 2;
        float ns = MainCentre - BackCentre + HalfWidth * 2;
        float midZ = (MainCentre + BackCentre) * 0.5f;
        Road(b, new Vector3(0, 0, MainCentre), new Vector2(length, HalfWidth * 2));
        Road(b, new Vector3(0, 0, BackCentre), new Vector2(length, HalfWidth * 2));
        Road(b, new Vector3(-AvenueCentre, 0, midZ), new Vector2(HalfWidth * 2, ns));
        Road(b, new Vector3(AvenueCentre, 0, midZ), new Vector2(HalfWidth * 2, ns));

        float inner = AvenueCentre - HalfWidth;
        for (float x = -inner + 3; x < inner - 2; x += 5f)
        {
            Dash(b, new Vector3(x, 0, MainCentre), alongX: true);
            Dash(b, new Vector3(x, 0, BackCentre), alongX: true);
        }
        for (float z = MainCentre - HalfWidth - 3; z > BackCentre + HalfWidth + 2; z -= 5f)
        {
            Dash(b, new Vector3(-AvenueCentre, 0, z), alongX: false);
            Dash(b, new Vector3(AvenueCentre, 0, z), alongX: false);
        }
        for (float z = MainSouthEdge + 0.5f; z < MainNorthEdge; z += 1f)
            b.Flat(new Vector3(EnvironmentAnchors.ParkEntrance.Position.X, 0.035f, z), new Vector2(3f, 0.5f), Palette.LaneMark);

        AddPavements(b, outer, inner);
        var street = b.Build("Street", parent, SceneryMaterials.Paint);
        AddLamps(street.Transform);
        return street;
    }

    private static void Road(GeometryBatch b, Vector3 centre, Vector2 size) => b.Flat(centre + new Vector3(0, 0.02f, 0), size, Palette.Asphalt);

    private static void Dash(GeometryBatch b, Vector3 at, bool alongX) =>
        b.Flat(at + new Vector3(0, 0.03f, 0), alongX ? new Vector2(2.2f, 0.18f) : new Vector2(0.18f, 2.2f), Palette.LaneMark);

    // Pavements line both sides of every street. Strips may overlap at the corners: they are the same flat paint.
    private static void AddPavements(GeometryBatch b, float outer, float inner)
    {
        float p = PavementWidth;
        float far = outer + p;
        Strip(b, -far, far, MainNorthEdge, MainNorthEdge + p);
        Strip(b, -inner, inner, MainSouthEdge - p, MainSouthEdge);
        Strip(b, -inner, inner, BackCentre + HalfWidth, BackCentre + HalfWidth + p);
        Strip(b, -far, far, BackCentre - HalfWidth - p, BackCentre - HalfWidth);
        Strip(b, -inner, -inner + p, BackCentre + HalfWidth, MainSouthEdge);
        Strip(b, inner - p, inner, BackCentre + HalfWidth, MainSouthEdge);
        Strip(b, -far, -outer, BackCentre - HalfWidth - p, MainNorthEdge + p);
        Strip(b, outer, far, BackCentre - HalfWidth - p, MainNorthEdge + p);
    }

    private static void Strip(GeometryBatch b, float x0, float x1, float z0, float z1) =>
        b.Flat(new Vector3((x0 + x1) / 2, 0.04f, (z0 + z1) / 2), new Vector2(x1 - x0, z1 - z0), Palette.Pavement);

    // Lamps stand on the pavements, leaning over the road, clear of the driveway and the car parks, and of the
    // view up the garden path from the gate, where many levels start.
    private static void AddLamps(Transform street)
    {
        foreach (float x in new[] { -37f, -20f, -5f, 20f, 36f, 60f })
            StreetLampProp.Place(street, new Vector3(x, 0, MainNorthEdge + 0.6f), 180);
        foreach (float x in new[] { -50f, -30f, -10f, 10f, 30f, 50f })
            StreetLampProp.Place(street, new Vector3(x, 0, MainSouthEdge - 0.6f), 0);
    }
}
