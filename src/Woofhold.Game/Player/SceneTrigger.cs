using Woofhold.Engine;
using Woofhold.Game.Gameplay;

namespace Woofhold.Game.Player;

/// <summary>
/// The form of the small trigger scripts that lay out a level's tasks: a trigger volume on the script's
/// object reacts to a collider tagged <see cref="triggerTag"/> ("Player" unless the level says otherwise),
/// and the script switches prepared objects on one timed sequence of
/// <see cref="Cutscenes.SceneSteps"/> that runs on its own object. A one-shot trigger makes itself
/// one-shot with <see cref="DisableOwnCollider"/> or by hiding its own object.
/// </summary>
public abstract class SceneTrigger : Script
{
    public const string PlayerTag = "Player";

    /// <summary>The tag of the colliders this trigger reacts to.</summary>
    public string triggerTag = PlayerTag;

    protected static Gameplay_Script_Handler? Hub => Gameplay_Script_Handler.gsh is { IsAlive: true } hub ? hub : null;

    /// <summary>A collider tagged <see cref="triggerTag"/> came in.</summary>
    protected virtual void OnTagEnter(Collider other) { }

    /// <summary>A collider tagged <see cref="triggerTag"/> stays in (each physics step).</summary>
    protected virtual void OnTagStay(Collider other) { }

    /// <summary>A collider tagged <see cref="triggerTag"/> left.</summary>
    protected virtual void OnTagExit(Collider other) { }

    protected override void OnTriggerEnter(Collider other)
    {
        if (Matches(other)) OnTagEnter(other);
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (Matches(other)) OnTagStay(other);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (Matches(other)) OnTagExit(other);
    }

    public bool Matches(Collider other) => other.Owner.CompareTag(triggerTag);

    /// <summary>No further entries: the volume's own box collider is switched off.</summary>
    protected void DisableOwnCollider()
    {
        if (GetComponent<BoxCollider>() is { } box) box.Enabled = false;
    }

    /// <summary>The current level's number, 0 without a hub.</summary>
    protected static int CurrentLevel => Hub?.CurrentLevelID ?? 0;
}
