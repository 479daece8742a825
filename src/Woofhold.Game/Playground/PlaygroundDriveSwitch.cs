/*
 * Toggles the playground between walking the dog and driving the car. Each toggle flips one flag
 * and moves everything that depends on it together: which object is active or controllable, which
 * one carries the "Player" tag, and the camera rig's state.
 */
using System.Numerics;
using Woofhold.Engine;
using Woofhold.Game.Player;

namespace Woofhold.Game.Playground;

/// <summary>The playground's C key (or "Car" button): hop from the dog into the car and back out.</summary>
public sealed class PlaygroundDriveSwitch : Script
{
    public SceneObject? dog;
    public VehicleController? car;
    public CameraManagerAnim? rig;

    [NotCopied] private bool _driving;

    public bool IsDriving => _driving;

    protected override void OnFrame()
    {
        if (Input.WentDown(Key.C) || Input.GetButtonDown("Car")) Toggle();
    }

    public void Toggle()
    {
        // Checked before the flag flips, so IsDriving cannot change while either is missing.
        if (dog is null || car is null) return;
        _driving = !_driving;
        if (_driving)
        {
            dog.SetActive(false);
            // Triggers that look for "Player" now react to the car while the dog is inactive.
            car.Owner.Tag = "Player";
            car.CanControl = true;
            rig?.ChangeState("Car");
            return;
        }
        // Steps out 1.8 units to the car's left at height 0: a car at (10, 0.5, 4) whose right is
        // +X puts the dog at (8.2, 0, 4).
        var side = car.Transform.Position + car.Transform.Right * -1.8f;
        dog.Transform.Position = new Vector3(side.X, 0f, side.Z);
        dog.Transform.Rotation = car.Transform.Rotation;
        dog.SetActive(true);
        car.Owner.Tag = "Untagged";
        car.CanControl = false;
        if (rig is not null)
        {
            rig.target = dog.Transform;
            rig.ChangeState("Normal");
        }
    }
}
