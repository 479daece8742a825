namespace Woofhold.Engine;

/// <summary>Draws a mesh with a material at its object's transform while enabled and active.</summary>
public sealed class MeshRenderer : Component
{
    public Mesh? Mesh;

    /// <summary>The shared material; content that wants its own look sets a clone.</summary>
    public Material? Material;

    /// <summary>Part of the world's colliders' debug view rather than the scene (never drawn unless asked).</summary>
    public bool IsDebugOnly;

    protected internal override void OnEnabled() => Host.GetSystem<RenderWorld>().Add(this);

    protected internal override void OnDisabled() => Host.GetSystem<RenderWorld>().Remove(this);
}
