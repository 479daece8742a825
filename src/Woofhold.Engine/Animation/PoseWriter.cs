using System.Numerics;

namespace Woofhold.Engine;

/// <summary>
/// What a motion writes into: for each named part, a turn (Euler degrees about the part's own axes,
/// on top of its rest pose), a shift (in its parent's space) and a scale factor. Parts a motion does
/// not touch keep what the layers below gave them.
/// </summary>
public sealed class PoseWriter
{
    private readonly Dictionary<string, int> _index;
    internal readonly Vector3[] Turn;
    internal readonly Vector3[] Shift;
    internal readonly Vector3[] Scale;
    internal readonly bool[] Touched;

    internal PoseWriter(Dictionary<string, int> index, int count)
    {
        _index = index;
        Turn = new Vector3[count];
        Shift = new Vector3[count];
        Scale = new Vector3[count];
        Touched = new bool[count];
        Clear();
    }

    /// <summary>Seconds since the state began.</summary>
    public float Time { get; internal set; }

    /// <summary>Seconds of one round of the state.</summary>
    public float Length { get; internal set; } = 1f;

    /// <summary>Progress through the state: 0 at its start, 1 after one length (held at 1 for one-shot states).</summary>
    public float Progress { get; internal set; }

    /// <summary>Turns a part by Euler degrees about its own axes.</summary>
    public PoseWriter Rotate(string part, Vector3 degrees)
    {
        if (_index.TryGetValue(part, out int i))
        {
            Turn[i] += degrees;
            Touched[i] = true;
        }
        return this;
    }

    public PoseWriter Rotate(string part, float x, float y, float z) => Rotate(part, new Vector3(x, y, z));

    /// <summary>Shifts a part from its rest place, in its parent's space.</summary>
    public PoseWriter Move(string part, Vector3 offset)
    {
        if (_index.TryGetValue(part, out int i))
        {
            Shift[i] += offset;
            Touched[i] = true;
        }
        return this;
    }

    public PoseWriter Move(string part, float x, float y, float z) => Move(part, new Vector3(x, y, z));

    /// <summary>Scales a part relative to its rest scale.</summary>
    public PoseWriter Resize(string part, Vector3 factor)
    {
        if (_index.TryGetValue(part, out int i))
        {
            Scale[i] *= factor;
            Touched[i] = true;
        }
        return this;
    }

    internal void Clear()
    {
        Array.Clear(Turn);
        Array.Clear(Shift);
        Array.Fill(Scale, Vector3.One);
        Array.Clear(Touched);
    }

    /// <summary>This = this blended towards <paramref name="other"/> by <paramref name="t"/>, part by part where either moved it.</summary>
    internal void BlendTowards(PoseWriter other, float t)
    {
        for (int i = 0; i < Turn.Length; i++)
        {
            if (!Touched[i] && !other.Touched[i]) continue;
            Turn[i] = Vector3.Lerp(Turn[i], other.Turn[i], t);
            Shift[i] = Vector3.Lerp(Shift[i], other.Shift[i], t);
            Scale[i] = Vector3.Lerp(Scale[i], other.Scale[i], t);
            Touched[i] = true;
        }
    }

    /// <summary>Lays <paramref name="layer"/> over this pose with <paramref name="weight"/>, only for the parts the layer moved.</summary>
    internal void Overlay(PoseWriter layer, float weight)
    {
        for (int i = 0; i < Turn.Length; i++)
        {
            if (!layer.Touched[i]) continue;
            Turn[i] = Vector3.Lerp(Turn[i], layer.Turn[i], weight);
            Shift[i] = Vector3.Lerp(Shift[i], layer.Shift[i], weight);
            Scale[i] = Vector3.Lerp(Scale[i], layer.Scale[i], weight);
            Touched[i] = true;
        }
    }
}
