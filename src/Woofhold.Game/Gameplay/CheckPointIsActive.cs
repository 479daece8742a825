using Woofhold.Engine;

namespace Woofhold.Game.Gameplay;

/// <summary>A checkpoint passed by anything that enters it; it reports to its manager and switches off.</summary>
public sealed class CheckPointIsActive : Script
{
    public checkPointManger? man;

    protected override void OnCreated() => man = GetComponentInParent<checkPointManger>();

    protected override void OnTriggerEnter(Collider other)
    {
        Log.Info("Trigger");
        man?.NextCheckpoint();
        Owner.SetActive(false);
    }
}
