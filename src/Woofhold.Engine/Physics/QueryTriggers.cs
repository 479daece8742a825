namespace Woofhold.Engine;

/// <summary>Whether ray casts and overlap queries report trigger volumes.</summary>
public enum QueryTriggers
{
    /// <summary>Only solid colliders (the default: triggers are invisible to rays).</summary>
    Ignore,

    /// <summary>Triggers count like solid colliders.</summary>
    Collide,
}
