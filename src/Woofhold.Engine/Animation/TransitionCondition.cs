namespace Woofhold.Engine;

/// <summary>One test a transition needs: a parameter compared by <see cref="Mode"/> (with <see cref="Threshold"/> for numbers).</summary>
public readonly record struct TransitionCondition(string Parameter, ConditionMode Mode, float Threshold = 0f);
