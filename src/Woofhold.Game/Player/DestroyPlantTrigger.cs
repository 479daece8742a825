using Woofhold.Engine;

namespace Woofhold.Game.Player;

/// <summary>A planting spot: anything coming in plants there, and the spot closes itself two seconds later.</summary>
public sealed class DestroyPlantTrigger : Script
{
    protected override void OnTriggerEnter(Collider other) => StartSequence(Close());

    private IEnumerator<Wait> Close()
    {
        yield return Wait.Seconds(2);
        if (GetComponent<BoxCollider>() is { } box) box.Enabled = false;
        yield return Wait.Seconds(0.2);
    }
}
