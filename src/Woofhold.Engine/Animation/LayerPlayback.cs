namespace Woofhold.Engine;

/// <summary>One layer's place in its state machine: the current state, and the state it is fading from.</summary>
internal sealed class LayerPlayback
{
    public LayerPlayback(ControllerLayer layer)
    {
        Layer = layer;
        Weight = layer.Weight;
        Current = layer.Start;
    }

    public ControllerLayer Layer { get; }

    public float Weight;

    public ControllerState? Current;

    public float Time;

    public ControllerState? Previous;

    public float PreviousTime;

    /// <summary>Seconds into the cross-fade, and its length; no fade when the length is 0.</summary>
    public float FadeTime;

    public float FadeLength;

    public bool IsFading => Previous is not null && FadeLength > 0f && FadeTime < FadeLength;

    /// <summary>0 while still all in the previous state, 1 once fully in the current one.</summary>
    public float FadeProgress => IsFading ? FadeTime / FadeLength : 1f;

    public void Advance(float dt)
    {
        if (Current is not null) Time += dt * Current.Speed;
        if (Previous is null) return;
        PreviousTime += dt * Previous.Speed;
        FadeTime += dt;
        if (FadeTime >= FadeLength) Previous = null;
    }

    public void Enter(ControllerState state, float fadeSeconds)
    {
        if (Current is not null && fadeSeconds > 0f)
        {
            Previous = Current;
            PreviousTime = Time;
            FadeTime = 0f;
            FadeLength = fadeSeconds;
        }
        else
        {
            Previous = null;
        }
        Current = state;
        Time = 0f;
    }
}
