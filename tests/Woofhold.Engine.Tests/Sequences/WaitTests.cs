/*
 * Checks how long each kind of wait holds a sequence back, against real time, scaled time, frames,
 * conditions and other sequences. The tests start WaitThen on a script from NewScript, step the
 * host, and see whether the action after the wait has run. Timed tests look once just before the
 * wait is due and once just after, so a wait that ends too early fails as surely as one that ends
 * late.
 */
using Woofhold.Engine.Tests.Support;

namespace Woofhold.Engine.Tests.Sequences;

public class WaitTests
{
    private static IEnumerator<Wait> WaitThen(Wait wait, Action done)
    {
        yield return wait;
        done();
    }

    /// <summary>
    /// The caller owns the host and has to dispose it, which the tests do with a using declaration
    /// on the returned value.
    /// </summary>
    private static (HeadlessHost Host, Probe Script) NewScript()
    {
        var host = new HeadlessHost();
        return (host, Probe.On(new SceneObject(host, "Timer"), new List<string>()));
    }

    /// <summary>
    /// Scale 0 is the sharpest case: the scaled clock does not move at all, yet the real wait must
    /// still end.
    /// </summary>
    [Theory]
    [InlineData(1.0f)]
    [InlineData(0.001f)]
    [InlineData(0f)]
    public void A_real_wait_takes_its_real_seconds_at_any_time_scale(float timeScale)
    {
        var (host, script) = NewScript();
        using var _ = host;
        host.Time.TimeScale = timeScale;
        bool done = false;
        script.StartSequence(WaitThen(Wait.RealSeconds(1), () => done = true));

        host.StepSeconds(0.95);
        Assert.False(done);
        host.StepSeconds(0.1);
        Assert.True(done);
    }

    [Fact]
    public void A_scaled_second_at_time_scale_a_thousandth_takes_a_thousand_real_seconds()
    {
        var (host, script) = NewScript();
        using var _ = host;
        host.Time.TimeScale = 0.001f;
        bool done = false;
        script.StartSequence(WaitThen(Wait.Seconds(1), () => done = true));

        // 995 real seconds at scale 0.001 are 0.995 scaled ones, just short of the wait; ten more
        // make 1.005. Frames of a quarter second keep this to 3980 steps.
        host.StepSeconds(995, dt: 0.25f);
        Assert.False(done);
        host.StepSeconds(10, dt: 0.25f);
        Assert.True(done);
    }

    [Fact]
    public void Scaled_waits_stand_still_at_time_scale_zero_and_resume_with_the_clock()
    {
        var (host, script) = NewScript();
        using var _ = host;
        bool done = false;
        script.StartSequence(WaitThen(Wait.Seconds(1), () => done = true));
        host.StepSeconds(0.5);
        host.Time.TimeScale = 0f;
        host.StepSeconds(100, dt: 0.25f);
        Assert.False(done);
        host.Time.TimeScale = 1f;
        // The half second from before the stop still counts: 0.5 + 0.45 = 0.95 is too little, and
        // the next 0.1 goes past 1.
        host.StepSeconds(0.45);
        Assert.False(done);
        host.StepSeconds(0.1);
        Assert.True(done);
    }

    public static TheoryData<string> ImmediateWaits => new("zero seconds", "zero real seconds", "next frame", "until already true");

    /// <summary>
    /// The last arm serves "until already true", but it would also take a misspelt name, so a new
    /// case needs an arm of its own.
    /// </summary>
    private static Wait Immediate(string kind) => kind switch
    {
        "zero seconds" => Wait.Seconds(0),
        "zero real seconds" => Wait.RealSeconds(0),
        "next frame" => Wait.NextFrame,
        _ => Wait.Until(() => true),
    };

    [Theory]
    [MemberData(nameof(ImmediateWaits))]
    public void A_wait_that_is_already_over_still_yields_one_frame(string kind)
    {
        var (host, script) = NewScript();
        using var _ = host;
        int resumedInFrame = -1;
        int startedInFrame = -1;
        // Starts the sequence from inside a frame, where a wait that is already over could
        // otherwise resume within that same frame.
        script.WhenFrame = p =>
        {
            // The callback runs in each frame; the guard lets it start one sequence and keeps the
            // recorded frame number from being overwritten.
            if (startedInFrame >= 0) return;
            startedInFrame = p.Time.FrameCount;
            p.StartSequence(WaitThen(Immediate(kind), () => resumedInFrame = host.Time.FrameCount));
        };

        host.Step();
        Assert.Equal(-1, resumedInFrame);
        host.Step();
        Assert.Equal(startedInFrame + 1, resumedInFrame);
    }

    [Fact]
    public void Wait_until_resumes_in_the_first_frame_its_condition_holds()
    {
        var (host, script) = NewScript();
        using var _ = host;
        bool open = false;
        int checks = 0;
        int resumedInFrame = -1;
        script.StartSequence(WaitThen(Wait.Until(() => { checks++; return open; }), () => resumedInFrame = host.Time.FrameCount));

        host.Step(5);
        Assert.Equal(-1, resumedInFrame);
        // One check for each frame and none at the start, or there would be six.
        Assert.Equal(5, checks);
        open = true;
        host.Step(3);
        Assert.Equal(6, resumedInFrame);
        // The sixth check finds the condition true; the two frames after it check no more.
        Assert.Equal(6, checks);
    }

    [Fact]
    public void Wait_for_another_sequence_resumes_after_that_one_ends()
    {
        var (host, script) = NewScript();
        using var _ = host;
        var order = new List<string>();
        var inner = script.StartSequence(WaitThen(Wait.Seconds(0.5), () => order.Add("inner")));
        // Started after the inner sequence because it needs that sequence's object to wait on.
        script.StartSequence(WaitThen(Wait.For(inner), () => order.Add("outer")));

        host.StepSeconds(0.4);
        Assert.Empty(order);
        // At 0.6 s in total the inner wait of 0.5 s is over, and the outer sequence has followed
        // it within the same stretch.
        host.StepSeconds(0.2);
        Assert.Equal(["inner", "outer"], order);
    }
}
