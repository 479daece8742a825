using System.Numerics;
using Woofhold.Engine;
using Woofhold.Game.Minigames.Puzzle;

namespace Woofhold.Game.Tests.Performance;

/// <summary>
/// The puzzle while its tiles move, which the budget row's long warm-up leaves behind: the start-up shuffle
/// (two seconds, then a tap every 0.02 s for six more) and a player's slides, clicked through the pointer on
/// one tile beside the gap, back and forth, each click before the last slide has settled. A first round
/// warms what the engine keeps from scene to scene (lists that grow to the number of tiles moving at once,
/// the gap's first switching off, the clips); then the player restarts the level and the second round is
/// measured from half a second in.
/// </summary>
[Collection(FrameAllocationCollection.Name)]
public sealed class PuzzleFrameAllocationTests
{
    private const int WarmUpFrames = 30;

    // From before the gap is chosen until the shuffle's last slides have settled: its 180 taps take two frames
    // each at 60 frames a second.
    private const int ShuffleFrames = 570;

    private const int WarmUpClicks = 2;
    private const int MeasuredClicks = 12;
    private const int FramesPerClick = 16;

    [Fact]
    public void The_shuffle_and_a_players_slides_allocate_nothing_per_frame()
    {
        var (host, _) = FrameBudgets.Find("puzzle").Begin();
        using var _ = host;
        SceneRun.Step(host, WarmUpFrames + ShuffleFrames);
        WarmFrames.Measure(host, null, WarmUpClicks * FramesPerClick, play: new Slides(host).Click);
        var first = PuzzleGameManager._instance!;
        first.restart_game_play();
        for (int i = 0; i < 60 && (PuzzleGameManager._instance is not { } m || m == first || m.PuzzleObject!.Tiles.Count() == 0); i++)
            SceneRun.Step(host, 1);
        var board = PuzzleGameManager._instance!.PuzzleObject!;
        Assert.NotEqual(first, PuzzleGameManager._instance);
        SceneRun.Step(host, WarmUpFrames);
        Assert.True(board.Tiles.All(t => t.Active), "the gap was chosen before the measure began");

        var shuffle = WarmFrames.Measure(host, null, ShuffleFrames);

        Assert.True(shuffle.EnoughMeasured, $"a collection ran in {shuffle.FramesWithCollection} of {shuffle.Played} shuffle frames.");
        Assert.True(board.Tiles.All(IsAtTarget), "the shuffle's slides had not settled when the measure ended");
        Assert.NotEqual(new Vector2(0, 0), board.Tiles.Single(t => !t.Active).GridLocation);
        Assert.True(shuffle.Bytes == 0, $"the shuffle: {shuffle.FramesWithGarbage} of {shuffle.Played} frames allocated, {shuffle.Bytes} bytes in all.");

        var slides = new Slides(host);
        var clicks = WarmFrames.Measure(host, null, MeasuredClicks * FramesPerClick, play: slides.Click);

        Assert.Equal(MeasuredClicks, slides.Made);
        Assert.True(clicks.EnoughMeasured, $"a collection ran in {clicks.FramesWithCollection} of {clicks.Played} frames of slides.");
        Assert.True(clicks.Bytes == 0, $"a player's slides: {clicks.FramesWithGarbage} of {clicks.Played} frames allocated, {clicks.Bytes} bytes in all.");
    }

    private static bool IsAtTarget(ST_PuzzleTile t) =>
        Vector3.DistanceSquared(t.Transform.LocalPosition, t.TargetPosition) < PuzzleRules.Epsilon;

    /// <summary>The player's hand: presses on a tile beside the gap every few frames, and counts the slides it made.</summary>
    private sealed class Slides
    {
        private readonly HeadlessHost _host;
        private readonly Camera _camera;
        private readonly ST_PuzzleTile _tile;
        private Vector2 _cell;

        public Slides(HeadlessHost host)
        {
            _host = host;
            var manager = PuzzleGameManager._instance!;
            _camera = manager.mainCam!.GetComponent<Camera>()!;
            var board = manager.PuzzleObject!;
            var gap = board.Tiles.Single(t => !t.Active);
            _tile = board.Tiles.First(t => Vector2.DistanceSquared(t.GridLocation, gap.GridLocation) == 1f);
            _cell = _tile.GridLocation;
        }

        public int Made { get; private set; }

        public void Click(int frame)
        {
            if (_tile.GridLocation != _cell) Made++;
            _cell = _tile.GridLocation;
            if (frame % FramesPerClick != 0)
            {
                _host.PointerUp();
                return;
            }
            var pixel = _camera.WorldToScreenPoint(_tile.Transform.Position);
            _host.PointerDown(new Vector2(pixel.X, pixel.Y));
        }
    }
}
