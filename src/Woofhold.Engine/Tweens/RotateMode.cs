namespace Woofhold.Engine;

/// <summary>How a rotation tween turns towards its Euler angles.</summary>
public enum RotateMode
{
    /// <summary>To the end rotation by the shortest way (never more than half a turn).</summary>
    Shortest,

    /// <summary>Through every degree from the current angles to the given ones: 0 to 720 turns twice.</summary>
    Beyond360,

    /// <summary>Adds the given angles to the current rotation, about the world's axes.</summary>
    WorldAxisAdd,

    /// <summary>Adds the given angles to the current rotation, about the object's own axes.</summary>
    LocalAxisAdd,
}
