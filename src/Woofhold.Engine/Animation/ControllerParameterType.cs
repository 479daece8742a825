namespace Woofhold.Engine;

/// <summary>The kinds of animation controller parameters.</summary>
public enum ControllerParameterType { Float, Int, Bool, Trigger }
