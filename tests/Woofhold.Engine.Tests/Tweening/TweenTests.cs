/*
 * Plays tweens in a HeadlessHost with frames of fixed length and checks where the objects are at
 * chosen moments. xUnit creates the class anew for each test, so the constructor gives each one
 * its own host and cube, and Dispose ends the host. A test starts its tweens, moves time on with
 * Seconds and then reads positions, scales, rotations or callback counts. Linear easing is set
 * where a value midway is worked out by hand.
 */
using System.Numerics;
using Woofhold.Engine.Tests.Support;

namespace Woofhold.Engine.Tests.Tweening;

public sealed class TweenTests : IDisposable
{
    /// <summary>
    /// Twenty frames make one second. Times in the tests should be multiples of this, or they end
    /// between two frames.
    /// </summary>
    private const float Frame = 0.05f;
    private readonly HeadlessHost _host = new();
    private readonly Transform _cube;

    public TweenTests()
    {
        _cube = new SceneObject(_host, "Cube").Transform;
    }

    public void Dispose() => _host.Dispose();

    private void Seconds(double s) => _host.StepSeconds(s, Frame);

    [Fact]
    public void A_move_plays_its_full_length_from_the_next_frame_and_lands_exactly()
    {
        _cube.MoveTo(new Vector3(10, 0, 0), 1f).SetEase(Ease.Linear);
        Assert.Equal(0f, _cube.Position.X);
        Seconds(0.5);
        Assert.Equal(5f, _cube.Position.X, 3);
        // Goes 0.1 s past the end, so rounding in the summed frame times cannot leave the tween
        // just short. The landing is then compared without a tolerance.
        Seconds(0.6);
        Assert.Equal(new Vector3(10, 0, 0), _cube.Position);
        Assert.False(Tweens.IsTweening(_cube));
    }

    [Fact]
    public void Without_an_easing_set_the_default_curve_is_used()
    {
        _cube.LocalMoveTo(new Vector3(0, 4, 0), 1f);
        Seconds(0.5);
        // With the default OutQuad the curve is at 0.75 halfway, so Y is 3 and not the 2 of a
        // linear move.
        Assert.Equal(4f * Easing.Evaluate(Easing.Default, 0.5f), _cube.LocalPosition.Y, 3);
    }

    [Fact]
    public void The_delay_holds_the_start_and_the_start_callback_fires_once_when_it_ends()
    {
        int starts = 0, completes = 0;
        _cube.ScaleTo(3f, 1f).SetEase(Ease.Linear).SetDelay(0.5f).OnStart(() => starts++).OnComplete(() => completes++);
        // One frame short of the 0.5 s delay.
        Seconds(0.45);
        Assert.Equal(0, starts);
        Assert.Equal(Vector3.One, _cube.LocalScale);
        Seconds(0.55);
        Assert.Equal(1, starts);
        // One second has passed, half of it delay, so the scale is halfway from 1 to 3.
        Assert.Equal(2f, _cube.LocalScale.X, 2);
        Seconds(1);
        Assert.Equal((1, 1), (starts, completes));
        Assert.Equal(new Vector3(3), _cube.LocalScale);
    }

    [Fact]
    public void Restart_loops_replay_from_the_start_and_forever_loops_never_complete()
    {
        bool finiteDone = false, foreverDone = false;
        var other = new SceneObject(_host, "Other").Transform;
        _cube.MoveTo(new Vector3(10, 0, 0), 1f).SetEase(Ease.Linear).SetLoops(3).OnComplete(() => finiteDone = true);
        other.MoveTo(new Vector3(10, 0, 0), 1f).SetEase(Ease.Linear).SetLoops(-1).OnComplete(() => foreverDone = true);

        Seconds(2.5);
        // Two loops have finished and the third is half done. A tween that did not start over
        // would stand at 10.
        Assert.Equal(5f, _cube.Position.X, 2);
        Assert.Equal(5f, other.Position.X, 2);
        Assert.False(finiteDone);
        Seconds(0.6);
        Assert.True(finiteDone);
        Assert.Equal(10f, _cube.Position.X);
        Seconds(30);
        Assert.False(foreverDone);
        Assert.True(Tweens.IsTweening(other));
    }

    [Fact]
    public void Yoyo_loops_go_back_and_forth_and_an_even_count_ends_at_the_start()
    {
        _cube.MoveTo(new Vector3(10, 0, 0), 1f).SetEase(Ease.Linear).SetLoops(4, LoopType.Yoyo);
        Seconds(1.25);
        // The first loop reaches 10 and the second has come back a quarter of the way, to 7.5.
        Assert.Equal(7.5f, _cube.Position.X, 2);
        Seconds(3);
        // At 4.25 s all four loops are over, and the fourth ran backwards to 0.
        Assert.Equal(0f, _cube.Position.X, 4);
    }

    [Fact]
    public void Kill_stops_where_the_tween_is_and_kill_with_complete_jumps_to_the_end_once()
    {
        int completes = 0;
        var stopped = _cube.MoveTo(new Vector3(10, 0, 0), 1f).SetEase(Ease.Linear).OnComplete(() => completes++);
        Seconds(0.5);
        stopped.Kill();
        Seconds(1);
        // The extra second shows that a killed tween stays at its halfway point.
        Assert.Equal(5f, _cube.Position.X, 2);
        Assert.Equal(0, completes);
        Assert.False(stopped.IsActive);

        var finished = _cube.ScaleTo(2f, 1f).OnComplete(() => completes++);
        finished.Kill(complete: true);
        // The second call must change nothing: the count of 1 below comes from the first call
        // alone.
        finished.Kill(complete: true);
        Seconds(1);
        Assert.Equal(new Vector3(2), _cube.LocalScale);
        Assert.Equal(1, completes);
        Assert.True(finished.IsComplete);
    }

    [Fact]
    public void Killing_an_elements_tweens_leaves_the_fades_of_its_opacity_group()
    {
        var panel = new SceneObject(_host, "Panel");
        var rect = panel.AddComponent<RectTransform>();
        var group = panel.AddComponent<CanvasGroup>();
        rect.AnchorPosTo(new Vector2(0, 100), 1f);
        rect.ScaleTo(new Vector3(2), 1f);
        group.FadeTo(0f, 1f).SetEase(Ease.Linear);
        Seconds(0.5);

        // The return value counts the tweens stopped: the move and the scale. The fade belongs to
        // the CanvasGroup, another component of the same object, and plays on.
        Assert.Equal(2, Tweens.Kill(rect));
        Seconds(1);

        // Neither back at 0 nor on to 100: the element stays where the kill caught it.
        Assert.True(rect.AnchoredPosition.Y is > 10f and < 90f);
        Assert.Equal(0f, group.Alpha);
        Assert.Equal(0, Tweens.Kill(rect));
    }

    [Fact]
    public void Real_time_tweens_and_delayed_calls_play_at_time_scale_zero_while_scaled_ones_wait()
    {
        var scaled = new SceneObject(_host, "Scaled").Transform;
        bool realCalled = false, scaledCalled = false;
        _host.Time.TimeScale = 0f;
        _cube.MoveTo(new Vector3(10, 0, 0), 1f).SetRealTime();
        scaled.MoveTo(new Vector3(10, 0, 0), 1f);
        Tweens.DelayedCall(0.5f, () => realCalled = true, realTime: true);
        Tweens.DelayedCall(0.5f, () => scaledCalled = true);

        // Real time passes the end of each tween and call, while game time stays at 0.
        Seconds(1.1);

        Assert.Equal(10f, _cube.Position.X);
        Assert.Equal(0f, scaled.Position.X);
        Assert.True(realCalled);
        Assert.False(scaledCalled);
    }

    /// <summary>
    /// At 0.6 of the way 720 degrees give 432, a full turn and 72. The local row is at 360 halfway,
    /// which brings it back to 30.
    /// </summary>
    [Theory]
    // Shortest way from yaw 0 to 350 turns back through 355.
    [InlineData(RotateMode.Shortest, 0f, 350f, 0.5f, 355f)]
    // Every degree counts: 0 to 720 is at 180 after a quarter.
    [InlineData(RotateMode.Beyond360, 0f, 720f, 0.25f, 180f)]
    [InlineData(RotateMode.Beyond360, 0f, 720f, 0.6f, 72f)]
    // Adding 720 from yaw 30 makes two whole turns.
    [InlineData(RotateMode.WorldAxisAdd, 30f, 720f, 0.25f, 210f)]
    [InlineData(RotateMode.LocalAxisAdd, 30f, 720f, 0.5f, 30f)]
    public void Rotation_modes_turn_the_documented_way(RotateMode mode, float startYaw, float endYaw, float at, float expectedYaw)
    {
        _cube.EulerAngles = new Vector3(0, startYaw, 0);
        _cube.RotateTo(new Vector3(0, endYaw, 0), 1f, mode).SetEase(Ease.Linear);
        Seconds(at);
        Near.Equal(EulerMath.FromEuler(0, expectedYaw, 0), _cube.Rotation, 0.6f);
    }

    [Fact]
    public void World_and_local_adding_turn_about_different_axes()
    {
        var other = new SceneObject(_host, "Other").Transform;
        // The tilt about Z separates the world's Y axis from the object's own; without it both
        // modes would give the same result.
        _cube.EulerAngles = other.EulerAngles = new Vector3(0, 0, 90);
        _cube.RotateTo(new Vector3(0, 90, 0), 0.5f, RotateMode.WorldAxisAdd);
        other.RotateTo(new Vector3(0, 90, 0), 0.5f, RotateMode.LocalAxisAdd);
        Seconds(0.6);
        // In a quaternion product the right factor applies first. A world turn therefore stands
        // left of the starting rotation and a local turn right of it.
        Near.Equal(EulerMath.FromEuler(0, 90, 0) * EulerMath.FromEuler(0, 0, 90), _cube.Rotation);
        Near.Equal(EulerMath.FromEuler(0, 0, 90) * EulerMath.FromEuler(0, 90, 0), other.Rotation);
    }

    [Fact]
    public void A_sequence_plays_appended_tweens_one_after_another_and_joined_ones_together()
    {
        var b = new SceneObject(_host, "B").Transform;
        var c = new SceneObject(_host, "C").Transform;
        bool done = false;
        var sequence = Tweens.Sequence();
        // The cube moves from 0 to 1 s. Append puts b after it, from 1 to 2 s, and Join starts c
        // together with b, from 1 to 3 s.
        sequence.Append(_cube.MoveTo(new Vector3(2, 0, 0), 1f).SetEase(Ease.Linear))
            .Append(b.MoveTo(new Vector3(2, 0, 0), 1f).SetEase(Ease.Linear))
            .Join(c.MoveTo(new Vector3(4, 0, 0), 2f).SetEase(Ease.Linear));
        sequence.OnComplete(() => done = true);

        Seconds(0.5);
        Assert.Equal((1f, 0f, 0f), (MathF.Round(_cube.Position.X, 2), b.Position.X, c.Position.X));
        Seconds(1);
        Assert.Equal(2f, _cube.Position.X);
        // At 1.5 s b is half way to 2 and c a quarter of the way to 4, so both are at 1.
        Assert.Equal(1f, b.Position.X, 2);
        Assert.Equal(1f, c.Position.X, 2);
        Assert.False(done);
        Seconds(1.6);
        // The sequence completes with its longest part, c at 3 s, not with the tween appended
        // last.
        Assert.True(done);
        Assert.Equal((2f, 2f, 4f), (_cube.Position.X, b.Position.X, c.Position.X));
    }

    [Fact]
    public void A_tween_of_a_destroyed_object_ends_without_callbacks()
    {
        bool completed = false;
        _cube.MoveTo(new Vector3(10, 0, 0), 1f).OnComplete(() => completed = true);
        SceneObject.Destroy(_cube.Owner);
        Seconds(2);
        Assert.False(completed);
        // The tween must be removed from the system too, not just stay silent.
        Assert.Equal(0, _host.GetSystem<TweenSystem>().ActiveCount);
    }

    [Fact]
    public void A_failing_callback_is_logged_when_errors_are_not_rethrown()
    {
        _host.RethrowScriptErrors = false;
        Tweens.DelayedCall(0.1f, () => throw new InvalidOperationException("oops"));
        // An exception that got out of the host would end the test here, before the log is
        // checked.
        Seconds(0.3);
        Assert.Contains(_host.Log.Lines, l => l.Level == LogLevel.Error && l.Text.Contains("oops"));
    }
}
