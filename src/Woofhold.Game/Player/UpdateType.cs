namespace Woofhold.Game.Player;

/// <summary>When the follow-camera rig moves.</summary>
public enum UpdateType
{
    /// <summary>In each frame call.</summary>
    EachFrame = 0,

    /// <summary>After every script's frame call.</summary>
    AfterFrame = 1,

    /// <summary>In each physics step.</summary>
    PhysicsStep = 2,
}
