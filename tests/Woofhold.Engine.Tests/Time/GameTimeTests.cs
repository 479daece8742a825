/*
 * Checks GameTime alone and inside a HeadlessHost: how frame lengths are clamped and scaled, and
 * how they become physics steps of fixed length. BeginFrame takes the real length of a frame and
 * returns how many steps are due. PhysicsClock sits in a scene and records the steps the host
 * really runs.
 */
using Woofhold.Engine.Tests.Support;

namespace Woofhold.Engine.Tests.Time;

public class GameTimeTests
{
    private sealed class PhysicsClock : Script
    {
        public double Simulated;
        public int Steps;

        protected internal override void OnPhysicsStep()
        {
            Steps++;
            // During a physics step DeltaTime is the step length, not the frame's, and the total
            // depends on that.
            Simulated += Time.DeltaTime;
        }
    }

    [Theory]
    [InlineData(10f, 1f / 3f)]
    [InlineData(float.MaxValue, 1f / 3f)]
    [InlineData(float.PositiveInfinity, 0f)]
    [InlineData(-0.5f, 0f)]
    [InlineData(float.NaN, 0f)]
    [InlineData(0.02f, 0.02f)]
    public void Frame_times_are_clamped_to_what_the_game_can_simulate(float given, float used)
    {
        var time = new GameTime { TimeScale = 0.5f };
        time.BeginFrame(given);
        Assert.Equal(used, time.UnscaledDeltaTime, 6);
        // Clamping comes before scaling: 10 s becomes 1/3 s, and at half speed 1/6 s of game time.
        Assert.Equal(used * 0.5f, time.FrameDelta, 6);
        Assert.Equal(used, time.RealTime, 6);
        Assert.Equal(used * 0.5, time.Time, 6);
        Assert.Equal(1, time.FrameCount);
    }

    [Theory]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    [InlineData(float.NegativeInfinity)]
    public void A_bad_time_scale_stops_game_time_instead_of_running_it_backwards(float scale)
    {
        var time = new GameTime { TimeScale = scale };
        Assert.Equal(0f, time.TimeScale);
        time.BeginFrame(0.1f);
        Assert.Equal(0.0, time.Time);
    }

    [Fact]
    public void The_accumulator_runs_one_physics_step_per_step_length_of_game_time()
    {
        var time = new GameTime();
        var steps = new List<int>();
        for (int i = 0; i < 60; i++) steps.Add(time.BeginFrame(1f / 60f));
        // Sixty frames make one second, and 50 steps in it means 0.02 s each. The first frame,
        // about 0.0167 s, is too short for one.
        Assert.Equal(50, steps.Sum());
        Assert.All(steps, s => Assert.InRange(s, 0, 1));
        Assert.Equal(0, steps[0]);
    }

    [Fact]
    public void A_long_frame_runs_at_most_the_cap_and_drops_the_rest_of_the_backlog()
    {
        var time = new GameTime { MaxPhysicsStepsPerFrame = 8 };
        // A third of a second holds 16 whole steps and about 0.013 s over, but only 8 may run. Had
        // even that remainder been kept, the next 0.01 s would complete a step; instead it takes
        // two such frames.
        Assert.Equal(8, time.BeginFrame(1f / 3f));
        Assert.Equal(0, time.BeginFrame(0.01f));
        Assert.Equal(1, time.BeginFrame(0.01f));
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.5f)]
    [InlineData(0.001f)]
    public void Physics_steps_simulate_as_much_game_time_as_the_frames_do(float scale)
    {
        using var host = new HeadlessHost();
        var clock = new SceneObject(host, "Clock").AddComponent<PhysicsClock>();
        host.Time.TimeScale = scale;
        host.StepSeconds(40, dt: 0.1f);

        double step = host.Time.PhysicsStep;
        Assert.Equal(clock.Steps * step, clock.Simulated, 4);
        // Physics may lag behind game time by less than a step, the part still waiting in the
        // accumulator, and must not run ahead.
        Assert.InRange(host.Time.Time - clock.Simulated, 0, step);
    }

    [Fact]
    public void Delta_time_outside_a_physics_step_is_the_scaled_frame()
    {
        using var host = new HeadlessHost();
        host.Time.TimeScale = 0.25f;
        host.Step(1, dt: 0.1f);
        Assert.False(host.Time.InPhysicsStep);
        Assert.Equal(0.025f, host.Time.DeltaTime, 6);
    }
}
