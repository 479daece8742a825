namespace Woofhold.Engine;

/// <summary>The lighting settings a scene's builder gives the render world: ambient colours, sky and fog.</summary>
internal readonly record struct SceneLook(
    Color AmbientSky,
    Color AmbientEquator,
    Color AmbientGround,
    Color SkyTop,
    Color SkyHorizon,
    Material? SkyMaterial,
    bool Fog,
    float FogStart);
