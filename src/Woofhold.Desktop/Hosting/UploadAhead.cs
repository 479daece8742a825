using System.Diagnostics;
using Woofhold.Engine;
using EngineMesh = Woofhold.Engine.Mesh;
using EngineTexture = Woofhold.Engine.Texture;

namespace Woofhold.Desktop.Hosting;

/// <summary>
/// While a scene is built behind the one on screen, uploads its meshes and textures to the GPU a few
/// milliseconds' worth per frame, so that the frame it swaps in draws it without uploading. The scene
/// manager holds the swap until everything the new scene shows is up (see <see cref="ReadyToSwap"/>).
/// Only what is switched on is uploaded: the rest may never be shown, and would only take GPU memory.
/// </summary>
internal sealed class UploadAhead
{
    private const double BudgetSeconds = 0.004;

    private readonly HashSet<object> _uploaded = new(ReferenceEqualityComparer.Instance);
    private readonly List<object> _waiting = new();
    private readonly HashSet<object> _seen = new(ReferenceEqualityComparer.Instance);
    private readonly Stopwatch _clock = new();
    private Scene? _scene;
    private bool _ready;

    /// <summary>The scene manager's gate: true once the built scene's resources were all uploaded.</summary>
    public bool ReadyToSwap(Scene scene) => ReferenceEquals(scene, _scene) && _ready;

    /// <summary>Called after each drawn frame: uploads part of what the scene under construction holds.</summary>
    public void AfterFrame(GameHost host, FrameDrawer drawer)
    {
        var scene = host.Scenes.SceneUnderConstruction;
        if (!ReferenceEquals(scene, _scene))
        {
            _scene = scene;
            _uploaded.Clear();
            _ready = false;
        }
        if (scene is null) return;
        bool built = host.Scenes.SceneUnderConstructionIsBuilt;
        if (_ready) return;

        _waiting.Clear();
        _seen.Clear();
        foreach (var root in scene.Roots)
            if (root.ActiveSelf) Collect(root);
        _clock.Restart();
        int next = 0;
        for (; next < _waiting.Count && _clock.Elapsed.TotalSeconds < BudgetSeconds; next++)
        {
            var item = _waiting[next];
            if (item is EngineMesh mesh) drawer.UploadAhead(mesh);
            else drawer.UploadAhead((EngineTexture)item);
            _uploaded.Add(item);
        }
        // Only a finished build can be complete: later steps add more.
        _ready = built && next == _waiting.Count;
    }

    private void Collect(SceneObject obj)
    {
        foreach (var c in obj.Components)
        {
            switch (c)
            {
                case MeshRenderer { Mesh: { } mesh } renderer:
                    Want(mesh);
                    if (renderer.Material is { } material)
                    {
                        if (material.MainTexture is { } main) Want(main);
                        if (material.EmissionTexture is { } glow) Want(glow);
                    }
                    break;
                case Image { Texture: { } texture }:
                    Want(texture);
                    break;
            }
        }
        foreach (var child in obj.Transform.Children)
            if (child.Owner.ActiveSelf) Collect(child.Owner);
    }

    private void Want(object item)
    {
        if (!_uploaded.Contains(item) && _seen.Add(item)) _waiting.Add(item);
    }
}
