namespace Woofhold.Engine;

/// <summary>
/// A layer of a controller: its own state machine, blended over the layers below it by
/// <see cref="Weight"/> (for the parts its motions move). The first state added is the starting state
/// unless <see cref="DefaultState"/> names another.
/// </summary>
public sealed class ControllerLayer
{
    internal ControllerLayer(string name, float weight)
    {
        Name = name;
        Weight = weight;
    }

    public string Name { get; }

    public float Weight { get; set; }

    public List<ControllerState> States { get; } = new();

    /// <summary>Transitions checked from whatever state the layer is in, before that state's own.</summary>
    public List<StateTransition> AnyStateTransitions { get; } = new();

    public string? DefaultState { get; set; }

    /// <summary>Adds a state; its motion defaults to its name.</summary>
    public ControllerState AddState(string name, float length = 1f, bool loop = true, string? motion = null)
    {
        var state = new ControllerState(name, motion ?? name, length, loop);
        States.Add(state);
        return state;
    }

    /// <summary>Adds a transition taken from any state.</summary>
    public StateTransition AddAnyStateTransition(string target)
    {
        var t = new StateTransition(target);
        AnyStateTransitions.Add(t);
        return t;
    }

    public ControllerState? FindState(string name)
    {
        foreach (var s in States)
            if (s.Name == name) return s;
        return null;
    }

    internal ControllerState? Start => (DefaultState is null ? null : FindState(DefaultState)) ?? (States.Count > 0 ? States[0] : null);

    public override string ToString() => Name;
}
