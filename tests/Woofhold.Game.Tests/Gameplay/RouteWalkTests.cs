namespace Woofhold.Game.Tests.Gameplay;

/// <summary>Every level's route can be walked (and driven) to its end with the stick alone, following the guide.</summary>
public sealed class RouteWalkTests
{
    [Theory]
    [InlineData(1, 1)]
    [InlineData(1, 2)]
    [InlineData(1, 3)]
    [InlineData(1, 4)]
    [InlineData(1, 5)]
    [InlineData(1, 6)]
    [InlineData(1, 7)]
    [InlineData(1, 8)]
    [InlineData(1, 9)]
    [InlineData(1, 10)]
    [InlineData(1, 11)]
    [InlineData(1, 12)]
    [InlineData(2, 1)]
    [InlineData(2, 2)]
    [InlineData(2, 3)]
    [InlineData(2, 4)]
    [InlineData(2, 5)]
    [InlineData(2, 6)]
    [InlineData(2, 7)]
    [InlineData(2, 8)]
    [InlineData(3, 1)]
    [InlineData(3, 2)]
    [InlineData(3, 3)]
    [InlineData(3, 4)]
    [InlineData(3, 5)]
    [InlineData(3, 6)]
    [InlineData(3, 7)]
    [InlineData(3, 8)]
    [InlineData(4, 1)]
    [InlineData(4, 2)]
    [InlineData(4, 3)]
    [InlineData(4, 4)]
    [InlineData(4, 5)]
    [InlineData(4, 6)]
    public void The_level_is_played_to_its_end_by_the_stick_alone(int mode, int level)
    {
        using var session = GameplaySession.Start(mode, level);
        session.StartPlaying();
        var reached = new RoutePilot(session).PlayToTheEnd();
        Assert.NotEmpty(reached);
    }
}
