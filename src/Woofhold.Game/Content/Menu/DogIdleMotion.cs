using System.Numerics;
using Woofhold.Engine;

namespace Woofhold.Game.Content.Menu;

/// <summary>A resting dog's small life: a slow look from side to side and a soft breath.</summary>
public sealed class DogIdleMotion : Script
{
    public float swayDegrees = 7f;
    public float swaySeconds = 5f;
    public float breath = 0.02f;

    [NotCopied] private float _baseYaw;
    [NotCopied] private float _t;

    protected override void OnCreated() => _baseYaw = Transform.LocalEulerAngles.Y;

    protected override void OnFrame()
    {
        _t += Time.DeltaTime;
        float sway = MathF.Sin(_t * 2f * MathF.PI / swaySeconds) * swayDegrees;
        Transform.LocalEulerAngles = new Vector3(0, _baseYaw + sway, 0);
        float b = 1f + MathF.Sin(_t * 2f * MathF.PI / 1.6f) * breath;
        Transform.LocalScale = new Vector3(1f, b, 1f);
    }
}
