using Woofhold.Engine;

namespace Woofhold.Game.Player;

/// <summary>On a character: the grab button shows while she stands in a volume tagged "PickUp", and goes when she leaves any volume.</summary>
public sealed class ActivatePickUpButton : Script
{
    public const string PickUpTag = "PickUp";

    public Button? grab;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Owner.CompareTag(PickUpTag)) grab?.Owner.SetActive(true);
    }

    protected override void OnTriggerExit(Collider other) => grab?.Owner.SetActive(false);
}
