using System.Diagnostics;
using Woofhold.Engine;
using EngineMesh = Woofhold.Engine.Mesh;
using EngineTexture = Woofhold.Engine.Texture;

namespace Woofhold.Desktop.Hosting;

/// <summary>
/// While a scene is built behind the one on screen, uploads its meshes and textures to the GPU a few
/// milliseconds' worth per frame, so that the frame it swaps in draws it without uploading. The scene
/// manager holds the swap until everything the new scene shows is up (see <see cref="ReadyToSwap"/>).
/// Meshes are uploaded only for what is switched on: the rest may never be shown, and would only take GPU memory.
/// A frame whose own work (a heavy build step, say) already took most of a frame's worth uploads nothing, so
/// the two never add up to a hitch; the scene manager swaps anyway after a while, so the uploads cannot hold it.
/// </summary>
internal sealed class UploadAhead
{
    private const double BudgetSeconds = 0.004;

    /// <summary>Work a frame may reach with its uploads; past it they wait for a lighter frame.</summary>
    private const double FrameWorkLimitSeconds = 0.025;

    private readonly HashSet<object> _uploaded = new(ReferenceEqualityComparer.Instance);
    private readonly List<object> _waiting = new();
    private readonly HashSet<object> _seen = new(ReferenceEqualityComparer.Instance);
    private readonly Stopwatch _clock = new();
    private Scene? _scene;
    private bool _ready;

    /// <summary>The scene manager's gate: true once the built scene's resources were all uploaded.</summary>
    public bool ReadyToSwap(Scene scene) => ReferenceEquals(scene, _scene) && _ready;

    /// <summary>Called after each drawn frame, with the frame's work so far: uploads part of what the scene under construction holds.</summary>
    public void AfterFrame(GameHost host, FrameDrawer drawer, double frameWorkSeconds)
    {
        var scene = host.Scenes.SceneUnderConstruction;
        if (!ReferenceEquals(scene, _scene))
        {
            _scene = scene;
            _uploaded.Clear();
            _ready = false;
        }
        if (scene is null || _ready) return;
        double budget = Math.Min(BudgetSeconds, FrameWorkLimitSeconds - frameWorkSeconds);
        if (budget <= 0) return;
        bool built = host.Scenes.SceneUnderConstructionIsBuilt;

        _waiting.Clear();
        _seen.Clear();
        foreach (var root in scene.Roots) Collect(root, root.ActiveSelf);
        _clock.Restart();
        int next = 0;
        for (; next < _waiting.Count && _clock.Elapsed.TotalSeconds < budget; next++)
        {
            var item = _waiting[next];
            if (item is EngineMesh mesh) drawer.UploadAhead(mesh);
            else drawer.UploadAhead((EngineTexture)item);
            _uploaded.Add(item);
        }
        // Only a finished build can be complete: later steps add more.
        _ready = built && next == _waiting.Count;
    }

    // Meshes of what is switched on; pictures of the interface also when switched off, since panels and
    // dialogs start hidden and their scripts show them in the swap frame (pictures are small, meshes not).
    private void Collect(SceneObject obj, bool active)
    {
        foreach (var c in obj.Components)
        {
            switch (c)
            {
                case MeshRenderer { Mesh: { } mesh } renderer when active:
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
        foreach (var child in obj.Transform.Children) Collect(child.Owner, active && child.Owner.ActiveSelf);
    }

    private void Want(object item)
    {
        if (!_uploaded.Contains(item) && _seen.Add(item)) _waiting.Add(item);
    }
}
