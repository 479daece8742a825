namespace Woofhold.Engine;

public enum AntiAliasing { None, Fxaa, Smaa, Taa }

/// <summary>Post-processing on a camera's object; the renderer applies the anti-aliasing it can.</summary>
public sealed class PostProcessLayer : Component
{
    public AntiAliasing AntiAliasing = AntiAliasing.Fxaa;
}
