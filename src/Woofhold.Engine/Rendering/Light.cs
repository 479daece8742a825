namespace Woofhold.Engine;

/// <summary>The sun: a directional light shining along its object's forward axis.</summary>
public sealed class Light : Component
{
    public Color Color = new(1f, 0.96f, 0.88f);

    public float Intensity = 1f;

    protected internal override void OnEnabled() => Host.GetSystem<RenderWorld>().Add(this);

    protected internal override void OnDisabled() => Host.GetSystem<RenderWorld>().Remove(this);
}
