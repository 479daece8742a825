namespace Woofhold.Engine.Tests.Support;

/// <summary>A script that writes each lifecycle call into <see cref="Record"/> as "Name.Call".</summary>
public sealed class Probe : Script
{
    public List<string> Record = new();

    /// <summary>Runs after the probe noted its frame call.</summary>
    public Action<Probe>? WhenFrame;

    /// <summary>Started as a timed sequence from the probe's start call.</summary>
    public Func<Probe, IEnumerator<Wait>>? SequenceOnStart;

    public static Probe On(SceneObject obj, List<string> record)
    {
        var probe = new Probe { Record = record };
        obj.AddComponent(probe);
        return probe;
    }

    public void Note(string what) => Record.Add($"{Name}.{what}");

    protected internal override void OnCreated() => Note("Created");

    protected internal override void OnEnabled() => Note("Enabled");

    protected internal override void OnStart()
    {
        Note("Start");
        if (SequenceOnStart is not null) StartSequence(SequenceOnStart(this));
    }

    protected internal override void OnFrame()
    {
        Note("Frame");
        WhenFrame?.Invoke(this);
    }

    protected internal override void OnLateFrame() => Note("Late");

    protected internal override void OnDisabled() => Note("Disabled");

    protected internal override void OnDestroyed() => Note("Destroyed");
}
