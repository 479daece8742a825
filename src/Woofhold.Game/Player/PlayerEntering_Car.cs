/*
 * Hands control between the walking character and the car when a collider tagged "Player" enters
 * the trigger. Entry spends the trigger, starts the hub's fade and plays a door sound, then one of
 * two delayed sequences does the switch while the screen is dark. The car sequence unlocks the
 * vehicle, swaps cameras and characters by level number and then loads the car controls; the
 * walking sequence only asks the hub for its third-person controls.
 */
using Woofhold.Engine;
using Woofhold.Game.Shared;
using Woofhold.Game.Gameplay;

namespace Woofhold.Game.Player;

/// <summary>
/// The trigger beside the car: the player walking in fades to black and, two seconds later, is at the
/// wheel (or back on foot, when the trigger hands the walking controls back). It fires once.
/// </summary>
public sealed class PlayerEntering_Car : Script
{
    public const float HandOverDelay = 2f;

    public bool enableCarControls;
    public bool enableThirdPersonControl;

    private static Gameplay_Script_Handler? Hub => Gameplay_Script_Handler.gsh;

    protected override void OnTriggerEnter(Collider other)
    {
        Log.Info(" Triggeringggg");
        if (!other.Owner.CompareTag("Player")) return;
        var box = GetComponent<BoxCollider>();
        // Switched off before the hub is looked up, so the trigger is spent even when there is no
        // hub and nothing further happens.
        if (box is not null) box.Enabled = false;
        Log.Info(" condition");
        var hub = Hub;
        if (hub is null) return;
        StartSequence(hub.initFadeToBlack(1f));
        SoundManager_Script.instance?.PlaySound(enableCarControls ? GameSound.DoorOpen : GameSound.DoorClose);
        // The car flag wins if both are set. With neither set, the fade and the door-close sound
        // still play but no controls change.
        if (enableCarControls) StartSequence(delayedEnableCarControls());
        else if (enableThirdPersonControl) StartSequence(delayedEnableThirdPersonControls());
    }

    private IEnumerator<Wait> delayedEnableThirdPersonControls()
    {
        yield return Wait.Seconds(HandOverDelay);
        Hub?.loadThirdPersonControls();
    }

    private IEnumerator<Wait> delayedEnableCarControls()
    {
        yield return Wait.Seconds(HandOverDelay);
        // Looked up again because the hub found on entry may be gone after the two-second wait.
        var hub = Hub;
        if (hub is null) yield break;
        var vehicle = hub.playerCar?.GetComponent<VehicleController>();
        SoundManager_Script.instance?.PlaySound(GameSound.DoorClose);
        if (vehicle is not null) vehicle.CanControl = true;
        // Level 10 does what the default does and also shows gp_2; level 1 further hides the
        // father. Level 6 alone turns the vehicle camera off, and it hides the father but leaves
        // the mother as she is.
        switch (hub.CurrentLevelID)
        {
            case 1:
                hub.vehicleCam?.SetActive(true);
                hub.gp_2?.SetActive(true);
                hub.thirdPersonPlayerCam?.SetActive(false);
                hub.thirdPersonPlayer_father?.SetActive(false);
                hub.thirdPersonPlayer_Mother?.SetActive(false);
                break;
            case 10:
                hub.vehicleCam?.SetActive(true);
                hub.gp_2?.SetActive(true);
                hub.thirdPersonPlayerCam?.SetActive(false);
                hub.thirdPersonPlayer_Mother?.SetActive(false);
                break;
            case 6:
                hub.vehicleCam?.SetActive(false);
                hub.thirdPersonPlayerCam?.SetActive(false);
                hub.thirdPersonPlayer_father?.SetActive(false);
                break;
            default:
                hub.vehicleCam?.SetActive(true);
                hub.thirdPersonPlayerCam?.SetActive(false);
                hub.thirdPersonPlayer_Mother?.SetActive(false);
                break;
        }
        hub.playerCarEnter?.SetActive(false);
        hub.enableLevelCompleteTrigger();
        hub.loadCarControls();
    }
}
