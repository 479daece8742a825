namespace Woofhold.Engine;

/// <summary>What a timed sequence waits for before its next step. Yield one from an <c>IEnumerator&lt;Wait&gt;</c>.</summary>
public readonly struct Wait
{
    internal enum WaitKind : byte { NextFrame, Seconds, RealSeconds, Until, While, Sequence }

    internal readonly WaitKind Kind;
    internal readonly double Amount;
    internal readonly Func<bool>? Condition;
    internal readonly Sequence? Inner;

    private Wait(WaitKind kind, double amount = 0, Func<bool>? condition = null, Sequence? inner = null)
    {
        Kind = kind;
        Amount = amount;
        Condition = condition;
        Inner = inner;
    }

    /// <summary>Resume on the next frame.</summary>
    public static Wait NextFrame => default;

    /// <summary>Resume after this many seconds of scaled game time.</summary>
    public static Wait Seconds(double seconds) => new(WaitKind.Seconds, seconds);

    /// <summary>Resume after this many real seconds, whatever the time scale.</summary>
    public static Wait RealSeconds(double seconds) => new(WaitKind.RealSeconds, seconds);

    /// <summary>Resume on the first frame the condition holds (checked once per frame).</summary>
    public static Wait Until(Func<bool> condition) => new(WaitKind.Until, condition: condition);

    /// <summary>Resume on the first frame the condition no longer holds.</summary>
    public static Wait While(Func<bool> condition) => new(WaitKind.While, condition: condition);

    /// <summary>Resume when another sequence has finished or been stopped.</summary>
    public static Wait For(Sequence sequence) => new(WaitKind.Sequence, inner: sequence);
}
