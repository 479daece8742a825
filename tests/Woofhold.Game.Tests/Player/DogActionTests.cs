/*
 * Drives a playable dog through trigger volumes and checks what its scripts do over simulated
 * time. Each test builds a dog far from the origin, places what it needs, steps the host once so
 * the scripts start, and then moves the dog or calls an action. Results are read from the
 * animation trigger history and from which objects are active. Every test gets its own host, made
 * in the constructor and disposed afterwards.
 */
using System.Numerics;
using Woofhold.Engine;
using Woofhold.Game.Content.Characters;
using Woofhold.Game.Player;
using Woofhold.Game.Minigames.Tools;

namespace Woofhold.Game.Tests.Player;

/// <summary>The dog's tag-driven actions, its carrying and the dig spot, with a real dog in an empty scene.</summary>
public sealed class DogActionTests : IDisposable
{
    /// <summary>
    /// Lies far outside a volume at the origin, which reaches only 1 unit along x and z, so the dog
    /// touches nothing until a test moves it.
    /// </summary>
    private static readonly Vector3 Away = new(40, 0, 40);
    private readonly HeadlessHost _host;

    public DogActionTests()
    {
        _host = new HeadlessHost();
        WoofholdGame.Install(_host);
    }

    public void Dispose() => _host.Dispose();

    private SceneObject Dog()
    {
        var dog = DogBuilder.Build(null, DogBreed.Beagle, "Dog");
        dog.Tag = "Player";
        DogBuilder.MakePlayable(dog);
        dog.Transform.Position = Away;
        return dog;
    }

    /// <summary>
    /// The box is 2 units wide and centred 1 unit up, so a volume at the origin covers x and z from
    /// −1 to 1 and y from 0 to 2. It stands on the ground that the dog's position refers to.
    /// </summary>
    private SceneObject Volume(string tag, Vector3 at)
    {
        var obj = new SceneObject(_host, "Volume " + tag, null) { Tag = tag };
        obj.Transform.Position = at;
        var box = obj.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(2, 2, 2);
        box.Center = new Vector3(0, 1, 0);
        return obj;
    }

    /// <summary>
    /// Sets the position directly instead of walking there. The steps that follow let the host
    /// notice the overlap and the scripts react, so assertions about entering belong after this
    /// call.
    /// </summary>
    private void WalkIn(SceneObject dog, SceneObject volume)
    {
        dog.Transform.Position = volume.Transform.Position;
        _host.Step(3);
    }

    /// <summary>
    /// Tag and trigger are not always the same word: Pickup and Opponent both play Attack. A null
    /// expectation means that the tag must fire nothing.
    /// </summary>
    [Theory]
    [InlineData("Pissing", "Pissing")]
    [InlineData("Attack", "Attack")]
    [InlineData("Eating", "Eating")]
    [InlineData("Jumping", "Jumping")]
    [InlineData("Pickup", "Attack")]
    [InlineData("Opponent", "Attack")]
    [InlineData("Death", "Death")]
    [InlineData("Untagged", null)]
    [InlineData("Player", null)]
    public void A_volume_tagged_with_an_action_plays_it_on_the_dog(string tag, string? expected)
    {
        var dog = Dog();
        var actions = dog.AddComponent<PerformActions>();
        var volume = Volume(tag, Vector3.Zero);
        _host.Step();
        Assert.NotNull(actions.anim);
        // Triggers fired before the dog enters are skipped by count, so start-up animation can't
        // be mistaken for the volume's effect.
        int before = actions.anim!.TriggerHistory.Count;
        WalkIn(dog, volume);
        // "Jump" entries are dropped from the comparison; "Jumping" is a different name and still
        // counts.
        var fired = actions.anim.TriggerHistory.Skip(before).Where(t => t != "Jump").ToList();
        if (expected is null) Assert.Empty(fired);
        else Assert.Equal(new[] { expected }, fired);
    }

    [Fact]
    public void The_pick_up_button_glues_the_object_to_the_carry_point_three_seconds_later()
    {
        var dog = Dog();
        var actions = dog.AddComponent<PerformActions>();
        var mouth = new SceneObject(_host, "Mouth", dog.Transform);
        mouth.Transform.LocalPosition = new Vector3(0, 0.6f, 0.6f);
        var ball = new SceneObject(_host, "Ball", null);
        ball.Transform.Position = new Vector3(-5, 0, 0);
        actions.pickUpPoint = mouth;
        actions.pickUpObject = ball;
        _host.Step();
        actions.PickUpObjects();
        Assert.Contains("Pickup", actions.anim!.TriggerHistory);
        // Brackets the three-second delay: at 2.9 s the ball must still lie where it was, and at
        // 3.1 s it has been taken.
        _host.StepSeconds(2.9);
        Assert.Equal(new Vector3(-5, 0, 0), ball.Transform.Position);
        _host.StepSeconds(0.2);
        // Moving the dog after the pick-up shows that the ball keeps following the mouth and was
        // not just placed there once.
        dog.Transform.Position += new Vector3(3, 0, 0);
        _host.Step();
        Assert.Equal(mouth.Transform.Position, ball.Transform.Position);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_dig_spot_digs_once_and_hands_on_to_the_next_task(bool islast)
    {
        var dog = Dog();
        var anim = dog.GetComponent<AnimationController>()!;
        var spot = Volume("DigSpot", Vector3.Zero);
        var dig = spot.AddComponent<Digging>();
        dig.islast = islast;
        dig.Dog = anim;
        // These objects start inactive, so finding one active later proves that the dig switched
        // it on.
        SceneObject Off(string name)
        {
            var o = new SceneObject(_host, name, null);
            o.SetActive(false);
            return o;
        }
        dig.Digging_mesh = Off("Hole");
        dig.Bone_toappear = Off("Bone");
        dig.Camera_cutscene = Off("CloseUp");
        dig.next_task = Off("Next");
        dig.Partical = new SceneObject(_host, "Sparkle", null);
        dig.Cf_controller = new SceneObject(_host, "Controls", null);
        var playCamera = new SceneObject(_host, "PlayCamera", null).AddComponent<Camera>();
        dig.Dog_Camera = playCamera;
        _host.Step();

        WalkIn(dog, spot);
        Assert.True(dig.Camera_cutscene.ActiveSelf);
        Assert.False(playCamera.Enabled);
        Assert.False(dig.Cf_controller.ActiveSelf);
        Assert.False(dig.Partical.ActiveSelf);
        Assert.Contains("Digging", anim.TriggerHistory);
        // Counted from the entry, the hole is there by 5.1 s, the bone by 6.1 s and gone again by
        // 9.1 s; the hand-over is still pending then and done by 10.1 s.
        _host.StepSeconds(5.1);
        Assert.True(dig.Digging_mesh.ActiveSelf);
        _host.StepSeconds(1.0);
        Assert.True(dig.Bone_toappear.ActiveSelf);
        _host.StepSeconds(3.0);
        Assert.False(dig.Bone_toappear.ActiveSelf);
        Assert.False(dig.next_task.ActiveSelf);
        _host.StepSeconds(1.0);
        // The close-up camera goes off in both cases, but after the last task the next task, the
        // play camera and the controls all stay off.
        Assert.Equal(!islast, dig.next_task.ActiveSelf);
        Assert.False(dig.Camera_cutscene.ActiveSelf);
        Assert.Equal(!islast, playCamera.Enabled);
        Assert.Equal(!islast, dig.Cf_controller.ActiveSelf);

        // Walking in again after the scene started digs no second time.
        int before = anim.TriggerHistory.Count;
        dog.Transform.Position = Away;
        _host.Step(3);
        // Switches the collider on before the second entry, so a disabled trigger can't be the
        // reason that no dig follows.
        spot.GetComponent<BoxCollider>()!.Enabled = true;
        WalkIn(dog, spot);
        Assert.DoesNotContain("Digging", anim.TriggerHistory.Skip(before));
    }
}
