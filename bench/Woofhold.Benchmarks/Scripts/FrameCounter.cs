using Woofhold.Engine;

namespace Woofhold.Benchmarks.Scripts;

/// <summary>The cheapest script with a frame call: what the loop itself costs per script.</summary>
public sealed class FrameCounter : Script
{
    public int Frames;

    protected internal override void OnFrame() => Frames++;
}
