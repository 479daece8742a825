namespace Woofhold.Engine;

/// <summary>How a repeating tween starts each new round.</summary>
public enum LoopType
{
    /// <summary>Jump back to the start value and play forwards again.</summary>
    Restart,

    /// <summary>Play back and forth, each round reversing the last.</summary>
    Yoyo,
}
