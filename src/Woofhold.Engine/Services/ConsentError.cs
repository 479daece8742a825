namespace Woofhold.Engine;

/// <summary>Why a consent step failed.</summary>
public sealed record ConsentError(string Message)
{
    public override string ToString() => Message;
}
