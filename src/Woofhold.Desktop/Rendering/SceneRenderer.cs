using System.Numerics;
using Raylib_cs;
using Woofhold.Engine;
using EngineColor = Woofhold.Engine.Color;
using EngineMaterial = Woofhold.Engine.Material;
using RlColor = Raylib_cs.Color;

namespace Woofhold.Desktop.Rendering;

/// <summary>
/// Draws what a <see cref="RenderWorld"/> holds through one camera: the sky (or a clear colour), the
/// opaque renderers grouped by material, then the transparent ones from far to near. Every surface goes
/// through one lighting shader; see <see cref="ViewMath"/> for how our left-handed world meets OpenGL.
/// </summary>
internal sealed unsafe class SceneRenderer : IDisposable
{
    private const int CullFaceFront = 0;
    private const int CullFaceBack = 1;

    private struct DrawItem
    {
        public MeshRenderer Renderer;
        public int Section;
        public EngineMaterial Material;
        public Matrix4x4 World;
        public float Distance;
        public int MaterialOrder;
    }

    private static readonly EngineMaterial FallbackMaterial = new("Default", new EngineColor(0.8f, 0.8f, 0.8f));

    private readonly ShaderProgram _lit;
    private readonly SkyPainter _sky = new();
    private readonly GpuMeshCache _meshes = new();
    private readonly Texture2D _white;
    private readonly List<DrawItem> _opaque = new();
    private readonly List<DrawItem> _transparent = new();
    private readonly List<VisibleRenderer> _visible = new();
    private readonly Dictionary<EngineMaterial, int> _materialOrder = new(ReferenceEqualityComparer.Instance);
    private readonly Comparison<DrawItem> _byMaterial = (a, b) => a.MaterialOrder.CompareTo(b.MaterialOrder);
    private readonly Comparison<DrawItem> _farToNear = (a, b) => b.Distance.CompareTo(a.Distance);
    private readonly Shader _shader;

    public SceneRenderer(GpuTextureCache textures, EngineLog log)
    {
        Textures = textures;
        _lit = new ShaderProgram(ShaderSources.LitVertex, ShaderSources.LitFragment);
        if (!_lit.IsValid) log.Error("The lighting shader did not compile; drawing with raylib's plain shader.");

        var white = Raylib.GenImageColor(1, 1, new RlColor(255, 255, 255, 255));
        _white = Raylib.LoadTextureFromImage(white);
        Raylib.UnloadImage(white);

        // Without the lighting shader raylib's own draws the same uniforms (it has no model matrix or glow).
        _shader = _lit.IsValid ? _lit.Shader : new Shader { Id = Rlgl.GetShaderIdDefault(), Locs = Rlgl.GetShaderLocsDefault() };
        if (_lit.IsValid) _shader.Locs[(int)ShaderLocationIndex.MapEmission] = _lit.Location("emissionMap");
    }

    public GpuTextureCache Textures { get; }

    /// <summary>Meshes uploaded and kept on the GPU now.</summary>
    public int MeshCount => _meshes.Count;

    /// <summary>Clears for <paramref name="camera"/> and draws the world through it into a <paramref name="width"/>×<paramref name="height"/> view.</summary>
    public void DrawCamera(RenderWorld world, Camera camera, int width, int height, Vector2 shake)
    {
        if (width <= 0 || height <= 0) return;
        Rlgl.DrawRenderBatchActive();
        float aspect = width / (float)height;
        float fov = ViewCulling.FieldOfView(camera);
        var (near, far) = ViewCulling.ClipRange(camera);
        var sun = world.Sun;
        var sunToward = sun is null ? Vector3.UnitY : -Vector3.Normalize(sun.Transform.Forward);
        var sunColor = sun is null ? EngineColor.Black : sun.Color * MathF.Max(0f, sun.Intensity);

        var view = ViewMath.View(camera);
        var projection = ViewMath.Projection(fov, aspect, near, far);
        if (shake != Vector2.Zero) projection *= Matrix4x4.Identity with { M41 = shake.X, M42 = shake.Y };
        Clear(world, camera, _sky);
        if (camera.ClearToSky && !camera.ClearDepthOnly) PaintSky(world, camera, sunToward, sunColor, width, height, fov, aspect, view * projection);
        Collect(world, camera, aspect);

        var fogColor = camera.ClearToSky ? world.SkyHorizon : camera.BackgroundColor;
        var fogRange = world.Fog ? new Vector2(far * Math.Clamp(world.FogStart, 0f, 0.999f), far) : Vector2.Zero;
        SetFrameUniforms(world, camera, sunToward, sunColor, fogColor, fogRange);

        EngineMaterial? current = null;
        Begin3D();
        BeginDraws();
        // Opaque surfaces replace what is behind them: no blending, which saves a read of every pixel.
        Rlgl.DisableColorBlend();
        foreach (var item in _opaque) Draw(item, view, projection, ref current);
        Rlgl.EnableColorBlend();
        EndDraws();
        End3D();

        if (_transparent.Count > 0)
        {
            current = null;
            Begin3D();
            BeginDraws();
            Rlgl.DisableDepthMask();
            foreach (var item in _transparent) Draw(item, view, projection, ref current);
            Rlgl.EnableDepthMask();
            EndDraws();
            End3D();
        }
    }

    // The sky comes first, over the cleared screen with no depth test, and the opaque surfaces cover it.
    private void PaintSky(RenderWorld world, Camera camera, Vector3 sunToward, EngineColor sunColor, int width, int height, float fov, float aspect, Matrix4x4 viewProjection)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        _sky.Paint(camera, world.SkyMaterial?.Color ?? world.SkyTop, world.SkyHorizon, height, fov, aspect);
        Rlgl.EnableColorBlend();
        SkyPainter.PaintSun(camera.Transform.Position + sunToward * 100f, sunColor, width, height, viewProjection);
        Rlgl.DrawRenderBatchActive();
    }

    // The draws set their own matrices, so raylib's matrix stack (which the sky and the canvases use) stays as it is.
    private static void Begin3D()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthTest();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(CullFaceFront);
    }

    private static void End3D()
    {
        Rlgl.SetCullFace(CullFaceBack);
        Rlgl.DisableDepthTest();
    }

    private static void Clear(RenderWorld world, Camera camera, SkyPainter sky)
    {
        if (camera.ClearDepthOnly)
        {
            // Depth only: with colour writes masked off, the clear leaves the picture below intact.
            Rlgl.ColorMask(false, false, false, false);
            Rlgl.ClearScreenBuffers();
            Rlgl.ColorMask(true, true, true, true);
            return;
        }
        // Under a painted sky the clear is the sky's colour far below the horizon, which the gradient reaches.
        var clear = !camera.ClearToSky ? camera.BackgroundColor : sky.IsValid ? SkyPainter.FarBelow(world.SkyHorizon) : world.SkyHorizon;
        Raylib.ClearBackground(ToRl(clear));
    }

    private void Collect(RenderWorld world, Camera camera, float aspect)
    {
        _opaque.Clear();
        _transparent.Clear();
        _materialOrder.Clear();
        ViewCulling.Collect(world, camera, aspect, _visible);
        foreach (var v in _visible)
        {
            var material = v.Renderer.Material ?? FallbackMaterial;
            if (!_materialOrder.TryGetValue(material, out int order))
            {
                order = _materialOrder.Count;
                _materialOrder[material] = order;
            }
            var item = new DrawItem { Renderer = v.Renderer, Section = v.Section, Material = material, World = v.World, MaterialOrder = order, Distance = v.DistanceSquared };
            if (material.Transparent) _transparent.Add(item);
            else _opaque.Add(item);
        }
        _opaque.Sort(_byMaterial);
        _transparent.Sort(_farToNear);
    }

    private void SetFrameUniforms(RenderWorld world, Camera camera, Vector3 sunToward, EngineColor sunColor, EngineColor fogColor, Vector2 fogRange)
    {
        if (!_lit.IsValid) return;
        _lit.Set("sunToward", sunToward);
        _lit.Set("sunColor", sunColor);
        _lit.Set("ambientSky", world.AmbientSky);
        _lit.Set("ambientEquator", world.AmbientEquator);
        _lit.Set("ambientGround", world.AmbientGround);
        _lit.Set("fogColor", fogColor);
        _lit.Set("fogRange", fogRange);
    }

    // One draw is a matrix pair and the mesh's vertex array: the shader stays bound and the textures
    // and colour change only with the material. Raylib's DrawMesh would re-bind the program and every
    // texture, send the view and colour again and unbind it all for each draw, which is most of the CPU
    // cost of a draw under software GL.
    private void BeginDraws()
    {
        Rlgl.EnableShader(_shader.Id);
        int albedo = 0, emission = 1;
        Rlgl.SetUniform(_shader.Locs[(int)ShaderLocationIndex.MapAlbedo], &albedo, (int)ShaderUniformDataType.Int, 1);
        Rlgl.SetUniform(_shader.Locs[(int)ShaderLocationIndex.MapEmission], &emission, (int)ShaderUniformDataType.Int, 1);
    }

    private static void EndDraws()
    {
        Rlgl.DisableVertexArray();
        Rlgl.ActiveTextureSlot(1);
        Rlgl.DisableTexture();
        Rlgl.ActiveTextureSlot(0);
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
    }

    private void Draw(in DrawItem item, Matrix4x4 view, Matrix4x4 projection, ref EngineMaterial? current)
    {
        var material = item.Material;
        if (!ReferenceEquals(material, current))
        {
            current = material;
            ApplyMaterial(material);
        }
        var locs = _shader.Locs;
        Rlgl.SetUniformMatrix(locs[(int)ShaderLocationIndex.MatrixModel], Matrix4x4.Transpose(item.World));
        Rlgl.SetUniformMatrix(locs[(int)ShaderLocationIndex.MatrixMvp], Matrix4x4.Transpose(item.World * view * projection));
        foreach (var part in _meshes.Get(item.Renderer.Mesh!)[item.Section])
        {
            Rlgl.EnableVertexArray(part.VaoId);
            Rlgl.DrawVertexArrayElements(0, part.TriangleCount * 3, null);
        }
    }

    private void ApplyMaterial(EngineMaterial material)
    {
        var color = material.Color;
        var diffuse = new Vector4(color.R8 / 255f, color.G8 / 255f, color.B8 / 255f, color.A8 / 255f);
        Rlgl.SetUniform(_shader.Locs[(int)ShaderLocationIndex.ColorDiffuse], &diffuse, (int)ShaderUniformDataType.Vec4, 1);
        Rlgl.ActiveTextureSlot(0);
        Rlgl.EnableTexture(material.MainTexture is { } main ? Textures.Get(main).Id : _white.Id);
        // The glow texture is bound only when there is one: the shader does not read it when the strength is 0.
        if (material.EmissionTexture is { } glow)
        {
            Rlgl.ActiveTextureSlot(1);
            Rlgl.EnableTexture(Textures.Get(glow).Id);
        }
        if (!_lit.IsValid) return;
        bool unlit = material.Unlit || material.Shader == "Unlit";
        float emission = material.EmissionTexture is null ? 0f : MathF.Max(0f, material.EmissionStrength);
        _lit.Set("surface", new Vector2(emission, unlit ? 1f : 0f));
        _lit.Set("texTransform", new Vector4(material.TextureOffset, material.TextureScale.X, material.TextureScale.Y));
    }

    /// <summary>Puts <paramref name="mesh"/> on the GPU before it is first drawn (a scene built behind the one on screen).</summary>
    public void UploadAhead(Woofhold.Engine.Mesh mesh) => _meshes.Get(mesh);

    /// <summary>Called after every camera of a frame is drawn.</summary>
    public void EndFrame() => _meshes.EndFrame();

    public static RlColor ToRl(EngineColor c) => new(c.R8, c.G8, c.B8, c.A8);

    public void Dispose()
    {
        _meshes.Dispose();
        _sky.Dispose();
        Raylib.UnloadTexture(_white);
        _lit.Dispose();
    }
}
