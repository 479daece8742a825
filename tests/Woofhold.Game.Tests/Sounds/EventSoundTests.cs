/*
 * Follows game events through to the sounds they cause. Some tests build a bare host with a sound
 * manager and measure volume, looping or trigger behaviour; the others start a gameplay session
 * and act on its hub. A SoundLog, created before the action under test, collects the names of
 * sounds as it steps the host or is told to look. The tests then compare which names were heard,
 * how often and in what order.
 */
using System.Numerics;
using Woofhold.Engine;
using Woofhold.Game.Content.Sounds;
using Woofhold.Game.Shared;
using Woofhold.Game.Gameplay;
using Woofhold.Game.Player;
using Woofhold.Game.Tests.Gameplay;

namespace Woofhold.Game.Tests.Sounds;

/// <summary>What a player hears when they cause something: named sounds through the sound manager, heard under its volume rules.</summary>
public sealed class EventSoundTests
{
    /// <summary>
    /// Steps through the log, not the host, so sounds that start along the way are noted. The
    /// condition is tested before each step, so one that already holds costs no frames; the default
    /// limit is 600 frames, or ten seconds, after which the assertion fails.
    /// </summary>
    private static void StepUntil(SoundLog sounds, Func<bool> done, int maxFrames = 600)
    {
        for (int i = 0; i < maxFrames && !done(); i++) sounds.Step(1, 1f / 60f);
        Assert.True(done());
    }

    [Fact]
    public void A_named_sound_plays_over_the_others_at_its_level_under_the_master_volume_but_not_the_music_volume()
    {
        using var host = new HeadlessHost(new HostOptions { LogToConsole = false });
        var manager = SoundManagerBuilder.Build();
        host.Step();
        manager.set_AudioListinerVolume(0.5f);
        manager.set_AudioListinerMusic(0.2f);
        var mixer = new AudioMixer(host.GetSystem<AudioSystem>());
        mixer.Mix(new float[64]);

        manager.buttonClickSound();
        manager.PlaySound(GameSound.Coin);
        manager.PlaySound(GameSound.Coin);
        var effects = manager.Channel(SoundManager_Script.EffectsChannel)!;
        Assert.True(effects.IsPlaying, "the click is not cut by the coins");
        // Two shots of the same clip must be alive together: the second coin neither replaces nor
        // restarts the first.
        Assert.Equal(2, host.GetSystem<AudioSystem>().OneShots.Count(o => o.Clip.Name == "Coin"));

        // Heard alone, a coin peaks at its clip's peak times its level times the master volume.
        for (int frame = 0; frame < 60; frame++)
        {
            host.Step(1, 1f / 60f);
            // 735 samples per channel is a sixtieth of 44,100, so the sixty rounds mix one second
            // of sound. That lets the click and both coins run out before a coin is measured
            // alone.
            mixer.Mix(new float[735 * AudioMixer.Channels]);
        }
        var coin = SoundCatalogue.Shared.Clip(GameSound.Coin);
        manager.PlaySound(GameSound.Coin);
        // The buffer is a tenth longer than the clip, so the whole coin fits in it.
        var heard = new float[(int)(coin.Samples.Length * 1.1f) * AudioMixer.Channels];
        mixer.Mix(heard);
        // The 0.5 is the master volume set above. The music volume of 0.2 is left out on purpose
        // of the rule: if it applied too, the peak would be a fifth of this.
        float expected = coin.Samples.Max(MathF.Abs) * SoundCatalogue.Shared.Level(GameSound.Coin) * 0.5f;
        Assert.Equal(expected, heard.Max(MathF.Abs), 3);
        // Each non-zero sample must come out once per channel, hence the factor of two. Any other
        // sound still playing, or a clip cut short, would upset the count.
        Assert.Equal(2 * coin.Samples.Count(s => s != 0f), heard.Count(s => s != 0f));
    }

    [Fact]
    public void A_loop_plays_on_the_callers_own_source_at_its_level_and_ends_with_it()
    {
        using var host = new HeadlessHost(new HostOptions { LogToConsole = false });
        var manager = SoundManagerBuilder.Build();
        var shower = new SceneObject(host, "Shower", null).AddComponent<AudioSource>();
        host.Step();
        manager.PlayLoop(shower, GameSound.Shower);
        // Three seconds is the longest that SoundCatalogueTests lets a named clip be, so a source
        // still playing afterwards has looped.
        host.StepSeconds(3);
        Assert.True(shower.IsPlaying && shower.Loop);
        Assert.Same(SoundCatalogue.Shared.Clip(GameSound.Shower), shower.Clip);
        Assert.Equal(SoundCatalogue.Shared.Level(GameSound.Shower), shower.Volume);
        SceneObject.Destroy(shower.Owner);
        // The source list is checked after a further step, once the destruction has been carried
        // through.
        host.Step();
        Assert.DoesNotContain(host.GetSystem<AudioSystem>().Sources, s => s.Clip?.Name == "Shower");
    }

    [Fact]
    public void The_outcome_jingle_is_heard_though_the_sound_managers_ears_are_switched_off_behind_it()
    {
        using var session = GameplaySession.Start(mode: 1, level: 4);
        session.StartPlaying();
        session.Hub.level_complete_dailoug(0f);
        session.Host.StepSeconds(1.5);
        var sound = SoundManager_Script.instance!;
        Assert.False(sound.GetComponent<AudioListener>()!.Enabled);
        Assert.True(sound.Channel(SoundManager_Script.JingleChannel)!.IsPlaying);
        Assert.True(session.Host.GetSystem<AudioSystem>().ListenerCount > 0, "the town's own ears still hear it");
    }

    [Fact]
    public void Coins_picked_up_chime_and_a_watched_video_plays_the_reward()
    {
        using var session = GameplaySession.Start(mode: 1, level: 4);
        session.StartPlaying();
        var sounds = new SoundLog(session.Host);
        // Single throws unless there is exactly one coin counter under this object, so a second
        // one added to the scene would stop the test here.
        var counter = session.Hub.gp_1!.GetComponentsInChildren<coins_handler>().Single();
        counter.Coins_anim();
        // Looking after each call, with no frame stepped between, ties each name to the call that
        // caused it and fixes their order.
        sounds.Look();
        counter.RewardedVideoComplete();
        sounds.Look();
        Assert.Equal(new[] { "Coin", "Reward" }, sounds.Names);
    }

    [Fact]
    public void A_drive_starts_with_the_objective_whoosh_and_the_engine_turning_over_then_ticking_along()
    {
        using var session = GameplaySession.Start(mode: 1, level: 2);
        var sounds = new SoundLog(session.Host);
        StepUntil(sounds, () => session.Hub.objective_dailoug!.ActiveSelf);
        Assert.Contains("Whoosh", sounds.Names);
        session.Click(session.Hub.objective_dailoug!, "OkButton");
        // The level's accident cutscene is skipped: the drive is what this is about.
        session.Click(session.Hub.Skip_canvas!, "SkipButton");
        sounds.Look();
        var car = session.Hub.playerCar!.GetComponent<VehicleController>()!;
        StepUntil(sounds, () => car.CanControl);
        // Gives the idle loop another second to follow the start sound once the car can be
        // controlled.
        sounds.StepSeconds(1, 1f / 60f);

        var order = sounds.Names.ToList();
        int start = order.IndexOf("EngineStart"), idle = order.IndexOf(car.EngineSound!.Clip!.Name);
        // IndexOf gives -1 for a missing name. Requiring start to be at least 0 and idle to be
        // greater rules out either sound being absent.
        Assert.True(start >= 0 && idle > start, string.Join(", ", order));
        Assert.True(car.EngineSound!.IsPlaying);
    }

    [Fact]
    public void Getting_into_the_car_opens_and_shuts_its_door_before_the_engine_starts()
    {
        using var session = GameplaySession.Start(mode: 1, level: 1);
        session.StartPlaying();
        var hub = session.Hub;
        hub.Car_Parked();
        hub.Mom_Spawn();
        var entry = hub.playerCarEnter!;
        entry.SetActive(true);
        var sounds = new SoundLog(session.Host);
        // Putting the mother on the entry's position is what sets off getting in, so the entry
        // must be active and the log in place before this.
        hub.thirdPersonPlayer_Mother!.Transform.Position = entry.Transform.Position;
        sounds.StepSeconds(PlayerEntering_Car.HandOverDelay + 1, 1f / 60f);
        // Other sounds of the scene are dropped, but repeats are kept, so the comparison also
        // fails if a door or the engine sounds twice.
        var heard = sounds.Names.Where(n => n is "DoorOpen" or "DoorClose" or "EngineStart").ToArray();
        Assert.Equal(new[] { "DoorOpen", "DoorClose", "EngineStart" }, heard);
    }

    [Fact]
    public void A_checkpoint_chimes_for_the_player_alone_even_though_it_switches_itself_off()
    {
        using var host = new HeadlessHost(new HostOptions { LogToConsole = false });
        SoundManagerBuilder.Build();
        var row = new SceneObject(host, "Checkpoints", null);
        row.AddComponent<checkPointManger>();
        SceneObject Gate(string name, float x, bool anyone)
        {
            var gate = new SceneObject(host, name, row.Transform);
            gate.Transform.Position = new Vector3(x, 0, 0);
            var box = gate.AddComponent<BoxCollider>();
            box.IsTrigger = true;
            box.Size = new Vector3(2, 2, 2);
            // The two component names differ by little more than a letter, yet this choice decides
            // who may switch the gate off: CheckPointIsActive goes on the gates that react to
            // anyone.
            if (anyone) gate.AddComponent<CheckPointIsActive>();
            else gate.AddComponent<checkPointIActive>();
            return gate;
        }
        var gates = new[] { Gate("Player's", 0, false), Gate("Anyone's", 10, true), Gate("Anyone's too", 20, true) };
        var sounds = new SoundLog(host);
        SceneObject Mover(string tag)
        {
            var mover = new SceneObject(host, "Mover", null) { Tag = tag };
            // Movers wait at z = 50, clear of the gates, which stand ten units apart at z = 0 and
            // are two wide. A visit therefore touches one gate only.
            mover.Transform.Position = new Vector3(0, 0, 50);
            mover.AddComponent<BoxCollider>().Size = new Vector3(0.5f, 0.5f, 0.5f);
            mover.AddComponent<RigidBody>().IsKinematic = true;
            return mover;
        }
        var rival = Mover("Untagged");
        var player = Mover("Player");
        sounds.Step(2, 1f / 60f);
        // The rival takes a gate open to anyone, then the player takes its own gate and the other
        // open one.
        foreach (var (who, gate) in new[] { (rival, gates[1]), (player, gates[0]), (player, gates[2]) })
        {
            who.Transform.Position = gate.Transform.Position;
            sounds.Step(3, 1f / 60f);
            who.Transform.Position = new Vector3(0, 0, 50);
            sounds.Step(3, 1f / 60f);
        }
        Assert.All(gates, g => Assert.False(g.ActiveSelf));
        // Three gates are switched off but only two chime, because the rival's visit must be
        // silent.
        Assert.Equal(2, sounds.Count("Checkpoint"));
    }
}
