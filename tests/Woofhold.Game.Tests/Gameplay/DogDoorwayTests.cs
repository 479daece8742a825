using System.Numerics;
using Woofhold.Game.Content.Environment;
using Woofhold.Game.Shared;

namespace Woofhold.Game.Tests.Gameplay;

/// <summary>The dog, pushed straight ahead by the stick into the end of a door frame or a gatepost, slips through instead of sticking.</summary>
public sealed class DogDoorwayTests
{
    [Theory]
    // Off the opening's middle by more than the dog clears: its body meets the frame's (the post's) end square on.
    [InlineData("front door", -0.85f)]
    [InlineData("front door", 0.85f)]
    [InlineData("gate", -1.05f)]
    [InlineData("gate", 1.05f)]
    public void The_dog_slips_off_the_frame_and_goes_through(string opening, float offset)
    {
        using var s = GameplaySession.Start(2, 1, prefs: p => p.SetInt(PrefKeys.UnlockLevel(2), 1));
        s.StartPlaying();
        var (outside, inside) = opening == "front door"
            ? (EnvironmentAnchors.FrontDoor.Position + new Vector3(0, 0, -2f), EnvironmentAnchors.Hallway.Position)
            : (EnvironmentAnchors.Gate.Position + new Vector3(0, 0, -2f), EnvironmentAnchors.Gate.Position + new Vector3(0, 0, 2f));
        var side = new Vector3(offset, 0, 0);
        s.MoveActorTo(outside + side);
        s.Hands.RunStraight(inside + side, 3.0, run: false);
        var at = s.Hub.Dog_Main!.Transform.Position;
        Assert.True(at.Z > inside.Z - 0.5f, $"The dog stuck at {at} on its way through the {opening}.");
    }
}
