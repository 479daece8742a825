using System.Numerics;

namespace Woofhold.Engine.Tests.Collisions;

public sealed class ContactGarbageTests : IDisposable
{
    private readonly HeadlessHost _host = PhysicsScene.NewHost();

    public void Dispose() => _host.Dispose();

    /// <summary>Counts collision reports and checks each one describes the contact it is sent for.</summary>
    private sealed class ReportCheck : Script
    {
        public int Stays;
        public int Wrong;

        protected internal override void OnCollisionStay(Collision collision)
        {
            Stays++;
            // The ground lies below every ball: its normal points up at the receiver.
            if (collision.Object.Name != "Ground" || collision.Normal.Y < 0.9f) Wrong++;
        }
    }

    [Fact]
    public void Two_hundred_resting_bodies_report_their_contacts_every_step_without_garbage()
    {
        PhysicsScene.Ground();
        var checks = new List<ReportCheck>();
        for (int i = 0; i < 200; i++)
        {
            var ball = PhysicsScene.Ball($"Ball {i}", new Vector3(i % 20 * 1.5f - 15f, 0.6f, i / 20 * 1.5f - 7f));
            checks.Add(ball.AddComponent<ReportCheck>());
        }
        _host.Steps(120);

        // A collection started by a test on another thread retires this thread's allocation buffer and shows
        // up in its byte count, so a window in which one ran is measured again.
        long bytes = -1;
        for (int attempt = 0; attempt < 5; attempt++)
        {
            int staysBefore = checks.Sum(c => c.Stays);
            int collections = GC.CollectionCount(0);
            long before = GC.GetAllocatedBytesForCurrentThread();
            _host.Steps(60);
            bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            Assert.Equal(200 * 60, checks.Sum(c => c.Stays) - staysBefore);
            if (GC.CollectionCount(0) == collections) break;
        }

        Assert.Equal(0, bytes);
        Assert.All(checks, c => Assert.Equal(0, c.Wrong));
    }

    [Fact]
    public void A_contact_begun_again_after_ending_is_reported_with_its_own_partner()
    {
        var record = new List<string>();
        PhysicsScene.Ground();
        PhysicsScene.Box("Left", new Vector3(-3, 0.5f, 0), Vector3.One);
        PhysicsScene.Box("Right", new Vector3(3, 0.5f, 0), Vector3.One);
        var crate = PhysicsScene.Box("Crate", new Vector3(-3, 1.5f, 0), Vector3.One);
        var body = crate.AddComponent<RigidBody>();
        ContactLog.On(crate, record);
        _host.Steps(20);
        crate.Transform.Position = new Vector3(3, 1.5f, 0);
        body.Velocity = Vector3.Zero;
        _host.Steps(20);

        Assert.Contains("Crate.CollisionEnter:Left", record);
        Assert.Contains("Crate.CollisionExit:Left", record);
        Assert.Contains("Crate.CollisionEnter:Right", record);
        Assert.Equal("Crate.CollisionStay:Right", record[^1]);
    }
}
