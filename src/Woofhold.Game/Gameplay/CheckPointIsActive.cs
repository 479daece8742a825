using Woofhold.Engine;
using Woofhold.Game.Shared;

namespace Woofhold.Game.Gameplay;

/// <summary>
/// A checkpoint passed by anything that enters it; it reports to its manager and switches off. The
/// chime is the player's alone, so that others passing it are not mistaken for the player's progress.
/// </summary>
public sealed class CheckPointIsActive : Script
{
    public checkPointManger? man;

    protected override void OnCreated() => man = GetComponentInParent<checkPointManger>();

    protected override void OnTriggerEnter(Collider other)
    {
        Log.Info("Trigger");
        if (other.Owner.CompareTag("Player")) SoundManager_Script.instance?.PlaySound(GameSound.Checkpoint);
        man?.NextCheckpoint();
        Owner.SetActive(false);
    }
}
