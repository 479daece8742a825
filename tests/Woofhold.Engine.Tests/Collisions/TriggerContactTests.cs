/*
 * Checks when overlapping objects are told of enter, stay and exit, which side hears first, and
 * what happens when a contact ends because something is disabled, deactivated or destroyed.
 * ContactLog scripts on both objects write to one shared record, so its order is the order of
 * delivery across the pair. The tests step the host and compare that record with the expected
 * lines. Some use the log's callback to switch a collider off or throw in the middle of delivery.
 */
using System.Numerics;

namespace Woofhold.Engine.Tests.Collisions;

public sealed class TriggerContactTests : IDisposable
{
    private readonly HeadlessHost _host = PhysicsScene.NewHost();
    private readonly List<string> _record = new();

    public void Dispose() => _host.Dispose();

    private static string[] Collapse(IEnumerable<string> lines)
    {
        var result = new List<string>();
        foreach (var l in lines)
            if (result.Count == 0 || result[^1] != l) result.Add(l);
        return result.ToArray();
    }

    [Fact]
    public void A_body_passing_through_a_trigger_enters_stays_and_exits_on_both_sides_in_creation_order()
    {
        // The zone is created before the ball, so its side must be notified first on enter and on
        // exit.
        var zone = PhysicsScene.Box("Zone", Vector3.Zero, new Vector3(2, 2, 2), trigger: true);
        var ball = PhysicsScene.Ball("Ball", new Vector3(-3, 0, 0), gravity: false, velocity: new Vector3(5, 0, 0));
        ContactLog.On(zone, _record);
        ContactLog.On(ball, _record);

        // At 0.1 per step the ball travels from x = -3 to 3. It meets the zone at x = -1.5 and
        // leaves it at 1.5, well before the steps run out.
        _host.Steps(60);

        Assert.Equal(new[] { "Zone.TriggerEnter:Ball", "Ball.TriggerEnter:Zone" }, _record.Take(2));
        Assert.Equal(new[] { "Zone.TriggerExit:Ball", "Ball.TriggerExit:Zone" }, _record.TakeLast(2));
        var middle = _record.Skip(2).SkipLast(2).ToList();
        Assert.All(middle, l => Assert.Contains("TriggerStay", l));
        // The ball overlaps the 2-unit zone (plus its own 1-unit width) for 3 units at 0.1 per step.
        int zoneStays = middle.Count(l => l == "Zone.TriggerStay:Ball");
        Assert.InRange(zoneStays, 28, 31);
        Assert.Equal(zoneStays, middle.Count(l => l == "Ball.TriggerStay:Zone"));
        // Together with the equal counts above, this proves that the middle holds nothing but one
        // stay per side for each step.
        Assert.Equal(2 * zoneStays, middle.Count);
    }

    /// <summary>
    /// Ways to break an overlap without moving anything apart. They differ in who can still listen:
    /// a deactivated zone or a destroyed ball hears no exit, while disabling a collider or a body
    /// leaves the log scripts on both objects running.
    /// </summary>
    public enum Ending { ZoneColliderDisabled, ZoneObjectDeactivated, BallDestroyed, BallBodyDisabled }

    [Theory]
    [InlineData(Ending.ZoneColliderDisabled, true, true)]
    [InlineData(Ending.ZoneObjectDeactivated, false, true)]
    [InlineData(Ending.BallDestroyed, true, false)]
    [InlineData(Ending.BallBodyDisabled, true, true)]
    public void Ending_a_contact_mid_overlap_sends_one_exit_to_each_side_that_still_listens(Ending ending, bool zoneHearsExit, bool ballHearsExit)
    {
        var zone = PhysicsScene.Box("Zone", Vector3.Zero, new Vector3(2, 2, 2), trigger: true);
        var ball = PhysicsScene.Ball("Ball", Vector3.Zero, gravity: false);
        ContactLog.On(zone, _record);
        ContactLog.On(ball, _record);
        // Several steps carry the contact past its enter, so the ending hits an established
        // overlap.
        _host.Steps(3);
        Assert.Contains("Ball.TriggerStay:Zone", _record);
        // Dropping the earlier lines leaves just what the ending causes.
        _record.Clear();

        switch (ending)
        {
            case Ending.ZoneColliderDisabled: zone.GetComponent<BoxCollider>()!.Enabled = false; break;
            case Ending.ZoneObjectDeactivated: zone.SetActive(false); break;
            case Ending.BallDestroyed: SceneObject.Destroy(ball); break;
            case Ending.BallBodyDisabled: ball.GetComponent<RigidBody>()!.Enabled = false; break;
        }
        _host.Steps(5);

        // Destruction waits for the end of the frame, so a destroyed ball still stays for that frame's step.
        var expected = new List<string>();
        if (zoneHearsExit) expected.Add("Zone.TriggerExit:Ball");
        if (ballHearsExit) expected.Add("Ball.TriggerExit:Zone");
        // After any leading stays the record must be exactly the expected exits, so a repeated
        // exit or a late stay fails here.
        Assert.Equal(expected, _record.SkipWhile(l => l.Contains("Stay")));
        // At most one step's worth of stays, one per side, may come before the exits.
        Assert.True(_record.Count - expected.Count <= 2);
    }

    [Fact]
    public void A_trigger_switched_back_on_reports_a_fresh_enter()
    {
        var zone = PhysicsScene.Box("Zone", Vector3.Zero, new Vector3(2, 2, 2), trigger: true);
        var ball = PhysicsScene.Ball("Ball", Vector3.Zero, gravity: false);
        ContactLog.On(ball, _record);
        _host.Steps(2);
        var collider = zone.GetComponent<BoxCollider>()!;
        collider.Enabled = false;
        // The exit is delivered in this step, while the collider is off. The steps before it gave
        // enter and stay, and the two after it give a new enter and stay.
        _host.Steps(1);
        collider.Enabled = true;
        _host.Steps(2);

        Assert.Equal(new[] { "Ball.TriggerEnter:Zone", "Ball.TriggerStay:Zone", "Ball.TriggerExit:Zone", "Ball.TriggerEnter:Zone", "Ball.TriggerStay:Zone" },
            _record);
    }

    [Fact]
    public void A_trigger_that_switches_itself_off_on_entry_still_lets_the_other_side_enter_then_both_exit()
    {
        var zone = PhysicsScene.Box("Zone", Vector3.Zero, new Vector3(2, 2, 2), trigger: true);
        var ball = PhysicsScene.Ball("Ball", Vector3.Zero, gravity: false);
        var zoneLog = ContactLog.On(zone, _record);
        ContactLog.On(ball, _record);
        // The callback runs inside the zone's own enter, before the ball has been told. The ball
        // must still get its enter, so that the exit which follows has a partner.
        zoneLog.WhenTriggerEnter = _ => zone.GetComponent<BoxCollider>()!.Enabled = false;

        _host.Steps(6);

        // No stay appears on either side although six steps run, and each exit is sent once.
        Assert.Equal(new[] { "Zone.TriggerEnter:Ball", "Ball.TriggerEnter:Zone", "Zone.TriggerExit:Ball", "Ball.TriggerExit:Zone" }, _record);
    }

    /// <summary>
    /// What makes an object able to move; None leaves it with a collider alone.
    /// </summary>
    public enum Mover { None, Kinematic, Dynamic, Motor }

    private static SceneObject Thing(string name, Vector3 at, bool trigger, Mover mover)
    {
        var obj = PhysicsScene.Box(name, at, Vector3.One, trigger);
        switch (mover)
        {
            case Mover.Kinematic: obj.AddComponent<RigidBody>().IsKinematic = true; break;
            case Mover.Dynamic: obj.AddComponent<RigidBody>().UseGravity = false; break;
            case Mover.Motor: obj.AddComponent<CharacterMotor>(); break;
        }
        return obj;
    }

    /// <summary>
    /// In these rows a trigger paired with a solid reports as soon as one of them has a body or a
    /// motor, even a kinematic body. Two solids report only when a dynamic body or a motor takes
    /// part; kinematic and unmoving solids overlap silently.
    /// </summary>
    [Theory]
    [InlineData(true, Mover.None, false, Mover.None, "")]
    [InlineData(true, Mover.None, true, Mover.None, "")]
    [InlineData(true, Mover.None, false, Mover.Kinematic, "Trigger")]
    [InlineData(true, Mover.Kinematic, false, Mover.None, "Trigger")]
    [InlineData(true, Mover.None, false, Mover.Motor, "Trigger")]
    [InlineData(true, Mover.None, false, Mover.Dynamic, "Trigger")]
    [InlineData(false, Mover.None, false, Mover.None, "")]
    [InlineData(false, Mover.None, false, Mover.Kinematic, "")]
    [InlineData(false, Mover.Kinematic, false, Mover.Kinematic, "")]
    [InlineData(false, Mover.None, false, Mover.Dynamic, "Collision")]
    [InlineData(false, Mover.Kinematic, false, Mover.Dynamic, "Collision")]
    [InlineData(false, Mover.None, false, Mover.Motor, "Collision")]
    public void Which_overlapping_pairs_report(bool firstTrigger, Mover firstMover, bool secondTrigger, Mover secondMover, string kind)
    {
        var first = Thing("First", Vector3.Zero, firstTrigger, firstMover);
        // Unit boxes half a unit apart overlap by half, so each pair is in contact from the first
        // step.
        var second = Thing("Second", new Vector3(0.5f, 0, 0), secondTrigger, secondMover);
        ContactLog.On(first, _record);
        ContactLog.On(second, _record);

        _host.Steps(1);

        // An empty kind means that neither side may be told anything.
        if (kind == "") Assert.Empty(_record);
        else Assert.Equal(new[] { $"First.{kind}Enter:Second", $"Second.{kind}Enter:First" }, _record);
    }

    [Fact]
    public void A_failing_handler_is_logged_and_the_other_side_still_hears_of_the_contact()
    {
        // A host of its own, because the handler's exception has to be logged here instead of
        // being rethrown out of the step.
        using var host = new HeadlessHost(new HostOptions { RethrowScriptErrors = false, LogToConsole = false });
        var zone = PhysicsScene.Box("Zone", Vector3.Zero, new Vector3(2, 2, 2), trigger: true);
        var ball = PhysicsScene.Ball("Ball", Vector3.Zero, gravity: false);
        // The log notes the enter before it calls this, so the throw comes from within the zone's
        // OnTriggerEnter.
        ContactLog.On(zone, _record).WhenTriggerEnter = _ => throw new InvalidOperationException("boom");
        ContactLog.On(ball, _record);

        // Steps the local host, not the shared field, since the objects were created after it and
        // belong to it.
        host.Step(1, PhysicsScene.Step);

        Assert.Contains("Ball.TriggerEnter:Zone", _record);
        Assert.Contains(host.Log.Lines, l => l.Level == LogLevel.Error && l.Text.Contains("OnTriggerEnter failed") && l.Text.Contains("boom"));
    }

    [Fact]
    public void Notifications_reach_a_body_on_a_parent_of_the_collider()
    {
        var car = new SceneObject("Car");
        car.AddComponent<RigidBody>().IsKinematic = true;
        var bumper = PhysicsScene.Box("Bumper", Vector3.Zero, Vector3.One);
        // The bumper has the collider and the car the body. Keeping the world pose leaves the
        // bumper where it was placed, inside the zone.
        bumper.Transform.SetParent(car.Transform, keepWorldPose: true);
        var zone = PhysicsScene.Box("Zone", Vector3.Zero, new Vector3(2, 2, 2), trigger: true);
        ContactLog.On(car, _record);
        ContactLog.On(zone, _record);

        _host.Steps(1);

        // The car hears of the contact through its body, while the zone is told of the collider's
        // own object, the bumper. One contact thus names two different objects on the moving side.
        Assert.Equal(new[] { "Car.TriggerEnter:Zone", "Zone.TriggerEnter:Bumper" }, _record);
    }
}
