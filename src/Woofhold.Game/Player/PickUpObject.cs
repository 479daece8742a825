using Woofhold.Engine;

namespace Woofhold.Game.Player;

/// <summary>
/// A family member's tag-driven actions: walking into a volume whose tag names an action plays it on
/// her animation controller (picking the baby up, serving, cooking, making milk, sliding, holding the
/// baby, putting him down, sitting with him), some of them letting go of the carrying pose a moment later.
/// </summary>
public sealed class PickUpObject : Script
{
    public AnimationController? anim;

    protected override void OnStart() => anim ??= GetComponent<AnimationController>() ?? GetComponentInChildren<AnimationController>();

    /// <summary>The button handler: the plain pick-up.</summary>
    public void PickUpObjects() => anim?.SetTrigger("PickUp");

    protected override void OnTriggerEnter(Collider other)
    {
        var a = anim;
        if (a is null) return;
        switch (other.Owner.Tag)
        {
            case "PickUpBaby": a.SetTrigger("PickUpBaby"); break;
            case "TablePickUp":
                a.SetTrigger("TablePickUp");
                Invoke(nameof(delay_for_pickup), 1.42f);
                break;
            case "WakeUp": a.SetTrigger("WakeUp"); break;
            case "Talking": a.SetTrigger("Talking"); break;
            case "MilkMaking": a.SetTrigger("MilkMaking"); break;
            case "Cooking": a.SetTrigger("Cooking"); break;
            case "HandOver": a.SetTrigger("HandOver"); break;
            case "StepUp": a.SetTrigger("StepUp"); break;
            case "TrayIdle": a.SetTrigger("TrayIdle"); break;
            case "Slide": a.SetBool("slide", true); break;
            case "Serve":
                a.SetTrigger("TablePickUp");
                Invoke(nameof(delay_for_pickup1), 0.61f);
                break;
            case "holdingBaby":
                a.SetBool("holdingBaby", true);
                a.SetBool("slide", false);
                break;
            case "drop": a.SetBool("holdingBaby", false); break;
            case "floorPickup":
                a.SetTrigger("floorPick");
                Invoke(nameof(delay_for_pickup), 1.4f);
                break;
            case "stopanim": Invoke(nameof(delay_for_pickup), 2f); break;
            case "babySitting": a.SetBool("babysitting", true); break;
            case "pickup":
                a.SetTrigger("PickUp");
                Invoke(nameof(delay_for_pickup), 0.5f);
                break;
        }
    }

    public void delay_for_pickup() => anim?.SetBool("Serve", false);

    public void delay_for_pickup1() => anim?.SetBool("Serve", true);
}
