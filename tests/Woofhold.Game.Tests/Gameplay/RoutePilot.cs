using System.Numerics;
using Woofhold.Engine;
using Woofhold.Game.Content.Gameplay;
using Woofhold.Game.Gameplay;

namespace Woofhold.Game.Tests.Gameplay;

/// <summary>
/// Plays a level as a player who follows the guide: it plans a way to the current task's place and
/// walks (or drives) it with the stick only, relative to the camera for a walker, steering for the car.
/// </summary>
internal sealed class RoutePilot
{
    private const float CarRadius = 1.15f;
    private readonly GameplaySession _s;

    public RoutePilot(GameplaySession session) => _s = session;

    private HeadlessHost Host => _s.Host;

    /// <summary>Follows the guide to each place until the level's outcome shows; returns the places reached.</summary>
    public List<string> PlayToTheEnd(int maxSeconds = 240)
    {
        var reached = new List<string>();
        int frames = maxSeconds * 60;
        while (!_s.Hub.level_complete_or_fail_event && frames > 0)
        {
            var actor = TaskPlaces.Player(_s.Hub);
            var place = actor is null ? null : TaskPlaces.Nearest(_s.Hub, actor.Position);
            if (actor is null || place is null)
            {
                Release();
                PressLevelPrompt();
                Host.Step(10);
                frames -= 10;
                continue;
            }
            frames -= Reach(actor, place);
            if (!place.Owner.ActiveInHierarchy || TaskPlaces.Nearest(_s.Hub, actor.Position) != place) reached.Add(place.Owner.Name);
        }
        Release();
        Assert.True(_s.Hub.level_complete_or_fail_event, $"The level did not end; reached {string.Join(", ", reached)}.");
        return reached;
    }

    // A level's own prompt (a button of its content, such as "Change shirt"): pressed as a player would.
    public void PressLevelPrompt()
    {
        var level = _s.Hub.CurrentLevelObject;
        var button = level?.GetComponentsInChildren<Button>().FirstOrDefault(b => b.Interactable);
        if (button is null) return;
        _s.Host.Step(15);
        var rect = button.GetComponent<RectTransform>()!;
        Host.Click(rect.Canvas!.CanvasToScreen(rect.CanvasRect.Center));
    }

    private void Release()
    {
        Host.SetAxis("Horizontal", 0f);
        Host.SetAxis("Vertical", 0f);
    }

    /// <summary>Drives (or walks) the player to within <paramref name="within"/> of <paramref name="destination"/>.</summary>
    public void GoTo(Vector3 destination, float within)
    {
        var actor = TaskPlaces.Player(_s.Hub)!;
        Follow(actor, destination, "the destination", () => Flat(actor.Position - destination).Length() <= within);
        Release();
    }

    // Goes to the place until it switches off (or another place takes over); returns the frames used.
    private int Reach(Transform actor, Transform place) =>
        Follow(actor, place.Position, place.Owner.Name, () => _s.Hub.level_complete_or_fail_event || !place.Owner.ActiveInHierarchy
            || TaskPlaces.Player(_s.Hub) != actor || TaskPlaces.Nearest(_s.Hub, actor.Position) != place);

    private int Follow(Transform actor, Vector3 destination, string name, Func<bool> done)
    {
        bool driving = actor.Owner.GetComponent<VehicleController>() is not null;
        float radius = driving ? CarRadius : actor.Owner.GetComponent<CapsuleCollider>()?.Radius * actor.LocalScale.X ?? 0.3f;
        var route = new RouteFinder(Host.GetSystem<PhysicsWorld>(), radius, driving ? 1.5f : 1.7f, GameplayCast.PlayerLayer)
            .Plan(actor.Position, destination, reach: driving ? 1.2f : 0.6f);
        Assert.True(route is not null, $"No way for {actor.Owner.Name} from {actor.Position} to {name} at {destination}.");
        int used = 0, next = 0, stuckFrames = 0;
        var lastProgressAt = actor.Position;
        while (used < 60 * 60)
        {
            if (done()) return used;
            var pos = actor.Position;
            while (next < route!.Count - 1 && Flat(route[next] - pos).Length() < (driving ? 2.5f : 0.5f)) next++;
            if (driving) Drive(actor, route[next]);
            else Walk(route[next] - pos);
            _s.Watch.Step();
            used++;
            if (Flat(actor.Position - lastProgressAt).Length() > 0.5f)
            {
                lastProgressAt = actor.Position;
                stuckFrames = 0;
            }
            else if (++stuckFrames > 240 && !Busy())
            {
                Assert.Fail($"{actor.Owner.Name} got stuck at {actor.Position} on the way to {name}.");
            }
        }
        Assert.Fail($"{actor.Owner.Name} never reached {name}.");
        return used;
    }

    // Fades, parking bars and cutscenes hold the player still on purpose.
    private bool Busy() =>
        _s.Hub.fadeToBlack is { ActiveInHierarchy: true } || _s.Hub.imageParent is { Owner.ActiveInHierarchy: true }
        || _s.Hub.gp_1 is { ActiveInHierarchy: false };

    private void Walk(Vector3 towards)
    {
        var view = Host.GetSystem<RenderWorld>().MainCamera!.Transform.Forward;
        var forward = Vector3.Normalize(Flat(view));
        var right = Vector3.Cross(Vector3.UnitY, forward);
        var wish = Flat(towards);
        if (wish.LengthSquared() < 1e-6f) return;
        wish = Vector3.Normalize(wish);
        Host.SetAxis("Vertical", Vector3.Dot(wish, forward));
        Host.SetAxis("Horizontal", Vector3.Dot(wish, right));
    }

    private void Drive(Transform car, Vector3 towards)
    {
        var forward = Vector3.Normalize(Flat(car.Forward));
        var to = Flat(towards - car.Position);
        if (to.LengthSquared() < 1e-4f) return;
        to = Vector3.Normalize(to);
        float angle = MathF.Atan2(Vector3.Dot(Vector3.Cross(forward, to), Vector3.UnitY), Vector3.Dot(forward, to)) * 180f / MathF.PI;
        // Positive: the way lies to the right (the steering's positive side).
        Host.SetAxis("Horizontal", Math.Clamp(angle / 25f, -1f, 1f));
        // A careful driver: town speed on the straight, walking pace through the turns.
        float wanted = MathF.Abs(angle) > 40f ? 2.5f : 6f;
        float speed = car.Owner.GetComponent<VehicleController>()!.Speed;
        Host.SetAxis("Vertical", speed > wanted ? 0f : 0.6f);
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
