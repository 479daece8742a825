namespace Woofhold.Engine;

/// <summary>A remote configuration step failed (the fetch or the activation).</summary>
public sealed class RemoteConfigException : Exception
{
    public RemoteConfigException(string message) : base(message) { }

    public RemoteConfigException(string message, Exception inner) : base(message, inner) { }
}
