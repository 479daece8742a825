using System.Numerics;
using Woofhold.Engine;

namespace Woofhold.Game.Services;

/// <summary>Pulses an install button between about 90 % and 100 % of its size, a hundredth each frame.</summary>
public sealed class InstallButtonAnimation : Script
{
    public float scale = 1f;
    public bool tempFlag;

    protected override void OnFrame()
    {
        scale += tempFlag ? 0.01f : -0.01f;
        if (scale > 1f) tempFlag = false;
        else if (scale < 0.9f) tempFlag = true;
        Transform.LocalScale = new Vector3(scale, scale, 0f);
    }

    protected override void OnDisabled() => scale = 1f;
}
