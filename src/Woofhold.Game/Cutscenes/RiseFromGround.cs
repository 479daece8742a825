using System.Numerics;
using Woofhold.Engine;

namespace Woofhold.Game.Cutscenes;

/// <summary>Grows its object up out of the ground each time it is shown, as a house going up.</summary>
public sealed class RiseFromGround : Script
{
    public float seconds = 2f;
    [NotCopied] private float _t;

    protected override void OnEnabled()
    {
        _t = 0f;
        Transform.LocalScale = new Vector3(1f, 0.05f, 1f);
    }

    protected override void OnFrame()
    {
        if (_t >= seconds) return;
        _t += Time.DeltaTime;
        float k = MathF.Min(1f, _t / seconds);
        Transform.LocalScale = new Vector3(1f, 0.05f + 0.95f * (1f - (1f - k) * (1f - k)), 1f);
    }
}
