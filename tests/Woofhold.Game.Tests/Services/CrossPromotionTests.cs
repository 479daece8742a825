/*
 * Covers the cross-promotion tile, the install button's pulse and the reading of the promoted
 * games' settings. Tile tests build a tile with seeded dice and compare the shown game with a
 * second Random of the same seed, which works as long as the tile takes exactly one draw per
 * change. Settings tests go through Load with a real temporary folder, or give text straight to
 * Parse and count games and warnings.
 */
using System.Numerics;
using Woofhold.Engine;
using Woofhold.Game.Content.Services;
using Woofhold.Game.Services;

namespace Woofhold.Game.Tests.Services;

public sealed class CrossPromotionTests
{
    /// <summary>
    /// The object stays inactive until its dice and games are set, because activation makes the
    /// first draw and starts the rotation. Each sprite gets its own size, 40 + i by 30 + i, so a
    /// test can tell which game set the tile's size. The caller owns the returned host and must
    /// dispose it.
    /// </summary>
    private static (HeadlessHost Host, CrossPromotion Tile) Tile(int games, int seed = 3)
    {
        var host = new HeadlessHost(new HostOptions { RethrowScriptErrors = true, LogToConsole = false });
        host.Device.LinkLauncher = _ => true;
        var obj = new SceneObject(host, "Tile", null);
        obj.SetActive(false);
        obj.AddComponent<RectTransform>();
        obj.AddComponent<Image>();
        var tile = obj.AddComponent<CrossPromotion>();
        tile.Dice = new Random(seed);
        for (int i = 0; i < games; i++)
            tile.crossGames.Add(new CrossGame { gameLink = $"https://games.example/{i}", sprite = new Texture("Game" + i, 40 + i, 30 + i) });
        obj.SetActive(true);
        host.Step();
        return (host, tile);
    }

    /// <summary>
    /// Reads before it steps, so the first entry is the draw made on activation. After the last
    /// entry it still steps one more rotation, which leaves currentGame one draw past the end of
    /// the list.
    /// </summary>
    private static List<int> ShownEvery(HeadlessHost host, CrossPromotion tile, int times)
    {
        var shown = new List<int>();
        for (int i = 0; i < times; i++)
        {
            shown.Add(tile.currentGame);
            host.StepSeconds(CrossPromotion.RotationSeconds);
        }
        return shown;
    }

    /// <summary>
    /// A single game needs no rotation, so no routine is started, and 60 seconds, more than eight
    /// rotation periods, change nothing.
    /// </summary>
    [Fact]
    public void One_game_shows_at_its_icon_size_and_never_rotates()
    {
        var (host, tile) = Tile(1);
        using var _ = host;
        Assert.Null(tile.cpRoutine);
        var image = tile.GetComponent<Image>()!;
        Assert.Same(tile.crossGames[0].sprite, image.Texture);
        Assert.Equal(new Vector2(40, 30), tile.GetComponent<RectTransform>()!.SizeDelta);
        host.StepSeconds(60);
        Assert.Same(tile.crossGames[0].sprite, image.Texture);
        Assert.Equal(0, tile.currentGame);
    }

    [Fact]
    public void Several_games_change_every_seven_real_seconds_even_while_the_game_is_almost_frozen()
    {
        var (host, tile) = Tile(4);
        using var _ = host;
        // At this scale seven real seconds are only 0.007 game seconds, so a rotation timed by
        // game time would not change at all.
        host.Time.TimeScale = 0.001f;
        var expectedDice = new Random(3);
        // Draws are independent, so the same game may come up twice in a row; the comparison is
        // with the raw sequence and not with a list of differing games.
        var expected = Enumerable.Range(0, 8).Select(_ => expectedDice.Next(4)).ToList();
        Assert.Equal(expected, ShownEvery(host, tile, 8));
        // The tile is now on its ninth draw, and the picture must have changed along with the
        // index.
        Assert.Same(tile.crossGames[tile.currentGame].sprite, tile.GetComponent<Image>()!.Texture);
    }

    [Fact]
    public void Deactivating_stops_the_rotation_and_reactivating_starts_a_fresh_one_with_a_new_draw()
    {
        var (host, tile) = Tile(5);
        using var _ = host;
        host.StepSeconds(3);
        var first = tile.cpRoutine;
        Assert.NotNull(first);
        tile.Owner.SetActive(false);
        Assert.Null(tile.cpRoutine);
        int shownWhileOff = tile.currentGame;
        // Nearly three rotation periods pass while the tile is off, and the index must not move.
        host.StepSeconds(20);
        Assert.Equal(shownWhileOff, tile.currentGame);

        var dice = new Random(11);
        // The new dice go in before reactivation, since that is when the next draw is taken. The
        // twin above then predicts both this draw and the following one.
        tile.Dice = new Random(11);
        tile.Owner.SetActive(true);
        Assert.NotNull(tile.cpRoutine);
        Assert.NotSame(first, tile.cpRoutine);
        Assert.Equal(dice.Next(5), tile.currentGame);
        // The fresh rotation counts its seven seconds from the reactivation.
        host.StepSeconds(CrossPromotion.RotationSeconds - 0.1);
        int next = dice.Next(5);
        host.StepSeconds(0.2);
        Assert.Equal(next, tile.currentGame);
    }

    [Fact]
    public void A_tap_logs_the_impression_and_opens_the_shown_games_link()
    {
        var (host, tile) = Tile(3);
        using var _ = host;
        tile.GenerateImpression();
        Assert.True(host.Log.Contains(CrossPromotion.ImpressionLogLine));
        Assert.Equal(new[] { tile.crossGames[tile.currentGame].gameLink }, host.Device.OpenedLinks);
    }

    /// <summary>
    /// Sixty steps are enough to reach both ends. The ranges leave a little room beyond 0.9 and 1,
    /// because a frame's step can overshoot the limit before the direction turns. Deactivating puts
    /// the scale back to 1.
    /// </summary>
    [Fact]
    public void The_install_button_pulses_between_ninety_and_a_hundred_percent()
    {
        using var host = new HeadlessHost(new HostOptions { RethrowScriptErrors = true, LogToConsole = false });
        var pulse = new SceneObject(host, "Install", null).AddComponent<InstallButtonAnimation>();
        var scales = new List<float>();
        for (int i = 0; i < 60; i++)
        {
            host.Step();
            scales.Add(pulse.Transform.LocalScale.X);
        }
        Assert.InRange(scales.Min(), 0.885f, 0.9f);
        Assert.InRange(scales.Max(), 1f, 1.011f);
        Assert.Equal(0f, pulse.Transform.LocalScale.Z);
        pulse.Owner.SetActive(false);
        Assert.Equal(1f, pulse.scale);
    }

    [Fact]
    public void The_first_run_writes_the_default_games_and_a_changed_file_is_read_back()
    {
        // A folder name unique to the run keeps the first Load from finding an earlier file, so it
        // has to write one.
        var folder = Path.Combine(Path.GetTempPath(), "woofhold-cross-" + Guid.NewGuid().ToString("N"));
        try
        {
            var log = new EngineLog { ToConsole = false };
            Assert.Equal(CrossPromotionSettings.Defaults, CrossPromotionSettings.Load(folder, log));
            string path = Path.Combine(folder, CrossPromotionSettings.FileName);
            Assert.True(File.Exists(path));
            // The second Load reads the file just written, which proves that the defaults survive
            // being saved and parsed.
            Assert.Equal(CrossPromotionSettings.Defaults, CrossPromotionSettings.Load(folder, log));

            File.WriteAllText(path, """{ "games": [ { "name": "Solo", "link": "https://solo.example/x", "icon": "kite", "background": "#112233", "foreground": "#FFFFFF" } ] }""");
            var game = Assert.Single(CrossPromotionSettings.Load(folder, log));
            Assert.Equal("https://solo.example/x", game.Link);
            Assert.Equal(PromotedGameIcons.Size, PromotedGameIcons.Paint(game).Width);
            Assert.DoesNotContain(log.Lines, l => l.Level == LogLevel.Warning);
        }
        finally
        {
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Text that can't be read as settings gives three games and one warning. Otherwise bad entries
    /// are dropped singly with a warning each: three refused links out of four leave 1 game and 3
    /// warnings. If all are dropped, as with the unknown icon and the bad colour, the list stays
    /// empty and no defaults replace it.
    /// </summary>
    [Theory]
    [InlineData("not json", 3, 1)]
    [InlineData("[1, 2]", 3, 1)]
    [InlineData("""{ "games": 5 }""", 3, 1)]
    [InlineData("""{ "games": [ { "link": "javascript:alert(1)" }, { "link": "file:///etc/passwd" }, { "link": "games/relative" }, { "link": "https://ok.example/" } ] }""", 1, 3)]
    [InlineData("""{ "games": [ { "link": "https://ok.example/", "icon": "dragon" }, { "link": "https://ok.example/", "background": "red" } ] }""", 0, 2)]
    public void Broken_settings_give_safe_games_with_a_log_line_each(string text, int games, int warnings)
    {
        var log = new EngineLog { ToConsole = false };
        var read = CrossPromotionSettings.Parse(text, log);
        Assert.Equal(games, read.Count);
        Assert.Equal(warnings, log.Lines.Count(l => l.Level == LogLevel.Warning));
    }

    /// <summary>
    /// Glues 1 to 29 JSON fragments together per round, which gives mostly broken text and now and
    /// then something parseable. The fixed seed makes a failure repeatable, and an exception from
    /// Parse fails the test by itself.
    /// </summary>
    [Fact]
    public void Random_settings_text_never_throws_and_every_link_kept_is_a_web_link()
    {
        var random = new Random(67);
        string[] pieces = { "{", "}", "[", "]", ",", ":", "\"games\"", "\"link\"", "\"icon\"", "\"cat\"", "\"background\"", "\"#FFAA00\"",
            "\"https://a.example/\"", "\"ftp://x\"", "\"javascript:x\"", "1", "null", "true", " " };
        for (int i = 0; i < 3000; i++)
        {
            var text = string.Concat(Enumerable.Range(0, random.Next(1, 30)).Select(_ => pieces[random.Next(pieces.Length)]));
            var log = new EngineLog { ToConsole = false };
            var games = CrossPromotionSettings.Parse(text, log);
            Assert.All(games, g => Assert.True(DeviceFacts.IsSafeWebLink(g.Link, out _)));
            Assert.True(games.Count <= CrossPromotionSettings.MostGames);
        }
    }
}
