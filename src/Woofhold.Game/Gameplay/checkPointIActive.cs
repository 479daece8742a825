using Woofhold.Engine;
using Woofhold.Game.Shared;

namespace Woofhold.Game.Gameplay;

/// <summary>
/// A checkpoint passed by the player: a chime, a report to its manager, and it switches off. The chime
/// comes from the sound manager, as the checkpoint's own source falls silent when it switches off; a
/// clip given to that source still plays.
/// </summary>
public sealed class checkPointIActive : Script
{
    public checkPointManger? CAR;
    public AudioSource? Checkpoint;

    protected override void OnCreated() => CAR = GetComponentInParent<checkPointManger>();

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.Owner.CompareTag("Player")) return;
        if (Checkpoint is { Clip: not null }) Checkpoint.Play();
        SoundManager_Script.instance?.PlaySound(GameSound.Checkpoint);
        CAR?.NextCheckpoint();
        Owner.SetActive(false);
    }
}
