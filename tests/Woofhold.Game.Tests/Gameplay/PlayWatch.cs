using System.Numerics;
using Woofhold.Engine;
using Woofhold.Game.Content.Gameplay;
using Woofhold.Game.Gameplay;
using Woofhold.Game.Player;

namespace Woofhold.Game.Tests.Gameplay;

/// <summary>
/// What a player sees while playing, checked every few frames by every driver of the player's inputs:
/// the follow camera never sits inside a wall, a prop or a drawn character, and the guide points at the
/// task's place whenever the level has one. A fault fails the test on the frame it shows.
/// </summary>
internal sealed class PlayWatch
{
    /// <summary>Frames between checks.</summary>
    public const int Every = 5;

    /// <summary>How near a collider's surface the camera may come: its near plane and a little.</summary>
    private const float CameraSize = 0.12f;

    private readonly GameplaySession _s;
    private int _frames;

    public PlayWatch(GameplaySession session) => _s = session;

    private HeadlessHost Host => _s.Host;

    /// <summary>One frame of play, checked every <see cref="Every"/> frames.</summary>
    public void Step()
    {
        Host.Step();
        if (++_frames % Every == 0) Check();
    }

    /// <summary>Checks the view and the guide now, when the player is in control.</summary>
    public void Check()
    {
        var hub = Gameplay_Script_Handler.gsh;
        if (hub is null || hub.level_complete_or_fail_event || !Playing(hub)) return;
        var player = TaskPlaces.Player(hub);
        if (player is null) return;
        CheckCamera(player);
        CheckGuide(hub, player);
    }

    // The playing buttons show and nothing (a fade, a picture, a cutscene's shot) holds the player's eyes.
    private static bool Playing(Gameplay_Script_Handler hub) =>
        hub.gp_1 is { ActiveInHierarchy: true } && hub.cutsceneShotsShowing == 0 && hub.fadeToBlack is not { ActiveInHierarchy: true }
        && hub.imageParent is not { Owner.ActiveInHierarchy: true };

    private void CheckCamera(Transform player)
    {
        var camera = Host.GetSystem<RenderWorld>().MainCamera;
        // Only the follow rig's view is the player's; a level's fixed shots are framed by hand.
        if (camera is null || !camera.Owner.ActiveInHierarchy || camera.GetComponentInParent<CameraManagerAnim>() is not { Enabled: true }) return;
        var at = camera.Transform.Position;
        foreach (var c in Host.GetSystem<PhysicsWorld>().OverlapSphere(at, CameraSize, Layers.All & ~Layers.Mask(GameplayCast.PlayerLayer)))
            if (!c.IsTrigger) Fail($"the camera at {at} is inside {Path(c.Owner)}");
        foreach (var rig in Host.Scenes.FindAll<PoseRig>())
        {
            var character = rig.Owner;
            if (!character.ActiveInHierarchy) continue;
            foreach (var r in character.GetComponentsInChildren<MeshRenderer>())
            {
                if (!r.Enabled || !r.Owner.ActiveInHierarchy || r.Mesh is null) continue;
                var local = r.Transform.InverseTransformPoint(at);
                var (min, max) = r.Mesh.Bounds;
                if (local.X > min.X && local.X < max.X && local.Y > min.Y && local.Y < max.Y && local.Z > min.Z && local.Z < max.Z)
                    Fail($"the camera at {at} is inside {Path(r.Owner)} of {character.Name}, who is drawn (following {player.Owner.Name})");
            }
        }
    }

    private void CheckGuide(Gameplay_Script_Handler hub, Transform player)
    {
        var place = TaskPlaces.Nearest(hub, player.Position);
        if (place is null) return;
        var guide = Host.Scenes.FindFirst<TaskGuide>();
        if (guide is null) Fail($"there is a place ({place.Owner.Name}) but no guide");
        if (guide!.marker is not { Owner.ActiveInHierarchy: true } marker)
        {
            Fail($"no marker shows over {place.Owner.Name}");
            return;
        }
        var offset = marker.Position - place.Position;
        if (MathF.Abs(offset.X) > 0.01f || MathF.Abs(offset.Z) > 0.01f || offset.Y < 1f)
            Fail($"the marker is off {place.Owner.Name} by {offset}");
        if (guide.pointer is not { Owner.ActiveInHierarchy: true }) Fail($"no pointer shows the way to {place.Owner.Name}");
    }

    private void Fail(string what)
    {
        var actor = TaskPlaces.Player(Gameplay_Script_Handler.gsh!);
        Assert.Fail($"After {_frames} frames of play (player at {actor?.Position}): {what}.");
    }

    private static string Path(SceneObject obj)
    {
        var parent = obj.Transform.Parent;
        return parent is null ? obj.Name : parent.Owner.Name + "/" + obj.Name;
    }
}
