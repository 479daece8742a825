using Woofhold.Engine;

namespace Woofhold.Game.Player;

/// <summary>A car on its round that waits, wheels still, while the player stands in front of it.</summary>
public sealed class TrafficScript : SceneTrigger
{
    public List<Spinner> wheels = new();

    protected override void OnTagEnter(Collider other)
    {
        foreach (var wheel in wheels) wheel.Enabled = false;
        GetComponent<PathFollower>()?.Pause();
    }

    protected override void OnTagExit(Collider other)
    {
        GetComponent<PathFollower>()?.Resume();
        foreach (var wheel in wheels) wheel.Enabled = true;
    }
}
