/*
 * Checks the light and sky that the renderer ends up with once a level or the menu has loaded.
 * Tables of mode, level and expected name feed the first two tests, which read RenderWorld after
 * the objective has come up and compare it with a SkyLooks entry. The storm case goes on to
 * measure where the rain hangs relative to the camera. The last test leaves a dusk level for the
 * menu, to show that the level's sky does not stay behind.
 */
using System.Numerics;
using Woofhold.Engine;
using Woofhold.Game.Content.Props;
using Woofhold.Game.Gameplay;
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
        // Assert.Single fails on no live light as well as on two.
        Assert.Single(render.Lights, l => l.IsLive);
        var sun = render.Sun!;
        // The sun must belong to the world's scene; one with the same colour that came with the
        // level would fail.
        Assert.Equal(world, sun.Owner.Scene?.Name);
        Assert.Equal(SkyLooks.Day.SunIntensity, sun.Intensity);
        Assert.Equal(SkyLooks.Day.Sun, sun.Color);
    }

    public static TheoryData<int, int, string> LevelSkies => new()
    {
        { 2, 4, SkyLooks.Day.Name },
        { 3, 4, SkyLooks.Dusk.Name },
        { 2, 8, SkyLooks.Day.Name },
        { 3, 8, SkyLooks.Storm.Name },
    };

    // The thief at dusk and the storm watch wear their titles' skies; their day-time versions stay sunny.
    [Theory]
    [MemberData(nameof(LevelSkies))]
    public void A_level_set_at_dusk_or_in_a_storm_wears_its_sky(int mode, int level, string sky)
    {
        using var session = GameplaySession.Start(mode, level);
        session.WaitForObjective();
        session.Host.Step(2);
        var render = session.Host.GetSystem<RenderWorld>();
        var look = new[] { SkyLooks.Day, SkyLooks.Dusk, SkyLooks.Storm }.Single(l => l.Name == sky);
        Assert.Equal(sky, render.SkyMaterial?.Name);
        Assert.Equal(look.Horizon, render.SkyHorizon);
        Assert.Equal(look.AmbientSky, render.AmbientSky);
        Assert.Equal(look.Sun, render.Sun!.Color);
        Assert.Equal(look.SunIntensity, render.Sun.Intensity);

        // Only the storm rains, in a column kept just ahead of the camera however far the view moves.
        var rain = session.Level.GetComponentInChildren<RainFall>(includeInactive: true);
        // The pattern is false when there is no RainFall, so a dry level passes whether it lacks
        // the rain or keeps it switched off.
        Assert.Equal(look == SkyLooks.Storm, rain is { Owner.ActiveInHierarchy: true });
        if (rain is null) return;
        session.StartPlaying();
        session.Host.StepSeconds(1);
        // The last camera in order is the one the rain is measured against.
        var camera = render.CamerasInOrder()[^1].Transform;
        var column = rain.Transform.Position;
        // Height is dropped, so the distance compared with ahead is along the ground only.
        var flat = new Vector2(column.X - camera.Position.X, column.Z - camera.Position.Z);
        Assert.Equal(rain.ahead, flat.Length(), 0.05f);
        // A positive dot product means the column lies within 90 degrees of the way the camera
        // faces.
        Assert.True(flat.X * camera.Forward.X + flat.Y * camera.Forward.Z > 0f, "The rain falls behind the camera.");
        // The camera must be above the column's origin by half to one and a half bands: with a
        // band of 10, between 5 and 15 units.
        Assert.InRange(camera.Position.Y - column.Y, rain.band * 0.5f, rain.band * 1.5f);
    }

    [Fact]
    public void The_menu_shows_its_own_sky_after_a_level_at_dusk()
    {
        using var session = GameplaySession.Start(3, 4);
        session.WaitForObjective();
        session.Host.Scenes.Load(GameScenes.MainMenu);
        var render = session.Host.GetSystem<RenderWorld>();
        // Until the menu's own sun takes over, the renderer may still hold the level's look, so
        // the wait is for the scene that owns the sun.
        Assert.True(session.Host.StepUntil(() => render.Sun?.Owner.Scene?.Name == GameScenes.MainMenu.Name, maxFrames: 600), "The menu never came up.");
        session.Host.Step(10);
        Assert.Null(render.SkyMaterial);
        Assert.Equal(Color.FromHex("#7CC3E8"), render.SkyTop);
    }
}
