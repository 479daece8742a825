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
/// colour, so the renderer's camera does the same for the ratio; a third variant adds the sky to show
/// what it costs.
/// </summary>
internal static class RenderBenchmark
{
    private const int WarmUpFrames = 30;
    private const int FramesPerRound = 60;
    private const int Rounds = 8;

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

        double ours, withSky, bare;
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

            for (int i = 0; i < WarmUpFrames; i++) { OursFrame(); BareFrame(); }
            ours = withSky = bare = 0;
            for (int round = 0; round < Rounds; round++)
            {
                camera.ClearToSky = false;
                ours += Time(OursFrame);
                bare += Time(BareFrame);
                camera.ClearToSky = true;
                withSky += Time(OursFrame);
            }
            foreach (var list in parts.Values) foreach (var part in list) Raylib.UnloadMesh(part);
        }
        Raylib.CloseWindow();

        int frames = Rounds * FramesPerRound;
        double oursMs = ours / frames * 1000, bareMs = bare / frames * 1000, skyMs = withSky / frames * 1000;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"Render benchmark, {objects} objects at {width}x{height}: renderer {oursMs:0.00} ms/frame, bare raylib {bareMs:0.00} ms/frame, ratio {oursMs / bareMs:0.000}; " +
            $"with the sky {skyMs:0.00} ms/frame (ratio {skyMs / bareMs:0.000})"));
        return 0;
    }

    private static double Time(Action frame)
    {
        var watch = Stopwatch.StartNew();
        for (int i = 0; i < FramesPerRound; i++) frame();
        return watch.Elapsed.TotalSeconds;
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
