using Woofhold.Engine;
using Woofhold.Game.Content.Props;
using Woofhold.Game.Shared;

namespace Woofhold.Game.Tests.Gameplay;

public sealed class WorldLightTests
{
    public static TheoryData<int, int, string> LevelsAndWorlds => new()
    {
        { 1, 1, GameScenes.Environment.Name },
        { 2, 1, GameScenes.Environment.Name },
        { 4, 1, GameScenes.Town.Name },
    };

    // The renderer lights everything with the first live light, so a second sun would silently take over the world's look.
    [Theory]
    [MemberData(nameof(LevelsAndWorlds))]
    public void A_level_is_lit_by_its_worlds_one_sun(int mode, int level, string world)
    {
        using var session = GameplaySession.Start(mode, level);
        session.WaitForObjective();
        var render = session.Host.GetSystem<RenderWorld>();
        Assert.Single(render.Lights, l => l.IsLive);
        var sun = render.Sun!;
        Assert.Equal(world, sun.Owner.Scene?.Name);
        Assert.Equal(SkyLooks.Day.SunIntensity, sun.Intensity);
        Assert.Equal(SkyLooks.Day.Sun, sun.Color);
    }
}
