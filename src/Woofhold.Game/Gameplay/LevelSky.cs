using Woofhold.Engine;
using Woofhold.Game.Content.Props;

namespace Woofhold.Game.Gameplay;

/// <summary>
/// Dresses the world in its level's own sky: the shared world always comes up in its day look, so a
/// level set at dusk or in a storm puts its look on the sky, the ambient light, the fog and the sun as
/// soon as the world's sun is there (and again should the world be loaded afresh).
/// </summary>
public sealed class LevelSky : Script
{
    public SkyLook? look;

    /// <summary>Fraction of the far clip distance where the fog begins (lower: a hazier distance).</summary>
    public float fogStart = 0.5f;

    [NotCopied] private Light? _dressed;

    protected override void OnFrame()
    {
        if (look is null) return;
        var world = Host.GetSystem<RenderWorld>();
        if (world.Sun is not { } sun || sun == _dressed) return;
        look.Apply(world);
        look.Aim(sun);
        world.FogStart = fogStart;
        _dressed = sun;
    }
}
