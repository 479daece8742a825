namespace Woofhold.Engine;

/// <summary>A declared parameter of a controller with its starting value (booleans: 1 is true).</summary>
public sealed record ControllerParameter(string Name, ControllerParameterType Type, float DefaultValue = 0f);
