namespace Woofhold.Engine;

/// <summary>Named procedural motions for one kind of character; a state plays the motion named by its <see cref="ControllerState.Motion"/>.</summary>
public sealed class PoseSet
{
    private readonly Dictionary<string, PoseMotion> _motions = new(StringComparer.Ordinal);

    public PoseSet(string name) => Name = name;

    public string Name { get; }

    /// <summary>Played for motions the set does not have (the rest pose when null).</summary>
    public PoseMotion? Fallback { get; set; }

    public IEnumerable<string> MotionNames => _motions.Keys;

    public PoseSet Add(string name, PoseMotion motion)
    {
        _motions[name] = motion;
        return this;
    }

    public PoseMotion? Find(string name) => _motions.TryGetValue(name, out var m) ? m : Fallback;
}
