using System.Numerics;
using Woofhold.Engine;

namespace Woofhold.Game.Content.Props;

/// <summary>
/// A sky with the light that goes with it: dome colours, the three ambient colours and the sun's colour,
/// strength and direction (pitch down from the horizon, yaw from north).
/// </summary>
public sealed record SkyLook(string Name, Color Top, Color Horizon, Color AmbientSky, Color AmbientEquator, Color AmbientGround,
    Color Sun, float SunIntensity, float SunPitch, float SunYaw)
{
    /// <summary>The sky as a material: its colour is the top of the dome, as the renderer reads a scene's sky material.</summary>
    public Material CreateMaterial() => new(Name, Top) { Unlit = true };

    /// <summary>Sets the world's sky, ambient light and fog colour base to this look.</summary>
    public void Apply(RenderWorld world)
    {
        world.SkyTop = Top;
        world.SkyHorizon = Horizon;
        world.AmbientSky = AmbientSky;
        world.AmbientEquator = AmbientEquator;
        world.AmbientGround = AmbientGround;
        world.SkyMaterial = CreateMaterial();
    }

    /// <summary>Colours and aims a sun to match.</summary>
    public void Aim(Light sun)
    {
        sun.Color = Sun;
        sun.Intensity = SunIntensity;
        sun.Transform.Rotation = EulerMath.FromEuler(new Vector3(SunPitch, SunYaw, 0));
    }

    /// <summary>A "Sun" object under <paramref name="parent"/> lit and aimed by this look.</summary>
    public Light CreateSun(Transform? parent)
    {
        var light = new SceneObject("Sun", parent).AddComponent<Light>();
        Aim(light);
        return light;
    }

    /// <summary>Lights an outdoor world scene: this sky, fog from half the far clip, and its sun under <paramref name="root"/>.</summary>
    public Light LightWorld(SceneObject root)
    {
        var world = root.Host.GetSystem<RenderWorld>();
        Apply(world);
        world.Fog = true;
        world.FogStart = 0.5f;
        return CreateSun(root.Transform);
    }
}
