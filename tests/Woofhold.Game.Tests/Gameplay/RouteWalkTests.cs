namespace Woofhold.Game.Tests.Gameplay;

/// <summary>Every level's route can be walked (and driven) to its end with the stick alone, following the guide.</summary>
public sealed class RouteWalkTests
{
    [Theory]
    // The levels whose play is getting places; those with more to do on the way (the kitchen, the homework sheet,
    // the mall's counters, the park's training, the piano, the tub, the shutter; the dog's chases, races and
    // mischief) are played to the end by their own tests.
    [InlineData(1, 1)]
    [InlineData(1, 2)]
    [InlineData(1, 9)]
    [InlineData(1, 11)]
    [InlineData(2, 1)]
    public void The_level_is_played_to_its_end_by_the_stick_alone(int mode, int level)
    {
        using var session = GameplaySession.Start(mode, level);
        session.StartPlaying();
        var reached = new RoutePilot(session).PlayToTheEnd();
        Assert.NotEmpty(reached);
    }
}
