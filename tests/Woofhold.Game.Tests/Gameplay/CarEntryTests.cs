/*
 * Checks what happens when the mother reaches the trigger at the parked car: the screen fades, the
 * car gets control after a delay, and cameras, buttons and parents are switched to suit the level.
 * The tests place her on the trigger by setting her position, then step the host so that the
 * contact is noticed. The theory covers four levels with different outcomes; the other test covers
 * what may set the trigger off and how often.
 */
using Woofhold.Engine;
using Woofhold.Game.Player;

namespace Woofhold.Game.Tests.Gameplay;

public sealed class CarEntryTests
{
    [Theory]
    [InlineData(1, true, true, true, true)]
    [InlineData(10, true, true, false, true)]
    [InlineData(6, false, false, true, false)]
    [InlineData(4, true, false, false, true)]
    public void Getting_in_hands_the_wheel_over_as_the_level_wants(int level, bool carCamera, bool buttons, bool fatherHidden, bool motherHidden)
    {
        // Level 6, for example, expects no car camera and no buttons, the father hidden and the
        // mother still shown.
        using var session = GameplaySession.Start(mode: 1, level: level);
        session.StartPlaying();
        var hub = session.Hub;
        hub.Car_Parked();
        hub.Mom_Spawn();
        hub.Dad_spawn();
        // Both objects are switched off first, so finding them active later shows that the
        // hand-over turned them on.
        hub.gp_2!.SetActive(false);
        hub.vehicleCam!.SetActive(false);
        var entry = hub.playerCarEnter!;
        entry.SetActive(true);
        // The level's last child is the object the hand-over must activate, so the order of the
        // level's children matters here.
        var end = session.Level.Transform.GetChild(session.Level.Transform.ChildCount - 1).Owner;
        Assert.False(end.ActiveSelf);

        hub.thirdPersonPlayer_Mother!.Transform.Position = entry.Transform.Position;
        session.Host.Step(3);
        // A few frames after contact the trigger is already disabled and the fade is up, but the
        // car does not respond until HandOverDelay has passed.
        Assert.False(entry.GetComponent<BoxCollider>()!.Enabled);
        Assert.True(hub.fadeToBlack!.ActiveSelf);
        Assert.False(hub.playerCar!.GetComponent<VehicleController>()!.CanControl);

        session.Host.StepSeconds(PlayerEntering_Car.HandOverDelay);
        Assert.True(hub.playerCar.GetComponent<VehicleController>()!.CanControl);
        Assert.Equal(carCamera, hub.vehicleCam.ActiveSelf);
        Assert.Equal(buttons, hub.gp_2.ActiveSelf);
        Assert.False(hub.thirdPersonPlayerCam!.ActiveSelf);
        // The expected value says hidden, hence the negated ActiveSelf.
        Assert.Equal(fatherHidden, !hub.thirdPersonPlayer_father!.ActiveSelf);
        Assert.Equal(motherHidden, !hub.thirdPersonPlayer_Mother.ActiveSelf);
        Assert.False(entry.ActiveSelf);
        Assert.True(end.ActiveSelf);
        Assert.True(hub.vehicleControls!.ActiveSelf);
        Assert.False(hub.thirdPersonControl!.ActiveSelf);

        session.Host.StepSeconds(2.2);
        Assert.False(hub.fadeToBlack.ActiveSelf);
        // One more frame runs after the fade before the car's tag is read.
        session.Host.Step();
        Assert.Equal("Player", hub.playerCar.Tag);
    }

    [Fact]
    public void Only_the_player_sets_the_car_trigger_off_and_only_once()
    {
        using var session = GameplaySession.Start(mode: 1, level: 1);
        session.StartPlaying();
        var hub = session.Hub;
        var entry = hub.playerCarEnter!;
        entry.SetActive(true);
        session.Host.Step(2);
        // The ground under the car touches the trigger too: that is logged and otherwise ignored.
        Assert.True(session.Host.Log.Count(" Triggeringggg") > 0);
        // The ground contact must leave the " condition" count at zero and the trigger enabled, or
        // the mother could not set it off afterwards.
        Assert.Equal(0, session.Host.Log.Count(" condition"));
        Assert.True(entry.GetComponent<BoxCollider>()!.Enabled);

        hub.thirdPersonPlayer_Mother!.Transform.Position = entry.Transform.Position;
        session.Host.Step(3);
        Assert.Equal(1, session.Host.Log.Count(" condition"));
        // Moving her 30 units away and back makes a second entry, which must not raise the count
        // above 1.
        hub.thirdPersonPlayer_Mother.Transform.Position += new System.Numerics.Vector3(0, 0, 30);
        session.Host.Step(3);
        hub.thirdPersonPlayer_Mother.Transform.Position = entry.Transform.Position;
        session.Host.Step(3);
        Assert.Equal(1, session.Host.Log.Count(" condition"));
    }
}
