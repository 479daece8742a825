/*
 * Each spawn method switches on a character or the car and uses MoveToStart to place it on a child
 * of the current level object, so the order of a level's children is part of its data: child 0 is
 * for the car and child 1 for whoever walks. The spawn methods do not switch off what another one
 * switched on. The remaining methods toggle the control overlays and the gp_1 to gp_3 groups,
 * which pausing and resuming also use.
 */
using Woofhold.Engine;
using Woofhold.Game.Player;

namespace Woofhold.Game.Gameplay;

// Placing the characters and the car at the level's start points, and switching the control overlays.
public sealed partial class Gameplay_Script_Handler
{
    /// <summary>Child of a level object where the car starts.</summary>
    public const int CarStartChild = 0;

    /// <summary>Child of a level object where the walking character starts.</summary>
    public const int CharacterStartChild = 1;

    /// <summary>Child of the car switched off when the player takes the wheel.</summary>
    public const int CarParkedOnlyChild = 5;

    /// <summary>
    /// The number indexes totalLevels_mode directly, with no offset, and levels already active stay
    /// active.
    /// </summary>
    public void loadNextLevel(int levelNumber) => totalLevels_mode[levelNumber].SetActive(true);

    public void Dog_spawn()
    {
        MoveToStart(Dog_Main, CharacterStartChild);
        Dog_Canvas?.SetActive(true);
        Dog_Main?.SetActive(true);
        Dog_mainCamera?.SetActive(true);
        // Runs after MoveToStart because it copies the dog's position and heading; called earlier,
        // it would aim the camera from the dog's previous place.
        LookBehind(Dog_mainCamera, Dog_Main);
    }

    public void Dad_spawn()
    {
        thirdPersonPlayer_father?.SetActive(true);
        thirdPersonPlayerCam?.SetActive(true);
        MoveToStart(thirdPersonPlayer_father, CharacterStartChild);
    }

    public void Son_spawn()
    {
        thirdPersonPlayer_Son?.SetActive(true);
        thirdPersonPlayerCam?.SetActive(true);
        MoveToStart(thirdPersonPlayer_Son, CharacterStartChild);
        // The son's spawn also brings up the walking controls; for the father and mother,
        // loadThirdPersonControls does that separately.
        thirdPersonControl?.SetActive(true);
    }

    public void Boy_Activation() => Son_spawn();

    public void Mom_Spawn()
    {
        thirdPersonPlayer_Mother?.SetActive(true);
        thirdPersonPlayerCam?.SetActive(true);
        MoveToStart(thirdPersonPlayer_Mother, CharacterStartChild);
        // The boy accompanies the mother only in level 1 of mode 1.
        if (CurrentModeID == 1 && CurrentLevelID == 1) BoyChildMOm?.SetActive(true);
    }

    public void Car_spawn()
    {
        if (playerCar is null) return;
        MoveToStart(playerCar, CarStartChild);
        playerCar.SetActive(true);
        // Index 5 needs at least six children; a car with fewer skips this step and is still made
        // drivable.
        if (playerCar.Transform.ChildCount > CarParkedOnlyChild)
            playerCar.Transform.GetChild(CarParkedOnlyChild).Owner.SetActive(false);
        var vehicle = playerCar.GetComponent<VehicleController>();
        if (vehicle is not null) vehicle.CanControl = true;
        var body = playerCar.GetComponent<RigidBody>();
        // Hands the body over to physics, after the car has been moved to its start point.
        if (body is not null) body.IsKinematic = false;
        vehicleControls?.SetActive(true);
        vehicleCam?.SetActive(true);
    }

    /// <summary>
    /// Places and shows the car but leaves its control flag, its body, the vehicle controls and the
    /// camera as they were, unlike Car_spawn.
    /// </summary>
    public void Car_Parked()
    {
        if (playerCar is null) return;
        MoveToStart(playerCar, CarStartChild);
        playerCar.SetActive(true);
    }

    public void loadThirdPersonControls()
    {
        vehicleControls?.SetActive(false);
        thirdPersonControl?.SetActive(true);
    }

    public void loadCarControls()
    {
        vehicleControls?.SetActive(true);
        thirdPersonControl?.SetActive(false);
    }

    /// <summary>
    /// Touches gp_3 alone, so gp_1 stays active and CanPause still allows pausing, which
    /// hide_all_game_play_buttons prevents.
    /// </summary>
    public void hideAllControls() => gp_3?.SetActive(false);

    public void showAllControls() => gp_3?.SetActive(true);

    public void hide_all_game_play_buttons()
    {
        gp_1?.SetActive(false);
        gp_2?.SetActive(false);
        gp_3?.SetActive(false);
    }

    public void show_all_game_play_buttons()
    {
        gp_1?.SetActive(true);
        gp_2?.SetActive(true);
        gp_3?.SetActive(true);
    }

    // A follow rig switched on at a start point looks the way the character faces, not the way it looked last.
    private static void LookBehind(SceneObject? rig, SceneObject? character)
    {
        if (rig is null || character is null) return;
        // Only the heading is kept: a character pitched 10 degrees and turned 90 gives a level rig
        // at yaw 90.
        float yaw = EulerMath.ToEuler(character.Transform.Rotation).Y;
        rig.Transform.Position = character.Transform.Position;
        rig.Transform.Rotation = EulerMath.FromEuler(0f, yaw, 0f);
        // The camera manager holds its own look angle, so it is given the same yaw as the rig.
        if (rig.GetComponent<CameraManagerAnim>() is { } manager) manager.lookAngle = yaw;
    }

    /// <summary>
    /// Copies the start point's position and rotation, not its scale. A null object or level is
    /// passed over silently, while a missing child is logged: a level with one child can place the
    /// car (0) but not a character (1).
    /// </summary>
    private void MoveToStart(SceneObject? obj, int startChild)
    {
        var level = CurrentLevelObject;
        if (obj is null || level is null) return;
        if (level.Transform.ChildCount <= startChild)
        {
            Log.Warning($"{level.Name} has no start point {startChild}; {obj.Name} stays where it is.");
            return;
        }
        var point = level.Transform.GetChild(startChild);
        obj.Transform.Position = point.Position;
        obj.Transform.Rotation = point.Rotation;
    }
}
