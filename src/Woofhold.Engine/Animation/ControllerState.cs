namespace Woofhold.Engine;

/// <summary>One state of a controller layer: the motion it plays, how long a round lasts and where it may go next.</summary>
public sealed class ControllerState
{
    internal ControllerState(string name, string motion, float length, bool loop)
    {
        Name = name;
        Motion = motion;
        Length = length > 0f && float.IsFinite(length) ? length : 1f;
        Loop = loop;
    }

    public string Name { get; }

    /// <summary>The motion a pose rig plays for this state (its name in the rig's motion set).</summary>
    public string Motion { get; }

    /// <summary>Seconds of one round of the motion.</summary>
    public float Length { get; }

    /// <summary>Repeats; a one-shot state holds its last pose until a transition leaves it.</summary>
    public bool Loop { get; }

    /// <summary>Play-rate multiplier.</summary>
    public float Speed { get; set; } = 1f;

    public List<StateTransition> Transitions { get; } = new();

    /// <summary>Adds a way out to <paramref name="target"/>; set its conditions on the result.</summary>
    public StateTransition AddTransition(string target)
    {
        var t = new StateTransition(target);
        Transitions.Add(t);
        return t;
    }

    public override string ToString() => Name;
}
