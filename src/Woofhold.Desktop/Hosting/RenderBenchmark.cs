using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Raylib_cs;
using Woofhold.Desktop.Launch;
using Woofhold.Desktop.Rendering;
using Woofhold.Engine;
using EngineColor = Woofhold.Engine.Color;
using EngineMaterial = Woofhold.Engine.Material;
using EngineMesh = Woofhold.Engine.Mesh;

namespace Woofhold.Desktop.Hosting;

/// <summary>
/// <c>--bench-render N</c>: N boxes and spheres drawn through the game's renderer (a host frame,
/// lighting, fog, culling, sorting) and the same uploaded geometry through a bare raylib loop, in
/// alternating rounds in one run, with the ratio of their frame times. The bare loop only clears to a
/// colour, so the renderer's camera does the same for the ratio; a third variant adds the sky. The sky
/// alone is measured with the camera turned level, so that it fills the upper half of the screen: the
/// same view with and without it. Each figure is the median of the rounds, so that a round slowed by
/// another process on the machine does not count.
/// </summary>
internal static class RenderBenchmark
{
    private const int WarmUpFrames = 30;
    private const int FramesPerRound = 30;
    private const int Rounds = 16;

    public static int Run(DesktopOptions options, int objects)
    {
        var (width, height) = options.Size ?? (1280, 720);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(width, height, "Woofhold render benchmark");
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("The window could not be opened.");
            return 1;
        }

        using var host = new GameHost(new HostOptions { LogToConsole = true });
        host.Input.ScreenSize = new Vector2(width, height);
        var camera = BuildScene(host, objects);
        host.RunFrame(1f / 60f);

        double ours, withSky, bare, levelSky, levelClear;
        using (var drawer = new FrameDrawer(host.Log))
        {
            var world = host.GetSystem<RenderWorld>();
            var parts = new Dictionary<EngineMesh, Raylib_cs.Mesh[]>();
            foreach (var r in world.Renderers) if (!parts.ContainsKey(r.Mesh!)) parts[r.Mesh!] = GpuMeshCache.Upload(r.Mesh!);
            var draws = world.Renderers.Select(r => (Parts: parts[r.Mesh!], Transform: Matrix4x4.Transpose(r.Transform.WorldMatrix), Color: SceneRenderer.ToRl(r.Material!.Color))).ToArray();
            var material = Raylib.LoadMaterialDefault();
            var rlCamera = new Camera3D(camera.Transform.Position, camera.Transform.Position + camera.Transform.Forward, Vector3.UnitY, camera.FieldOfView, CameraProjection.Perspective);

            void OursFrame()
            {
                host.RunFrame(1f / 60f);
                Raylib.BeginDrawing();
                drawer.Draw(host, width, height, Vector2.Zero);
                Raylib.EndDrawing();
            }
            unsafe void BareFrame()
            {
                Raylib.BeginDrawing();
                Raylib.ClearBackground(SceneRenderer.ToRl(camera.BackgroundColor));
                Raylib.BeginMode3D(rlCamera);
                foreach (var d in draws)
                {
                    material.Maps[(int)MaterialMapIndex.Albedo].Color = d.Color;
                    foreach (var part in d.Parts) Raylib.DrawMesh(part, material, d.Transform);
                }
                Raylib.EndMode3D();
                Raylib.EndDrawing();
            }

            var downward = camera.Transform.Rotation;
            var level = Quaternion.Identity;
            for (int i = 0; i < WarmUpFrames; i++) { OursFrame(); BareFrame(); }
            var times = new double[5][];
            for (int v = 0; v < times.Length; v++) times[v] = new double[Rounds];
            for (int round = 0; round < Rounds; round++)
            {
                camera.ClearToSky = false;
                times[0][round] = Time(OursFrame);
                times[1][round] = Time(BareFrame);
                camera.ClearToSky = true;
                times[2][round] = Time(OursFrame);
                camera.Transform.Rotation = level;
                times[3][round] = Time(OursFrame);
                camera.ClearToSky = false;
                times[4][round] = Time(OursFrame);
                camera.Transform.Rotation = downward;
            }
            ours = Median(times[0]);
            bare = Median(times[1]);
            withSky = Median(times[2]);
            levelSky = Median(times[3]);
            levelClear = Median(times[4]);
            foreach (var list in parts.Values) foreach (var part in list) Raylib.UnloadMesh(part);
        }
        Raylib.CloseWindow();

        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"Render benchmark, {objects} objects at {width}x{height} (medians of {Rounds} rounds): renderer {ours:0.00} ms/frame, bare raylib {bare:0.00} ms/frame, ratio {ours / bare:0.000}; " +
            $"with the sky {withSky:0.00} ms/frame (ratio {withSky / bare:0.000}); " +
            $"the sky over half the screen (level view) {levelSky - levelClear:0.00} ms/frame ({levelSky:0.00} with it, {levelClear:0.00} without)"));
        return 0;
    }

    /// <summary>Milliseconds per frame over one round.</summary>
    private static double Time(Action frame)
    {
        var watch = Stopwatch.StartNew();
        for (int i = 0; i < FramesPerRound; i++) frame();
        return watch.Elapsed.TotalMilliseconds / FramesPerRound;
    }

    private static double Median(double[] values)
    {
        var sorted = (double[])values.Clone();
        Array.Sort(sorted);
        int mid = sorted.Length / 2;
        return sorted.Length % 2 == 1 ? sorted[mid] : (sorted[mid - 1] + sorted[mid]) * 0.5;
    }

    // A square grid of boxes and 12-segment spheres in four colours, seen from above and behind.
    private static Camera BuildScene(GameHost host, int objects)
    {
        var camObject = new SceneObject(host, "Bench camera") { Tag = Camera.MainCameraTag };
        int side = (int)Math.Ceiling(Math.Sqrt(objects));
        float spacing = 1.6f;
        float extent = side * spacing;
        camObject.Transform.Position = new Vector3(0, extent * 0.45f, -extent * 0.75f);
        camObject.Transform.LookAt(new Vector3(0, 0, extent * 0.05f));
        var camera = camObject.AddComponent<Camera>();
        camera.FarClip = extent * 3f;
        var sun = new SceneObject(host, "Bench sun");
        sun.Transform.EulerAngles = new Vector3(50, -30, 0);
        sun.AddComponent<Light>();

        var materials = new[]
        {
            new EngineMaterial("Red", new EngineColor(0.85f, 0.3f, 0.25f)),
            new EngineMaterial("Green", new EngineColor(0.35f, 0.7f, 0.35f)),
            new EngineMaterial("Blue", new EngineColor(0.3f, 0.45f, 0.85f)),
            new EngineMaterial("Yellow", new EngineColor(0.9f, 0.8f, 0.3f)),
        };
        for (int i = 0; i < objects; i++)
        {
            var obj = new SceneObject(host, $"Bench object {i}");
            obj.Transform.Position = new Vector3((i % side - side / 2f) * spacing, 0.5f, (i / side - side / 2f) * spacing);
            var renderer = obj.AddComponent<MeshRenderer>();
            renderer.Mesh = i % 2 == 0 ? Primitives.Box() : Primitives.Sphere();
            renderer.Material = materials[i % materials.Length];
        }
        return camera;
    }
}
