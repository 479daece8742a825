namespace Woofhold.Engine;

/// <summary>
/// A collision volume on a scene object. Trigger volumes report enter, stay and exit;
/// solid ones stop rigid bodies and report collisions.
/// </summary>
public abstract class Collider : Component
{
    /// <summary>A trigger reports overlaps but blocks nothing.</summary>
    public bool IsTrigger;

    public SceneObject Object => Owner;
}
