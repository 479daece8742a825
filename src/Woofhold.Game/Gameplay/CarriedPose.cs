using Woofhold.Engine;

namespace Woofhold.Game.Gameplay;

/// <summary>Holds the carrier's arms in the carrying pose for as long as what she carries is shown.</summary>
public sealed class CarriedPose : Script
{
    public AnimationController? carrier;

    /// <summary>The carrier's boolean that holds the pose.</summary>
    public string pose = "holdingBaby";

    protected override void OnEnabled() => carrier?.SetBool(pose, true);

    protected override void OnDisabled()
    {
        if (carrier is { IsAlive: true }) carrier.SetBool(pose, false);
    }
}
