using Woofhold.Engine;

namespace Woofhold.Game.Gameplay;

/// <summary>A checkpoint passed by the player: a chime, a report to its manager, and it switches off.</summary>
public sealed class checkPointIActive : Script
{
    public checkPointManger? CAR;
    public AudioSource? Checkpoint;

    protected override void OnCreated() => CAR = GetComponentInParent<checkPointManger>();

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.Owner.CompareTag("Player")) return;
        Checkpoint?.Play();
        CAR?.NextCheckpoint();
        Owner.SetActive(false);
    }
}
