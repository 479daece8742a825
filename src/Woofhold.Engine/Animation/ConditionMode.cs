namespace Woofhold.Engine;

/// <summary>How a transition condition tests its parameter.</summary>
public enum ConditionMode
{
    /// <summary>A boolean is true, or a trigger is pending (the transition then uses it up).</summary>
    If,

    /// <summary>A boolean is false (and no trigger of that name is pending).</summary>
    IfNot,

    /// <summary>A trigger of that name is pending (a boolean of the name does not count); the transition uses it up.</summary>
    Triggered,

    Greater,
    Less,
    Equals,
    NotEqual,
}
