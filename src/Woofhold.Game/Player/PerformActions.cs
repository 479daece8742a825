using Woofhold.Engine;

namespace Woofhold.Game.Player;

/// <summary>
/// The dog's tag-driven actions: walking into a volume whose tag names an action plays it ("Pissing",
/// "Attack", "Eating", "Jumping", "Death"; "Pickup" and "Opponent" play "Attack"). The pick-up button
/// plays "Pickup" and, 3 seconds later, the carried object sticks to the carry point for the rest of
/// the level.
/// </summary>
public sealed class PerformActions : Script
{
    public const float PickUpSeconds = 3f;

    public AnimationController? anim;
    public SceneObject? pickUpPoint;
    public SceneObject? pickUpObject;
    [NotCopied] public bool pickUpCheck;
    public SceneObject? action_button;

    protected override void OnStart() => anim ??= GetComponent<AnimationController>() ?? GetComponentInChildren<AnimationController>();

    /// <summary>The trigger a volume tagged <paramref name="tag"/> fires on the dog, or null for any other tag.</summary>
    public static string? TriggerFor(string tag) => tag switch
    {
        "Pissing" => "Pissing",
        "Attack" => "Attack",
        "Eating" => "Eating",
        "Jumping" => "Jumping",
        "Pickup" or "Opponent" => "Attack",
        "Death" => "Death",
        _ => null,
    };

    protected override void OnTriggerEnter(Collider other)
    {
        if (TriggerFor(other.Owner.Tag) is { } trigger) anim?.SetTrigger(trigger);
    }

    /// <summary>The pick-up button.</summary>
    public void PickUpObjects()
    {
        anim?.SetTrigger("Pickup");
        Invoke(nameof(WaitForAnimation), PickUpSeconds);
    }

    public void WaitForAnimation() => pickUpCheck = true;

    protected override void OnFrame()
    {
        if (pickUpCheck && pickUpObject is not null && pickUpPoint is not null)
            pickUpObject.Transform.Position = pickUpPoint.Transform.Position;
    }
}
