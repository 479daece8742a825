/*
 * Checks the order of the lifecycle calls a script receives as objects and components are created,
 * switched on and off, moved in the hierarchy and destroyed. Each entry in a table pairs an action
 * with the full log it must produce, and one theory runs every entry on a fresh host. Probe
 * scripts write their calls to that log, and the actions add marker lines of their own to show
 * which calls come before or after a change. Two separate tests cover changes of parent and the
 * removal of a single component.
 */
using Woofhold.Engine.Tests.Support;

namespace Woofhold.Engine.Tests.Core;

public class LifecycleTests
{
    /// <summary>
    /// Expected is the complete log, so an extra call fails a scenario just as a missing one does.
    /// </summary>
    private sealed record Scenario(Action<HeadlessHost, List<string>> Run, string[] Expected);

    private static readonly Dictionary<string, Scenario> Scenarios = new()
    {
        ["created inactive, then activated"] = new((host, log) =>
        {
            var a = new SceneObject(host, "A");
            a.SetActive(false);
            Probe.On(a, log);
            // Two frames pass while the object is inactive and log nothing; even Created waits for
            // the activation.
            host.Step(2);
            log.Add("activate");
            a.SetActive(true);
            host.Step(2);
        }, ["activate", "A.Created", "A.Enabled", "A.Start", "A.Frame", "A.Late", "A.Frame", "A.Late"]),

        ["another object deactivated during a frame call, then reactivated"] = new((host, log) =>
        {
            var b = new SceneObject(host, "B");
            var a = new SceneObject(host, "A");
            // A was probed before B and so runs first. It switches B off before B's turn, so B has
            // had its Start but gets no Frame or Late in that frame.
            Probe.On(a, log).WhenFrame = p =>
            {
                if (p.Time.FrameCount == 1) b.SetActive(false);
            };
            Probe.On(b, log);
            host.Step();
            log.Add("reactivate");
            // Coming back brings Enabled again, but neither Created nor Start, which are given
            // once.
            b.SetActive(true);
            host.Step();
        }, ["A.Created", "A.Enabled", "B.Created", "B.Enabled", "A.Start", "B.Start",
            "A.Frame", "B.Disabled", "A.Late",
            "reactivate", "B.Enabled", "A.Frame", "B.Frame", "A.Late", "B.Late"]),

        ["object deactivates itself in its frame call"] = new((host, log) =>
        {
            var a = new SceneObject(host, "A");
            // The Late call of the same frame is already dropped, and the two remaining steps add
            // nothing.
            Probe.On(a, log).WhenFrame = p => p.Owner.SetActive(false);
            host.Step(3);
        }, ["A.Created", "A.Enabled", "A.Start", "A.Frame", "A.Disabled"]),

        ["component disabled twice, then re-enabled twice"] = new((host, log) =>
        {
            var probe = Probe.On(new SceneObject(host, "A"), log);
            host.Step();
            probe.Enabled = false;
            // Setting the value it already has must not log a second Disabled; the same holds for
            // the repeated enable below.
            probe.Enabled = false;
            host.Step();
            log.Add("re-enable");
            probe.Enabled = true;
            probe.Enabled = true;
            host.Step();
        }, ["A.Created", "A.Enabled", "A.Start", "A.Frame", "A.Late", "A.Disabled",
            "re-enable", "A.Enabled", "A.Frame", "A.Late"]),

        ["disabled component on an object that becomes active"] = new((host, log) =>
        {
            var a = new SceneObject(host, "A");
            a.SetActive(false);
            var probe = Probe.On(a, log);
            // Activation still gives a disabled component its Created. Enabled waits until the
            // component is switched on, and Start until the frame after that.
            probe.Enabled = false;
            a.SetActive(true);
            host.Step();
            log.Add("enable");
            probe.Enabled = true;
            host.Step();
        }, ["A.Created", "enable", "A.Enabled", "A.Start", "A.Frame", "A.Late"]),

        ["child toggled while its parent is inactive"] = new((host, log) =>
        {
            var parent = new SceneObject(host, "P");
            var child = new SceneObject(host, "C", parent.Transform);
            Probe.On(child, log);
            parent.SetActive(false);
            // The child already got Disabled when its parent went off, so these three switches are
            // silent. They leave the child off, which is why switching the parent on brings no
            // call either.
            child.SetActive(false);
            child.SetActive(true);
            child.SetActive(false);
            log.Add("parent on");
            parent.SetActive(true);
            log.Add("child on");
            child.SetActive(true);
        }, ["C.Created", "C.Enabled", "C.Disabled", "parent on", "child on", "C.Enabled"]),

        ["component added during a frame call"] = new((host, log) =>
        {
            var a = new SceneObject(host, "A");
            Probe.On(a, log).WhenFrame = p =>
            {
                // The new script gets Created and Enabled at once, in the middle of A's frame. Its
                // Start, Frame and Late wait for the next step.
                if (p.Time.FrameCount == 1) Probe.On(new SceneObject(p.Host, "N"), log);
            };
            host.Step(2);
        }, ["A.Created", "A.Enabled", "A.Start", "A.Frame", "N.Created", "N.Enabled", "A.Late",
            "N.Start", "A.Frame", "N.Frame", "A.Late", "N.Late"]),

        ["switched off and on before its first frame"] = new((host, log) =>
        {
            var a = new SceneObject(host, "A");
            var probe = Probe.On(a, log);
            probe.Enabled = false;
            // The component is already disabled, so switching its object off and on logs nothing.
            // Enabled returns only with the component itself, and Start still comes once, in the
            // first step.
            a.SetActive(false);
            a.SetActive(true);
            probe.Enabled = true;
            host.Step();
        }, ["A.Created", "A.Enabled", "A.Disabled", "A.Enabled", "A.Start", "A.Frame", "A.Late"]),

        ["destroyed by another script during a frame call"] = new((host, log) =>
        {
            var a = new SceneObject(host, "A");
            var b = new SceneObject(host, "B");
            var child = new SceneObject(host, "BC", b.Transform);
            Probe.On(a, log).WhenFrame = p =>
            {
                if (p.Time.FrameCount != 1) return;
                // Destruction waits for the end of the frame, so B and its child still get Frame
                // and Late. Teardown then goes from child to parent: BC is disabled and destroyed
                // before B.
                SceneObject.Destroy(b);
                log.Add(b.IsDestroyed ? "destroyed at once" : "destroy deferred");
            };
            Probe.On(b, log);
            Probe.On(child, log);
            host.Step();
            // Logged after the step, to show that the child went together with its parent.
            log.Add(b.IsDestroyed && child.IsDestroyed ? "gone" : "still there");
            host.Step();
        }, ["A.Created", "A.Enabled", "B.Created", "B.Enabled", "BC.Created", "BC.Enabled",
            "A.Start", "B.Start", "BC.Start",
            "A.Frame", "destroy deferred", "B.Frame", "BC.Frame", "A.Late", "B.Late", "BC.Late",
            "BC.Disabled", "BC.Destroyed", "B.Disabled", "B.Destroyed", "gone",
            "A.Frame", "A.Late"]),

        ["made and destroyed in the same frame call"] = new((host, log) =>
        {
            var a = new SceneObject(host, "A");
            Probe.On(a, log).WhenFrame = p =>
            {
                if (p.Time.FrameCount != 1) return;
                var made = new SceneObject(p.Host, "N");
                Probe.On(made, log);
                // The new object was enabled, so it gets Disabled and Destroyed at the end of the
                // frame, but it has no Start or Frame because its first frame never comes.
                SceneObject.Destroy(made);
            };
            host.Step(2);
        }, ["A.Created", "A.Enabled", "A.Start", "A.Frame", "N.Created", "N.Enabled", "A.Late",
            "N.Disabled", "N.Destroyed", "A.Frame", "A.Late"]),

        ["destroyed while never active"] = new((host, log) =>
        {
            var a = new SceneObject(host, "A");
            a.SetActive(false);
            Probe.On(a, log);
            // The probe was not given Created, so it gets no Destroyed either and the log stays
            // empty.
            SceneObject.Destroy(a);
            host.Step();
        }, []),

        ["destroyed from its own timed sequence"] = new((host, log) =>
        {
            var a = new SceneObject(host, "A");
            Probe.On(a, log).SequenceOnStart = DestroyOwnerMidway;
            // Three seconds leave plenty of frames for step 3 to show up if the sequence outlived
            // its owner.
            host.StepSeconds(3);
        }, ["A.Created", "A.Enabled", "A.Start", "A.step 1", "A.Frame", "A.Late",
            "A.Frame", "A.step 2, destroy asked", "A.Late", "A.Disabled", "A.Destroyed"]),
    };

    /// <summary>
    /// Runs up to the first wait as part of Start, so step 1 comes before the first Frame. It
    /// resumes in the next frame between Frame and Late, and asks for the destruction there.
    /// </summary>
    private static IEnumerator<Wait> DestroyOwnerMidway(Probe probe)
    {
        probe.Note("step 1");
        yield return Wait.NextFrame;
        SceneObject.Destroy(probe.Owner);
        // The two texts tell a deferred destruction from an immediate one; the expected log holds
        // the deferred one.
        probe.Note(probe.Owner.IsDestroyed ? "step 2, destroyed at once" : "step 2, destroy asked");
        yield return Wait.NextFrame;
        // Missing from the expected log: the sequence must end with its owner before this wait is
        // over.
        probe.Note("step 3");
    }

    /// <summary>
    /// Passes just the names, so each scenario is a test case of its own and a new table entry is
    /// picked up without further changes.
    /// </summary>
    public static TheoryData<string> ScenarioNames => new(Scenarios.Keys);

    [Theory]
    [MemberData(nameof(ScenarioNames))]
    public void Lifecycle_calls_come_in_order_and_only_on_real_changes(string scenario)
    {
        using var host = new HeadlessHost();
        var log = new List<string>();
        Scenarios[scenario].Run(host, log);
        Assert.Equal(Scenarios[scenario].Expected, log);
    }

    [Fact]
    public void Moving_under_an_inactive_parent_disables_and_moving_back_enables()
    {
        using var host = new HeadlessHost();
        var log = new List<string>();
        var off = new SceneObject(host, "Off");
        off.SetActive(false);
        var a = new SceneObject(host, "A");
        Probe.On(a, log);
        // No step runs in this test, so the calls must come from SetParent itself: Disabled on
        // moving under the inactive parent, Enabled on returning to the root.
        a.Transform.SetParent(off.Transform);
        a.Transform.SetParent(null);
        Assert.Equal(["A.Created", "A.Enabled", "A.Disabled", "A.Enabled"], log);
    }

    [Fact]
    public void A_destroyed_component_leaves_its_object_and_the_others_run_on()
    {
        using var host = new HeadlessHost();
        var log = new List<string>();
        var a = new SceneObject(host, "A");
        var first = Probe.On(a, log);
        // Both probes sit on one object and log under the same name, so their lines can be told
        // apart by count alone.
        Probe.On(a, log);
        host.Step();
        log.Clear();
        SceneObject.Destroy(first);
        // The destroyed component stays attached until the end of the next frame.
        Assert.Equal(2, a.Components.Count);
        host.Step();
        Assert.Single(a.Components);
        Assert.False(first.IsAlive);
        // Two Frame and two Late lines show that the destroyed component still runs its last
        // frame. The single Disabled and Destroyed show that the other one is left alone.
        Assert.Equal(["A.Frame", "A.Frame", "A.Late", "A.Late", "A.Disabled", "A.Destroyed"], log);
    }
}
