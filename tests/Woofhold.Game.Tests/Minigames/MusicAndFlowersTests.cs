/*
 * Plays level 8 through GameplaySession by walking to the spots that MusicAndFlowersLevel names
 * and stepping the host. Both tests start with ReachThePiano, which goes through the garden steps
 * in order and returns the opened keyboard. One test then plays the tune to the end of the level,
 * and the other times how long two overlapping notes sound.
 */
using Woofhold.Engine;
using Woofhold.Game.Content.Gameplay.Levels;
using Woofhold.Game.Gameplay;
using Woofhold.Game.Minigames;
using Woofhold.Game.Tests.Gameplay;
using Woofhold.Game.Shared;
using Woofhold.Game.Minigames.Piano;

namespace Woofhold.Game.Tests.Minigames;

/// <summary>Level 8 played by the mother: the plants carried and planted, the father's request and the tune on the piano.</summary>
public sealed class MusicAndFlowersTests
{
    /// <summary>
    /// The walks must keep this order, as each one sets up what the next relies on. The assertions
    /// between them make a broken step fail where it happens and not later at the piano.
    /// </summary>
    private static PianoKeyboard ReachThePiano(GameplaySession s)
    {
        s.StartPlaying();
        var mother = s.Hub.thirdPersonPlayer_Mother!;
        var carried = mother.Transform.Find("CarriedPlants")!.Owner;
        s.Walk(MusicAndFlowersLevel.PotsSpot);
        Assert.True(carried.ActiveSelf, "Picking the plants up did not put them in her arms.");
        Assert.True(mother.GetComponent<AnimationController>()!.GetBool("Serve"));
        s.Walk(MusicAndFlowersLevel.BedSpot);
        s.Walk(MusicAndFlowersLevel.PlantingSpots[0]);
        Assert.True(s.Level.Transform.Find("Planted0")!.Owner.ActiveSelf);
        s.Walk(MusicAndFlowersLevel.PlantingSpots[1]);
        // One pot planted shows Planted0; only after the second spot are her arms empty.
        Assert.False(carried.ActiveSelf);
        s.Walk(MusicAndFlowersLevel.DadSpot);
        var keyboard = s.Level.GetComponentInChildren<PianoKeyboard>(includeInactive: true)!;
        var seat = s.Level.Transform.Find("PianoSeat")!.Owner;
        // The seat turns active some time after the walk to the father, so the wait allows up to
        // 400 frames.
        Assert.True(s.Host.StepUntil(() => seat.ActiveSelf, 400), "The father's request did not lead on to the piano.");
        Assert.True(s.Level.Transform.Find("FootprintsToPiano")!.Owner.ActiveSelf);
        s.Walk(() => keyboard.Owner.ActiveSelf, MusicAndFlowersLevel.GardenToPiano);
        Assert.True(s.Host.StepUntil(() => keyboard.Owner.ActiveSelf, 120), "Sitting at the piano did not open the keyboard.");
        return keyboard;
    }

    [Fact]
    public void The_mother_plants_the_flowers_and_plays_the_tune_on_the_keys()
    {
        using var s = GameplaySession.Start(1, 8, prefs: p => p.SetInt(PrefKeys.UnlockLevel(1), 8));
        var keyboard = ReachThePiano(s);
        s.Host.Step(20);
        // The first note with the mouse, the rest on the computer's keys; a wrong key is a note, not a step.
        s.Tap(keyboard.Owner, "White0");
        // The tap on White0 matched the tune's first note, so played moves from 0 to 1; the K that
        // follows must leave it there.
        Assert.Equal(1, keyboard.played);
        s.Host.Tap(Key.K);
        s.Host.Step(2);
        Assert.Equal(1, keyboard.played);
        // Skips the note already played with the mouse. Each entry of the tune is an index into
        // WhiteKeys, which gives the computer key to tap.
        foreach (int note in keyboard.tune.Skip(1))
        {
            s.Host.Tap(PianoKeyboard.WhiteKeys[note]);
            s.Host.Step(6);
        }
        Assert.True(keyboard.TuneDone);
        Assert.True(s.Host.StepUntil(() => s.Hub.level_complete!.ActiveSelf, 400), "The complete dialog never showed.");
        // Completing level 8 raises the saved unlock value from 8 to 9.
        Assert.Equal(9, s.Prefs.GetInt(PrefKeys.UnlockLevel(1)));
    }

    [Fact]
    public void Each_note_is_cut_after_four_hundredths_of_a_second_without_stopping_the_other_colour()
    {
        using var s = GameplaySession.Start(1, 8, prefs: p => p.SetInt(PrefKeys.UnlockLevel(1), 8));
        var keyboard = ReachThePiano(s);
        var keys = keyboard.keys!;
        // These two sources belong to the keys E and D tapped below, so a change to one side of
        // the pairing needs the other.
        var black = keys.Blackkeys[1].GetComponent<AudioSource>()!;
        var white = keys.Whitekeys[2].GetComponent<AudioSource>()!;
        // The black note starts, the white one 0.025 s later; each stops 0.04 s after its own start.
        s.Host.Tap(Key.E);
        s.Host.Step(1, 0.02f);
        Assert.True(black.IsPlaying);
        s.Host.Tap(Key.D);
        s.Host.Step(1, 0.025f);
        Assert.True(black.IsPlaying && white.IsPlaying);
        // After this step the black note is 0.025 + 0.02 = 0.045 s old, past its 0.04 s, while the
        // white one is only 0.02 s old. The last step takes the white note to 0.045 s as well.
        s.Host.Step(1, 0.02f);
        Assert.False(black.IsPlaying);
        Assert.True(white.IsPlaying);
        s.Host.Step(1, 0.025f);
        Assert.False(white.IsPlaying);
    }
}
