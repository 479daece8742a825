using Woofhold.Engine;

namespace Woofhold.Game.Menu;

/// <summary>
/// The garage's own stage in the menu scene: while it shows, the yard and the menu's panels step
/// aside (one camera, one sun, nothing drawn twice), and the yard's sky comes back when it closes.
/// </summary>
public sealed class GarageStage : Script
{
    /// <summary>The objects the garage stands in for while it shows.</summary>
    public List<SceneObject> hidden = new();

    [NotCopied] private (Color Top, Color Horizon, Color Sky, Color Equator, Color Ground, Material? Material)? _yardSky;

    protected override void OnEnabled()
    {
        var w = Host.GetSystem<RenderWorld>();
        _yardSky = (w.SkyTop, w.SkyHorizon, w.AmbientSky, w.AmbientEquator, w.AmbientGround, w.SkyMaterial);
        foreach (var o in hidden) o.SetActive(false);
    }

    protected override void OnDisabled()
    {
        foreach (var o in hidden) o.SetActive(true);
        if (_yardSky is not { } s) return;
        var w = Host.GetSystem<RenderWorld>();
        (w.SkyTop, w.SkyHorizon, w.AmbientSky, w.AmbientEquator, w.AmbientGround, w.SkyMaterial) = s;
    }
}
