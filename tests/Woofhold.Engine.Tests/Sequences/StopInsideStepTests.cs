/*
 * Checks that a sequence step which deactivates its own object, and so stops the sequence it is
 * part of, still runs to its end.
 */
namespace Woofhold.Engine.Tests.Sequences;

public sealed class StopInsideStepTests
{
    private sealed class Closer : Component
    {
        public string? SeenAfterClose;

        public IEnumerator<Wait> CloseSelf()
        {
            string note = "still here";
            yield return Wait.NextFrame;
            // This stops the sequence in the middle of its step; the next line must still run and
            // still see the local set before the wait.
            Owner.SetActive(false);
            SeenAfterClose = note;
        }
    }

    [Fact]
    public void A_step_that_deactivates_its_own_object_finishes_with_its_locals_intact()
    {
        using var host = new HeadlessHost();
        var closer = new SceneObject(host, "Panel").AddComponent<Closer>();
        var sequence = closer.StartSequence(closer.CloseSelf());

        host.Step(2);

        Assert.Equal("still here", closer.SeenAfterClose);
        Assert.False(sequence.IsRunning);
        Assert.Equal(0, host.Scheduler.RunningCount);
    }
}
