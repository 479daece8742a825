using Woofhold.Engine;
using Woofhold.Game.Content.Props;

namespace Woofhold.Game.Menu;

/// <summary>Lights the scene with its backdrop's sky and sun whenever the backdrop shows.</summary>
public sealed class BackdropSky : Script
{
    public SkyLook? look;

    public Light? sun;

    protected override void OnEnabled()
    {
        if (look is null) return;
        look.Apply(Host.GetSystem<RenderWorld>());
        if (sun is not null) look.Aim(sun);
    }
}
