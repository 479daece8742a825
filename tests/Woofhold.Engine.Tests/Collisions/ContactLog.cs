/*
 * Turns physics notifications into text so that tests can compare their order and partners. On
 * attaches a log to an object; the engine's calls then pass through Note into the caller's list,
 * which several logs may share to get one common order.
 */
namespace Woofhold.Engine.Tests.Collisions;

/// <summary>Writes every trigger and collision notification of its object into a shared list as "Self.Kind:Other".</summary>
public sealed class ContactLog : Script
{
    public List<string> Record = new();

    /// <summary>Runs after a trigger enter was noted.</summary>
    public Action<Collider>? WhenTriggerEnter;

    public static ContactLog On(SceneObject obj, List<string> record)
    {
        // The list is set before the component is attached, so no notification can land in the
        // default list.
        var log = new ContactLog { Record = record };
        obj.AddComponent(log);
        return log;
    }

    private void Note(string kind, SceneObject other) => Record.Add($"{Name}.{kind}:{other.Name}");

    protected internal override void OnTriggerEnter(Collider other)
    {
        // Noting comes first, so the line is kept even when the callback throws.
        Note("TriggerEnter", other.Owner);
        WhenTriggerEnter?.Invoke(other);
    }

    protected internal override void OnTriggerStay(Collider other) => Note("TriggerStay", other.Owner);

    protected internal override void OnTriggerExit(Collider other) => Note("TriggerExit", other.Owner);

    protected internal override void OnCollisionEnter(Collision collision) => Note("CollisionEnter", collision.Object);

    protected internal override void OnCollisionStay(Collision collision) => Note("CollisionStay", collision.Object);

    protected internal override void OnCollisionExit(Collision collision) => Note("CollisionExit", collision.Object);
}
