namespace Woofhold.Engine;

/// <summary>
/// A way from one state (or from any state) to <see cref="Target"/>: taken in the first frame all its
/// conditions hold and, with an exit time, the source state has played that fraction of its length.
/// The change cross-fades over <see cref="Duration"/>, a fraction of the source state's length.
/// </summary>
public sealed class StateTransition
{
    internal StateTransition(string target) => Target = target;

    public string Target { get; }

    public List<TransitionCondition> Conditions { get; } = new();

    /// <summary>Fraction of the source state's length played before the transition may be taken; null: any time.</summary>
    public float? ExitTime { get; private set; }

    /// <summary>Cross-fade length as a fraction of the source state's length.</summary>
    public float Duration { get; private set; } = 0.25f;

    /// <summary>Needs a boolean true or a trigger pending.</summary>
    public StateTransition When(string parameter) => Add(new TransitionCondition(parameter, ConditionMode.If));

    /// <summary>Needs a fired trigger only (a boolean of the same name does not count).</summary>
    public StateTransition WhenTriggered(string parameter) => Add(new TransitionCondition(parameter, ConditionMode.Triggered));

    /// <summary>Needs a boolean false.</summary>
    public StateTransition WhenNot(string parameter) => Add(new TransitionCondition(parameter, ConditionMode.IfNot));

    public StateTransition WhenGreater(string parameter, float threshold) => Add(new TransitionCondition(parameter, ConditionMode.Greater, threshold));

    public StateTransition WhenLess(string parameter, float threshold) => Add(new TransitionCondition(parameter, ConditionMode.Less, threshold));

    /// <summary>Waits until the source state has played <paramref name="normalizedTime"/> of its length (1: to its end).</summary>
    public StateTransition AfterExitTime(float normalizedTime = 1f)
    {
        ExitTime = MathF.Max(0f, normalizedTime);
        return this;
    }

    /// <summary>Cross-fades over <paramref name="normalizedDuration"/> of the source state's length (0: cut).</summary>
    public StateTransition Fade(float normalizedDuration)
    {
        Duration = MathF.Max(0f, normalizedDuration);
        return this;
    }

    private StateTransition Add(TransitionCondition condition)
    {
        Conditions.Add(condition);
        return this;
    }

    public override string ToString() => $"→ {Target} ({Conditions.Count} conditions)";
}
