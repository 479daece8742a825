using Woofhold.Engine;

namespace Woofhold.Game.Player;

/// <summary>Someone walking a path who stops while the player is in their way.</summary>
#pragma warning disable CS8981
public sealed class stopTrigger : SceneTrigger
#pragma warning restore CS8981
{
    protected override void OnTagEnter(Collider other)
    {
        Log.Info("in trigger");
        GetComponent<PathFollower>()?.Pause();
        Log.Info(Owner.Name);
        Log.Info(other.Owner.Name);
    }

    protected override void OnTagExit(Collider other)
    {
        Log.Info("out trigger");
        GetComponent<PathFollower>()?.Resume();
    }
}
