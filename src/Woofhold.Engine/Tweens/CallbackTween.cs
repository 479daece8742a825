namespace Woofhold.Engine;

/// <summary>A tween that animates nothing: a wait that ends with its completion callback (delayed calls, sequence gaps).</summary>
public sealed class CallbackTween : Tween
{
    public CallbackTween(object? target, float duration)
        : base(target, duration)
    {
    }

    protected override void Capture()
    {
    }

    protected override void Apply(float eased)
    {
    }
}
