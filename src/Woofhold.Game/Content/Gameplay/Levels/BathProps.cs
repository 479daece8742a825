/*
 * Builds the props of the bath as merged meshes, one object each, and returns them switched off
 * for the bath or its cutscene to show when needed. Bubbles share one mesh and one material, since
 * many copies may exist at once; the other props make their own. The random shapes use fixed
 * seeds, so they look the same on every build.
 */
using System.Numerics;
using Woofhold.Engine;
using Woofhold.Game.Minigames;
using Woofhold.Game.Minigames.Bathing;

namespace Woofhold.Game.Content.Gameplay.Levels;

/// <summary>The bath's small props: a bubble (the template the soap copies), the shower head with its spray, the soap bar and the splash.</summary>
public static class BathProps
{
    /// <summary>
    /// Created on first use and then shared, so changing this material on one bubble changes it on
    /// all of them.
    /// </summary>
    private static readonly Lazy<Material> Foam = new(() => new Material("Foam", new Color(1f, 1f, 1f, 0.75f)) { Unlit = true });
    private static readonly Lazy<Mesh> BubbleMesh = new(() => new MeshBuilder()
        .Add(Primitives.Sphere(6), Vector3.Zero, scale: new Vector3(0.2f))
        .Add(Primitives.Sphere(6), new Vector3(0.12f, 0.05f, 0.03f), scale: new Vector3(0.12f))
        .Build("Bubble"));

    /// <summary>
    /// Takes no position, because it is a template and its copies are what get placed.
    /// </summary>
    public static SceneObject Bubble(Transform parent)
    {
        var bubble = new SceneObject("Bubble", parent);
        var renderer = bubble.AddComponent<MeshRenderer>();
        renderer.Mesh = BubbleMesh.Value;
        renderer.Material = Foam.Value;
        bubble.AddComponent<BubblePop>();
        bubble.SetActive(false);
        return bubble;
    }

    public static SceneObject ShowerHead(Transform parent, Vector3 at)
    {
        var head = new SceneObject("Shower", parent);
        head.Transform.Position = at;
        // The origin is the head itself: the pipe rises from 0 to 0.7 above it, and the streams
        // hang from 0.05 to 0.85 below.
        var b = new MeshBuilder()
            .Add(Primitives.Cylinder(10), Vector3.Zero, scale: new Vector3(0.22f, 0.06f, 0.22f), color: Color.FromHex("#C9D3DA"))
            .Add(Primitives.Cylinder(6), new Vector3(0, 0.35f, 0), scale: new Vector3(0.05f, 0.7f, 0.05f), color: Color.FromHex("#9AA5AD"));
        var spray = new Random(4);
        for (int i = 0; i < 14; i++)
        {
            // Steps of 0.45 radians bring the last of the 14 streams to 5.85, just short of a full
            // turn, at radii from 0.03 to 0.13.
            float a = i * 0.45f, r = 0.03f + (float)spray.NextDouble() * 0.1f;
            b.Add(Primitives.Box(), new Vector3(MathF.Cos(a) * r, -0.45f, MathF.Sin(a) * r), scale: new Vector3(0.012f, 0.8f, 0.012f),
                color: new Color(0.6f, 0.85f, 1f, 0.7f));
        }
        var renderer = head.AddComponent<MeshRenderer>();
        renderer.Mesh = b.Build("Shower");
        renderer.Material = new Material("Shower") { Unlit = true };
        head.SetActive(false);
        return head;
    }

    public static SceneObject SoapBar(Transform parent, Vector3 at)
    {
        var soap = new SceneObject("Soap", parent);
        soap.Transform.Position = at;
        var renderer = soap.AddComponent<MeshRenderer>();
        renderer.Mesh = new MeshBuilder().Add(Primitives.Box(), Vector3.Zero, scale: new Vector3(0.16f, 0.07f, 0.1f), color: Color.FromHex("#FFB6D5"))
            .Build("Soap");
        renderer.Material = new Material("Soap");
        soap.SetActive(false);
        return soap;
    }

    public static SceneObject Splash(Transform parent, Vector3 at)
    {
        var splash = new SceneObject("BigSplash", parent);
        splash.Transform.Position = at;
        var b = new MeshBuilder();
        var random = new Random(9);
        for (int i = 0; i < 16; i++)
        {
            // Sixteen even angles keep the ring closed, while radius (0.2 to 0.6), height (0.2 to
            // 0.8) and size (0.1 to 0.22) vary. They are drawn in that order from one generator,
            // so an extra draw would reshape the drops that follow.
            float a = i * MathF.Tau / 16f, r = 0.2f + (float)random.NextDouble() * 0.4f;
            b.Add(Primitives.Sphere(6), new Vector3(MathF.Cos(a) * r, 0.2f + (float)random.NextDouble() * 0.6f, MathF.Sin(a) * r),
                scale: new Vector3(0.1f + (float)random.NextDouble() * 0.12f));
        }
        var renderer = splash.AddComponent<MeshRenderer>();
        renderer.Mesh = b.Build("Splash");
        // The drops are added without a colour of their own, so the pale, partly transparent tint
        // comes from here.
        renderer.Material = new Material("Splash", new Color(0.75f, 0.9f, 1f, 0.85f)) { Unlit = true };
        splash.SetActive(false);
        return splash;
    }
}
