namespace Woofhold.Engine;

/// <summary>
/// Everything the renderer draws: live cameras, lights and mesh renderers, plus the scene's
/// lighting settings (ambient ground, equator and sky colours, the sky, fog and the quality level).
/// </summary>
public sealed class RenderWorld : EngineSystem
{
    private readonly List<Camera> _cameras = new();
    private readonly List<Light> _lights = new();
    private readonly HashSet<MeshRenderer> _renderers = new();
    private readonly List<Camera> _ordered = new();

    public IReadOnlyList<Camera> Cameras => _cameras;

    public IReadOnlyList<Light> Lights => _lights;

    public IReadOnlyCollection<MeshRenderer> Renderers => _renderers;

    // The set itself, so the per-frame walk uses its struct enumerator.
    internal HashSet<MeshRenderer> RendererSet => _renderers;

    public Color AmbientSky { get; set; } = new(0.62f, 0.7f, 0.82f);

    public Color AmbientEquator { get; set; } = new(0.5f, 0.52f, 0.5f);

    public Color AmbientGround { get; set; } = new(0.33f, 0.3f, 0.26f);

    /// <summary>Top and horizon colours of the sky dome; a sky material's colour replaces the top when set.</summary>
    public Color SkyTop { get; set; } = new(0.36f, 0.6f, 0.92f);

    public Color SkyHorizon { get; set; } = new(0.8f, 0.9f, 0.98f);

    /// <summary>The scene's sky, if it has a named one (the colours above describe it).</summary>
    public Material? SkyMaterial { get; set; }

    public bool Fog { get; set; } = true;

    /// <summary>Fraction of the far clip distance where the fog begins.</summary>
    public float FogStart { get; set; } = 0.55f;

    /// <summary>Graphics quality level (0 lowest); the renderer may draw less at low levels.</summary>
    public int QualityLevel { get; set; } = 2;

    /// <summary>Draw colliders as wire boxes (a debug view; off by default).</summary>
    public bool ShowColliders { get; set; }

    /// <summary>The first live camera tagged "MainCamera", else null.</summary>
    public Camera? MainCamera
    {
        get
        {
            foreach (var c in _cameras)
                if (c.IsLive && c.Owner.Tag == Camera.MainCameraTag) return c;
            return null;
        }
    }

    /// <summary>Live cameras in drawing order (by depth; equal depths keep their order). The list is reused by the next call.</summary>
    public IReadOnlyList<Camera> CamerasInOrder()
    {
        _ordered.Clear();
        foreach (var c in _cameras)
        {
            if (!c.IsLive) continue;
            int i = _ordered.Count;
            while (i > 0 && _ordered[i - 1].Depth > c.Depth) i--;
            _ordered.Insert(i, c);
        }
        return _ordered;
    }

    internal void Add(Camera c)
    {
        if (!_cameras.Contains(c)) _cameras.Add(c);
    }

    internal void Remove(Camera c) => _cameras.Remove(c);

    internal void Add(Light l)
    {
        if (!_lights.Contains(l)) _lights.Add(l);
    }

    internal void Remove(Light l) => _lights.Remove(l);

    internal void Add(MeshRenderer r) => _renderers.Add(r);

    internal void Remove(MeshRenderer r) => _renderers.Remove(r);

    /// <summary>The sun: the first live light, if any.</summary>
    public Light? Sun => _lights.Find(l => l.IsLive);

    // A scene built in steps behind the one on screen sets its look while its steps run; the look on
    // screen comes back between the steps and the built one takes over when the scene swaps in.
    private SceneLook _showing;
    private SceneLook? _built;
    private bool _inBuildStep;

    protected internal override void BuildStepStarting(Scene scene)
    {
        _inBuildStep = true;
        _showing = Look;
        if (_built is { } built) Look = built;
    }

    // A world made during the step itself had nothing on screen to give back.
    protected internal override void BuildStepEnded(Scene scene)
    {
        if (!_inBuildStep) return;
        _inBuildStep = false;
        _built = Look;
        Look = _showing;
    }

    protected internal override void SwappingIn(Scene scene)
    {
        if (_built is { } built) Look = built;
        _built = null;
    }

    protected internal override void BuildDropped(Scene scene) => _built = null;

    private SceneLook Look
    {
        get => new(AmbientSky, AmbientEquator, AmbientGround, SkyTop, SkyHorizon, SkyMaterial, Fog, FogStart);
        set => (AmbientSky, AmbientEquator, AmbientGround, SkyTop, SkyHorizon, SkyMaterial, Fog, FogStart) =
            (value.AmbientSky, value.AmbientEquator, value.AmbientGround, value.SkyTop, value.SkyHorizon, value.SkyMaterial, value.Fog, value.FogStart);
    }
}
