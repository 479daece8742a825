using System.Numerics;
using Woofhold.Engine;

namespace Woofhold.Game.Minigames.Bathing;

/// <summary>A soap bubble: it swells, drifts up a little and pops, so the bath never piles up more than a handful.</summary>
public sealed class BubblePop : Script
{
    public float lifetime = 1.6f;
    [NotCopied] private float _age;
    [NotCopied] private Vector3 _size;

    protected override void OnEnabled()
    {
        _age = 0f;
        _size = Transform.LocalScale;
    }

    protected override void OnFrame()
    {
        _age += Time.DeltaTime;
        float k = _age / lifetime;
        Transform.LocalScale = _size * (0.6f + 0.6f * MathF.Min(1f, k * 2f));
        Transform.Position += new Vector3(0, 0.12f * Time.DeltaTime, 0);
        if (k >= 1f) SceneObject.Destroy(Owner);
    }
}
