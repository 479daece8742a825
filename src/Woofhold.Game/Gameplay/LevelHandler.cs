/*
 * Sets up a level according to its three flags: OnCreated places the shooter, the heroine or the
 * police vehicle at the start spot and shows the matching controls. SwitchEngine repeats the setup
 * for the heroine or the vehicle during play. StartTransform runs a timed sequence that replaces
 * the simple heroine with a copy of her fighter form, and relies on a fixed order of children
 * under the heroine's parent.
 */
using System.Numerics;
using Woofhold.Engine;
using Woofhold.Game.Player;

namespace Woofhold.Game.Gameplay;

/// <summary>
/// Level script for the levels with a transforming heroine, a police car or a shooter: it places the
/// player in the right body or vehicle, counts the remaining targets and plays the transformation.
/// </summary>
public sealed class LevelHandler : Script
{
    /// <summary>
    /// The start spot whose position and rotation are copied to the chosen body; it is not moved
    /// itself.
    /// </summary>
    public Transform? Player;
    public int TotalTargets;
    /// <summary>
    /// Reset to TotalTargets at setup and lowered by EnemyKilled; a vehicle level leaves it as it
    /// is.
    /// </summary>
    public int RemainingTargets;
    public SceneObject? FighterMom;
    public SceneObject? SimpleMom;
    public SceneObject? policeVehicle;
    public SceneObject? MomControls;
    public SceneObject? vehicleControls;
    public SceneObject? FPSPlayer;
    public SceneObject? FPSControls;
    /// <summary>
    /// If several flags are set, OnCreated takes the shooting level first, then the person level,
    /// then the vehicle level.
    /// </summary>
    public bool personLevel;
    public bool vehicleLevel;
    public bool shootingLevel;

    private static Gameplay_Script_Handler? Hub => Gameplay_Script_Handler.gsh;

    protected override void OnCreated()
    {
        if (shootingLevel)
        {
            FPSControls?.SetActive(true);
            PlaceAtStart(FPSPlayer);
            RemainingTargets = TotalTargets;
        }
        else if (personLevel)
        {
            // The heroine's parent is switched on, since she cannot be active in the scene while
            // it is off.
            SimpleMom?.Transform.Parent?.Owner.SetActive(true);
            MomControls?.SetActive(true);
            vehicleControls?.SetActive(false);
            PlaceAtStart(SimpleMom);
            RemainingTargets = TotalTargets;
        }
        else if (vehicleLevel)
        {
            MomControls?.SetActive(false);
            PlacePoliceVehicle();
        }
    }

    protected override void OnEnabled()
    {
        // OnCreated places the shooter without switching it on; that happens here, each time this
        // script is enabled.
        if (shootingLevel) FPSPlayer?.SetActive(true);
    }

    /// <summary>
    /// Does not look at shootingLevel. A person level puts the vehicle away and restores the full
    /// target count, while a vehicle level returns the vehicle to the start spot.
    /// </summary>
    public void SwitchEngine()
    {
        if (personLevel)
        {
            SimpleMom?.Transform.Parent?.Owner.SetActive(true);
            MomControls?.SetActive(true);
            policeVehicle?.SetActive(false);
            vehicleControls?.SetActive(false);
            RemainingTargets = TotalTargets;
            PlaceAtStart(SimpleMom);
        }
        else if (vehicleLevel)
        {
            PlacePoliceVehicle();
        }
    }

    public void EnemyKilled() => RemainingTargets--;

    public void DisplayFightButton()
    {
        if (MomControls is null || MomControls.Transform.ChildCount == 0) return;
        var row = MomControls.Transform.GetChild(0);
        // The fight buttons are the third and fourth children of the first row, so a row with
        // fewer than four children is left alone.
        if (row.ChildCount > 3)
        {
            row.GetChild(2).Owner.SetActive(true);
            row.GetChild(3).Owner.SetActive(true);
        }
    }

    public void StartTransform() => StartSequence(Transformation());

    /// <summary>
    /// Expects the parent's child 0 to carry the camera rig, child 1 the stage effects and child 2
    /// the opening effect. The waits add up to 3.8 s, during which the gameplay buttons are hidden.
    /// </summary>
    private IEnumerator<Wait> Transformation()
    {
        var simple = SimpleMom;
        var root = simple?.Transform.Parent;
        // Checked before anything changes, so an incomplete setup leaves the heroine and the
        // buttons as they were.
        if (simple is null || root is null || FighterMom is null || root.ChildCount < 3)
        {
            Log.Warning($"{Name}: the transformation needs the heroine, her fighter form and the effect children.");
            yield break;
        }
        Hub?.hide_all_game_play_buttons();
        // The fighter form and the effect take their pose from the simple heroine, so this has to
        // come before she is destroyed. The fighter form is raised by 0.3.
        FighterMom.Transform.Position = simple.Transform.Position + new Vector3(0f, 0.3f, 0f);
        FighterMom.Transform.Rotation = simple.Transform.Rotation;
        var effect = root.GetChild(2);
        effect.Position = simple.Transform.Position;
        effect.Rotation = simple.Transform.Rotation;
        effect.Owner.SetActive(true);
        SceneObject.Destroy(simple);
        var stages = root.GetChild(1);
        yield return Wait.Seconds(1);
        if (stages.ChildCount > 0) stages.GetChild(0).Owner.SetActive(true);
        yield return Wait.Seconds(1);
        if (stages.ChildCount > 1) stages.GetChild(1).Owner.SetActive(true);
        yield return Wait.Seconds(1.5);
        var rig = root.GetChild(0).Owner.GetComponent<CameraManagerAnim>();
        // The camera has to be given a new target because the simple heroine has been destroyed.
        if (rig is not null) rig.target = FighterMom.Transform;
        yield return Wait.Seconds(0.1);
        SceneObject.Destroy(stages.Owner);
        SceneObject.Copy(FighterMom, root);
        yield return Wait.Seconds(0.2);
        Hub?.show_all_game_play_buttons();
        DisplayFightButton();
    }

    private void PlaceAtStart(SceneObject? obj)
    {
        if (obj is null || Player is null) return;
        obj.Transform.Position = Player.Position;
        obj.Transform.Rotation = Player.Rotation;
    }

    private void PlacePoliceVehicle()
    {
        if (policeVehicle is null) return;
        // Moves the first child, not the vehicle's root. Without a child or a start spot the
        // vehicle is still shown, wherever it stands.
        if (policeVehicle.Transform.ChildCount > 0 && Player is not null)
        {
            var body = policeVehicle.Transform.GetChild(0);
            body.Position = Player.Position;
            body.Rotation = Player.Rotation;
        }
        policeVehicle.SetActive(true);
        vehicleControls?.SetActive(true);
    }
}
