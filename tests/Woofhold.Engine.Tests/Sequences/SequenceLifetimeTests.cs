/*
 * Checks when sequences and calls delayed by name start, stop and survive. Sequences are iterators
 * that yield waits; the tests start them on a script, move the host's clock with Step or
 * StepSeconds, and read the step list or counters the iterators fill. Delayed calls go through
 * Invoke and InvokeRepeating and are counted by Caller. The two differ in lifetime: deactivating
 * the object ends its sequences, while its delayed calls go on until they are cancelled or the
 * object is destroyed.
 */
using Woofhold.Engine.Tests.Support;

namespace Woofhold.Engine.Tests.Sequences;

public class SequenceLifetimeTests
{
    /// <summary>
    /// Target for calls by name. The tests pass "Bark" and "Tick" as strings, so renaming a method
    /// here breaks them without a compile error.
    /// </summary>
    private sealed class Caller : Script
    {
        public int Barks;
        public int Ticks;

        public void Bark() => Barks++;

        private void Tick() => Ticks++;
    }

    /// <summary>
    /// The first entry is added as soon as the sequence starts; the two waits then make a full run
    /// last 2 seconds.
    /// </summary>
    private static IEnumerator<Wait> ThreeSteps(List<string> steps)
    {
        steps.Add("first");
        yield return Wait.Seconds(1);
        steps.Add("second");
        yield return Wait.Seconds(1);
        steps.Add("third");
    }

    /// <summary>
    /// Never ends by itself, so a counter that stops growing means the sequence was stopped from
    /// outside.
    /// </summary>
    private static IEnumerator<Wait> CountFrames(Action tick)
    {
        while (true)
        {
            tick();
            yield return Wait.NextFrame;
        }
    }

    [Fact]
    public void Deactivation_stops_a_sequence_and_a_restart_begins_at_its_first_step()
    {
        using var host = new HeadlessHost();
        var obj = new SceneObject(host, "Walker");
        var probe = Probe.On(obj, new List<string>());
        var steps = new List<string>();
        var first = probe.StartSequence(ThreeSteps(steps));
        host.StepSeconds(0.5);

        obj.SetActive(false);
        Assert.False(first.IsRunning);
        // Longer than the 2 seconds a full run takes, so a sequence that was merely paused would
        // have added more steps by now.
        host.StepSeconds(3);
        Assert.Equal(["first"], steps);

        obj.SetActive(true);
        var second = probe.StartSequence(ThreeSteps(steps));
        host.StepSeconds(2.1);
        // The leading "first" is left from the stopped run; the other three come from the new one,
        // which did not pick up where the old one stood.
        Assert.Equal(["first", "first", "second", "third"], steps);
        Assert.False(second.IsRunning);
    }

    [Fact]
    public void Deactivating_a_parent_stops_the_sequences_of_its_children()
    {
        using var host = new HeadlessHost();
        var parent = new SceneObject(host, "Parent");
        var child = new SceneObject(host, "Child", parent.Transform);
        var sequence = Probe.On(child, new List<string>()).StartSequence(ThreeSteps(new List<string>()));
        parent.SetActive(false);
        Assert.False(sequence.IsRunning);
    }

    [Fact]
    public void A_sequence_started_on_an_inactive_object_does_not_run_and_says_so()
    {
        using var host = new HeadlessHost();
        var obj = new SceneObject(host, "Sleeper");
        var probe = Probe.On(obj, new List<string>());
        obj.SetActive(false);
        var steps = new List<string>();
        // A sequence object comes back even when the start is refused, so the caller can ask it
        // whether it runs.
        var sequence = probe.StartSequence(ThreeSteps(steps));
        Assert.False(sequence.IsRunning);
        Assert.Empty(steps);
        Assert.Contains(host.Log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("Sleeper", StringComparison.Ordinal));
    }

    [Fact]
    public void Stop_all_sequences_stops_only_this_scripts_sequences_and_leaves_delayed_calls()
    {
        using var host = new HeadlessHost();
        var obj = new SceneObject(host, "Both");
        var caller = obj.AddComponent<Caller>();
        var other = Probe.On(obj, new List<string>());
        int a = 0, b = 0, c = 0;
        var first = caller.StartSequence(CountFrames(() => a++));
        var second = caller.StartSequence(CountFrames(() => b++));
        var elsewhere = other.StartSequence(CountFrames(() => c++));
        caller.InvokeRepeating("Bark", 0.1f, 0.1f);
        host.Step(2);

        caller.StopAllSequences();
        host.StepSeconds(1);
        Assert.False(first.IsRunning);
        Assert.False(second.IsRunning);
        // Each counter goes up once at the start and once in each of the two frames: 1 + 2 = 3.
        // The second after the stop adds nothing.
        Assert.Equal((3, 3), (a, b));
        Assert.True(elsewhere.IsRunning);
        Assert.True(c > 3);
        Assert.True(caller.IsInvoking("Bark"));
        // About ten calls fall due in a little over a second at 0.1 s apart; asking for nine
        // leaves room for rounding at the edge.
        Assert.True(caller.Barks >= 9);
    }

    [Fact]
    public void Invoke_calls_a_method_by_name_once_after_its_delay()
    {
        using var host = new HeadlessHost();
        var caller = new SceneObject(host, "Dog").AddComponent<Caller>();
        caller.Invoke("Bark", 1f);
        Assert.True(caller.IsInvoking("Bark"));
        host.StepSeconds(0.95);
        Assert.Equal(0, caller.Barks);
        // Brings the total to 1.05 s, just past the delay of 1 s that 0.95 s had not reached.
        host.StepSeconds(0.1);
        Assert.Equal(1, caller.Barks);
        host.StepSeconds(3);
        Assert.Equal(1, caller.Barks);
        Assert.False(caller.IsInvoking("Bark"));
    }

    [Fact]
    public void Invoke_repeating_reaches_private_methods_and_cancel_by_name_stops_only_that_one()
    {
        using var host = new HeadlessHost();
        var caller = new SceneObject(host, "Dog").AddComponent<Caller>();
        caller.InvokeRepeating("Tick", 0.5f, 0.25f);
        caller.InvokeRepeating("Bark", 0.5f, 0.25f);
        host.StepSeconds(1.6);
        // Calls fall at 0.5, 0.75, 1.0, 1.25 and 1.5 s, which makes five by 1.6 s.
        Assert.Equal(5, caller.Ticks);

        caller.CancelInvoke("Tick");
        host.StepSeconds(1);
        Assert.Equal(5, caller.Ticks);
        // Bark goes on at 1.75, 2.0, 2.25 and 2.5 s, so 5 + 4 = 9 by 2.6 s, while Tick stays at
        // five.
        Assert.Equal(9, caller.Barks);
        Assert.False(caller.IsInvoking("Tick"));

        // Without a name it cancels what is left on this script, here the repeating Bark.
        caller.CancelInvoke();
        host.StepSeconds(1);
        Assert.Equal(9, caller.Barks);
    }

    [Fact]
    public void Invoke_of_a_missing_method_logs_and_calls_nothing()
    {
        using var host = new HeadlessHost();
        var caller = new SceneObject(host, "Dog").AddComponent<Caller>();
        caller.Invoke("Fetch", 0f);
        host.Step(2);
        Assert.False(caller.IsInvoking("Fetch"));
        Assert.Contains(host.Log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("Fetch", StringComparison.Ordinal));
    }

    [Fact]
    public void Delayed_calls_survive_deactivation_but_not_destruction()
    {
        using var host = new HeadlessHost();
        var obj = new SceneObject(host, "Dog");
        var caller = obj.AddComponent<Caller>();
        caller.Invoke("Bark", 0.5f);
        // The object is already inactive when the call falls due at 0.5 s, and the call is made
        // all the same.
        obj.SetActive(false);
        host.StepSeconds(1);
        Assert.Equal(1, caller.Barks);

        // Made active again so that destruction alone can be the reason why the second call is not
        // made.
        obj.SetActive(true);
        caller.Invoke("Bark", 0.5f);
        SceneObject.Destroy(obj);
        host.StepSeconds(1);
        Assert.Equal(1, caller.Barks);
    }
}
