namespace Woofhold.Engine;

/// <summary>A bound event that a template copy gives a handler list of its own.</summary>
internal interface ICopyableEvent
{
    /// <summary>A new event with the same handlers in order, each passed through <paramref name="rebind"/>.</summary>
    object CopyWith(Func<Delegate, Delegate> rebind);
}
