namespace Woofhold.Engine;

/// <summary>The reward a rewarded ad grants when it was watched to the end.</summary>
public readonly record struct AdReward(string Type, double Amount);
