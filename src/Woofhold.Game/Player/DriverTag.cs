using Woofhold.Engine;

namespace Woofhold.Game.Player;

/// <summary>
/// The car counts as the player ("Player" tag) only while it takes the player's input: a parked car
/// must not set off the triggers meant for whoever is walking, nor draw the walking camera to itself.
/// </summary>
public sealed class DriverTag : Script
{
    public const string PlayerTag = "Player";
    public const string ParkedTag = "Untagged";

    public VehicleController? vehicle;

    protected override void OnCreated() => vehicle ??= GetComponent<VehicleController>();

    protected override void OnFrame() => Apply();

    protected override void OnPhysicsStep() => Apply();

    private void Apply()
    {
        if (vehicle is null) return;
        Owner.Tag = vehicle.CanControl ? PlayerTag : ParkedTag;
    }
}
