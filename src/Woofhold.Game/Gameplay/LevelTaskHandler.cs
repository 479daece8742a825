/*
 * Runs one stop of a level's task chain from two trigger callbacks. A car entering starts a chain
 * of short parking steps that fill a bar, and leaving empties the bar and clears the flag those
 * steps check. A character on foot skips the bar. Ordinary stops end by switching on the next
 * objects and then themselves off, while a final spot fully parked in runs the level-end sequence
 * instead. The bar images are taken from the hub at start, so the stops share one bar.
 */
using Woofhold.Engine;
using Woofhold.Game.Shared;

namespace Woofhold.Game.Gameplay;

/// <summary>
/// One place of a level's task chain. Walking in ends the task at once; driving in stops the car and
/// fills the parking bar, which ends the task when it is full while the car is still inside.
/// A finished task switches on the next trigger and scenery and switches itself off.
/// </summary>
public sealed class LevelTaskHandler : Script
{
    /// <summary>
    /// A full bar takes 1 / 0.05 = 20 steps, and with 0.01 seconds between them that is at least
    /// about 0.2 seconds of parking.
    /// </summary>
    public const float ParkingFillStep = 0.05f;
    public const float ParkingStepSeconds = 0.01f;
    public const float LevelEndDelay = 1f;

    public Image? imageParent;
    public Image? imageFiller;

    [NotCopied]
    public bool inParkingSpot;

    /// <summary>
    /// Set only at the very end of the level-end sequence, so it is still false during the end
    /// delay and the cutscene.
    /// </summary>
    [NotCopied]
    public bool levelCompleted;

    public bool finalSpot;
    public SceneObject? spawnNextTrigger;
    public SceneObject? NextobjEnable;
    public SceneObject? PreviousDisable;
    public List<SceneObject> CutScenes = new();
    public bool isCutscene;
    /// <summary>
    /// Seconds the cutscene stays up before the completion dialog is requested; read only when
    /// isCutscene is set.
    /// </summary>
    public float Delay_cutscene;

    private static Gameplay_Script_Handler? Hub => Gameplay_Script_Handler.gsh;

    protected override void OnStart()
    {
        // Without a hub the images keep whatever was assigned before.
        if (Hub is not { } hub) return;
        imageParent = hub.imageParent;
        imageFiller = hub.imageFiller;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (IsCar(other))
        {
            inParkingSpot = true;
            SetBarVisible(true);
            StartSequence(ParkingStep());
            var body = Hub?.playerCar?.GetComponent<RigidBody>();
            // A kinematic body no longer answers to forces, so the car holds still while the bar
            // fills.
            if (body is not null) body.IsKinematic = true;
            return;
        }
        if (!other.Owner.CompareTag("Player") && !other.Owner.CompareTag("Strecher")) return;
        var box = GetComponent<BoxCollider>();
        // With its box off, this trigger cannot count the same walker twice.
        if (box is not null) box.Enabled = false;
        ShowLevelSecondaryObjective();
        // On foot, a final spot only shows the objective; the level end is reached through parking
        // alone.
        if (!finalSpot) FinishTask();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!IsCar(other)) return;
        inParkingSpot = false;
        // Emptied on leaving, so a car that comes back starts from zero rather than from where it
        // left off.
        if (imageFiller is not null) imageFiller.FillAmount = 0f;
        SetBarVisible(false);
    }

    private static bool IsCar(Collider other) => other.GetComponentInParent<VehicleController>() is not null;

    // One step of the bar; each step starts the next, so a car that leaves ends the chain at its next step.
    private IEnumerator<Wait> ParkingStep()
    {
        if (imageFiller is null) yield break;
        if (imageFiller.FillAmount < 1f && inParkingSpot && !levelCompleted)
        {
            imageFiller.FillAmount += ParkingFillStep;
            yield return Wait.Seconds(ParkingStepSeconds);
            StartSequence(ParkingStep());
            Log.Info("LOOP1");
        }

        // Checked again because the car may have left during the wait above.
        if (!inParkingSpot) yield break;
        if (imageFiller.FillAmount == 1f && !levelCompleted)
        {
            imageFiller.FillAmount = 0f;
            SetBarVisible(false);
            if (finalSpot)
            {
                StartSequence(LevelEndSequence());
                Log.Info("LOOP2");
                yield break;
            }
            if (Hub is { } hub) hub.taskHandler(hub.CurrentLevelID);
            FinishTask();
        }
        else if (!levelCompleted)
        {
            yield return Wait.NextFrame;
        }
        else if (finalSpot)
        {
            SetBarVisible(false);
            ShowLevelSecondaryObjective();
        }
    }

    private IEnumerator<Wait> LevelEndSequence()
    {
        Hub?.hide_all_game_play_buttons();
        yield return Wait.Seconds(LevelEndDelay);
        if (isCutscene)
        {
            if (CutScenes.Count > 0) CutScenes[0]?.SetActive(true);
            PreviousDisable?.SetActive(false);
            yield return Wait.Seconds(Delay_cutscene);
        }
        levelCompleted = true;
        Hub?.level_complete_dailoug(1f);
    }

    private void FinishTask()
    {
        spawnNextTrigger?.SetActive(true);
        NextobjEnable?.SetActive(true);
        PreviousDisable?.SetActive(false);
        // Its own object goes off last, after the next stop and scenery are already on.
        Owner.SetActive(false);
    }

    private void SetBarVisible(bool visible)
    {
        imageParent?.Owner.SetActive(visible);
        imageFiller?.Owner.SetActive(visible);
    }

    private static void ShowLevelSecondaryObjective()
    {
        // Modes 2 and 3 share one configuration class and mode 1 has its own; in other modes
        // nothing is shown.
        switch (GameConstants.CurrentModeID)
        {
            case 1: Level_Model_Mode1.instance?.ShowSecondaryObjective(); break;
            case 2 or 3: Level_Model.instance?.ShowSecondaryObjective(); break;
        }
    }
}
