using Woofhold.Engine;

namespace Woofhold.Game.Player;

/// <summary>The water of a swimming level: the dog swims while it is in, and walks again on the bank.</summary>
public sealed class SwimZone : SceneTrigger
{
    public const string SwimmingBool = "swimming";

    public AnimationController? swimmer;

    // The swimming dog starts out in the water pose; on land it stands until it gets in.
    protected override void OnStart() => swimmer?.SetBool(SwimmingBool, false);

    protected override void OnTagEnter(Collider other) => swimmer?.SetBool(SwimmingBool, true);

    protected override void OnTagExit(Collider other) => swimmer?.SetBool(SwimmingBool, false);
}
