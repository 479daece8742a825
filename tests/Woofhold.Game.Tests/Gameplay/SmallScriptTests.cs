/*
 * Checks small stand-alone scripts in a scene that holds only what each test adds. The trigger
 * tests place a box with Trigger, make a tagged body with Mover and bring the two together with
 * Visit, which produces one enter and one exit. The other tests drive scripts by pointer input,
 * time scale, a saved flag or activation, and step the host before reading the result. Scripts act
 * only as the host steps, so a check made straight after a change could see the old state.
 */
using System.Numerics;
using Woofhold.Engine;
using Woofhold.Game.Gameplay;
using Woofhold.Game.Player;

namespace Woofhold.Game.Tests.Gameplay;

/// <summary>The generic trigger scripts and the simple movers, on their own in an empty scene.</summary>
public sealed class SmallScriptTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so every case gets its own host and Dispose
    /// ends it.
    /// </summary>
    private readonly HeadlessHost _host;

    public SmallScriptTests()
    {
        _host = new HeadlessHost();
    }

    public void Dispose()
    {
        _host.Dispose();
    }

    /// <summary>
    /// The box is two units wide and reaches one unit to each side of its centre, so triggers at X
    /// 0 and X 10 do not touch.
    /// </summary>
    private SceneObject Trigger(string name, Vector3 at)
    {
        var obj = new SceneObject(_host, name, null);
        obj.Transform.Position = at;
        var box = obj.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(2, 2, 2);
        return obj;
    }

    /// <summary>
    /// The body waits at (50, 0, 50), clear of the triggers, and is kinematic so that the test
    /// alone sets its position.
    /// </summary>
    private SceneObject Mover(string tag)
    {
        var obj = new SceneObject(_host, "Mover " + tag, null) { Tag = tag };
        obj.Transform.Position = new Vector3(50, 0, 50);
        obj.AddComponent<BoxCollider>().Size = new Vector3(0.5f, 0.5f, 0.5f);
        obj.AddComponent<RigidBody>().IsKinematic = true;
        return obj;
    }

    /// <summary>
    /// The steps after each move let the overlap be noticed first as an enter and then as an exit.
    /// Without the first three frames the mover would be gone again before any contact was seen.
    /// </summary>
    private void Visit(SceneObject mover, SceneObject trigger)
    {
        mover.Transform.Position = trigger.Transform.Position;
        _host.Step(3);
        mover.Transform.Position = new Vector3(50, 0, 50);
        _host.Step(3);
    }

    [Theory]
    [InlineData(new string[0], new[] { "Player", "Untagged" }, 2)]
    [InlineData(new[] { "Player" }, new[] { "Player", "Untagged" }, 1)]
    [InlineData(new[] { "Player", "Opponent" }, new[] { "Player", "Opponent" }, 0)]
    public void A_trigger_manager_matches_colliders_that_carry_every_listed_tag(string[] tags, string[] visitors, int expected)
    {
        // An object holds a single tag, so a list of two different tags matches neither visitor
        // and expects 0. An empty list asks for nothing and lets both visitors through, which
        // expects 2.
        var trigger = Trigger("Gate", Vector3.Zero);
        var manager = trigger.AddComponent<TriggerManager>();
        manager.targetTags.AddRange(tags);
        int enters = 0, exits = 0;
        manager.actionOnTriggerEnter.Add(() => enters++);
        manager.actionOnTriggerExit.Add(() => exits++);
        _host.Step();
        foreach (var tag in visitors) Visit(Mover(tag), trigger);
        Assert.Equal(expected, enters);
        Assert.Equal(expected, exits);
    }

    [Fact]
    public void Checkpoints_report_to_their_manager_and_switch_themselves_off()
    {
        var row = new SceneObject(_host, "Checkpoints", null);
        row.AddComponent<checkPointManger>();
        var anyone = Trigger("AnyoneCheckpoint", Vector3.Zero);
        anyone.Transform.SetParent(row.Transform);
        anyone.AddComponent<CheckPointIsActive>();
        var playerOnly = Trigger("PlayerCheckpoint", new Vector3(10, 0, 0));
        playerOnly.Transform.SetParent(row.Transform);
        var chime = playerOnly.AddComponent<AudioSource>();
        chime.Clip = new AudioClip("Chime", new float[100]);
        playerOnly.AddComponent<checkPointIActive>().Checkpoint = chime;
        _host.Step();

        // An untagged visitor must leave the player-only checkpoint on, while the same kind of
        // visitor is enough to switch the other one off.
        Visit(Mover("Untagged"), playerOnly);
        Assert.True(playerOnly.ActiveSelf);
        Visit(Mover("Untagged"), anyone);
        Assert.False(anyone.ActiveSelf);
        Assert.True(_host.Log.Contains("Trigger"));
        Visit(Mover("Player"), playerOnly);
        Assert.False(playerOnly.ActiveSelf);
        Assert.Equal(1, chime.PlayCount);
        // Three visits give two reports, one for each checkpoint that switched off; the refused
        // visit adds none.
        Assert.Equal(2, _host.Log.Count("Function called from the script Check Point Manager"));
    }

    [Fact]
    public void A_drag_of_a_hundred_pixels_moves_a_dragged_object_one_unit()
    {
        var obj = new SceneObject(_host, "Dragged", null);
        obj.AddComponent<Move>();
        _host.Step();
        _host.PointerDown(new Vector2(300, 300));
        _host.Step();
        // Each leg of the drag gets its own step. X rising from 300 to 400 moves the object +1 on
        // X, and Y falling from 300 to 200 moves it +1 on Z.
        _host.PointerTo(new Vector2(400, 300));
        _host.Step();
        _host.PointerTo(new Vector2(400, 200));
        _host.Step();
        _host.PointerUp();
        _host.Step();
        Assert.Equal(1f, obj.Transform.Position.X, 3);
        Assert.Equal(1f, obj.Transform.Position.Z, 3);
        Assert.Equal(0f, obj.Transform.Position.Y);
    }

    [Fact]
    public void Straight_movers_differ_in_whether_a_pause_stops_them()
    {
        var forward = new SceneObject(_host, "Paper boy", null);
        forward.AddComponent<move_forward>();
        var cycle = new SceneObject(_host, "Cyclist", null);
        cycle.AddComponent<cycle_move>();
        // With scaled time stopped, move_forward still covers 2 units in 2 seconds, so it runs on
        // unscaled time. cycle_move stays at 0 and covers 11 units in the 2 seconds after time
        // resumes, about 5.5 a second.
        _host.Time.TimeScale = 0f;
        _host.StepSeconds(2);
        Assert.Equal(2f, forward.Transform.Position.Z, 1);
        Assert.Equal(0f, cycle.Transform.Position.X, 3);
        _host.Time.TimeScale = 1f;
        _host.StepSeconds(2);
        Assert.Equal(11f, cycle.Transform.Position.X, 1);
    }

    [Fact]
    public void The_walk_flag_switches_the_walking_and_idle_animations()
    {
        var walker = new SceneObject(_host, "Walker", null);
        var anim = walker.AddComponent<AnimationController>();
        var control = walker.AddComponent<walk_control>();
        control.anim = anim;
        _host.Prefs.SetInt("ispressing", 1);
        _host.Step(2);
        Assert.True(anim.GetBool("walking"));
        Assert.False(anim.GetBool("idle"));
        // Idle must clear the saved flag as well as swap the animations; if the flag stayed at 1,
        // the next step could start the walk again.
        control.Idle();
        _host.Step();
        Assert.Equal(0, _host.Prefs.GetInt("ispressing"));
        Assert.False(anim.GetBool("walking"));
        Assert.True(anim.GetBool("idle"));
    }

    [Fact]
    public void Custom_event_triggers_call_their_events_at_each_moment()
    {
        var obj = new SceneObject(_host, "Events", null);
        // The object is inactive while the handlers are added, otherwise the awake and enable
        // calls would come before anyone listens.
        obj.SetActive(false);
        var events = obj.AddComponent<CustomEventTriggers>();
        var calls = new List<string>();
        events.OnAwakeEvent.Add(() => calls.Add("awake"));
        events.OnStartEvent.Add(() => calls.Add("start"));
        events.OnEnableEvent.Add(() => calls.Add("enable"));
        events.OnDisableEvent.Add(() => calls.Add("disable"));
        obj.SetActive(true);
        _host.Step();
        // Switching off and on again adds one disable and one enable, but awake and start do not
        // repeat.
        obj.SetActive(false);
        obj.SetActive(true);
        _host.Step();
        Assert.Equal(new[] { "awake", "enable", "start", "disable", "enable" }, calls);
    }
}
