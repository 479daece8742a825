using System.Numerics;
using Woofhold.Engine;

namespace Woofhold.Game.Gameplay;

/// <summary>
/// Where the level wants the player next, read from the level's own task flow: the live triggers that
/// a level script listens on among the level object's children (walk, park and report places, the
/// car's destination, a cupboard to open, the level's end) and the car's entry trigger. A place counts
/// while its object is on and its trigger is live, so any level laid out that way is covered without
/// the guide knowing its steps or its scripts.
/// </summary>
public static class TaskPlaces
{
    /// <summary>The live task place nearest to <paramref name="from"/>, or null when the level waits for nothing.</summary>
    public static Transform? Nearest(Gameplay_Script_Handler hub, Vector3 from)
    {
        Transform? best = null;
        float bestDistance = float.PositiveInfinity;
        if (hub.CurrentLevelObject is { ActiveInHierarchy: true } level)
        {
            var root = level.Transform;
            for (int i = 0; i < root.ChildCount; i++) Consider(root.GetChild(i), from, ref best, ref bestDistance);
        }
        if (hub.playerCarEnter is { } enter) Consider(enter.Transform, from, ref best, ref bestDistance);
        return best;
    }

    /// <summary>The one the player controls now: the car at the wheel, else whoever walks.</summary>
    public static Transform? Player(Gameplay_Script_Handler hub)
    {
        // At the wheel: the car is under control and free to move (a parked car's body is held still).
        if (hub.playerCar is { ActiveInHierarchy: true } car && car.GetComponent<VehicleController>() is { CanControl: true }
            && car.GetComponent<RigidBody>() is { IsKinematic: false })
            return car.Transform;
        if (hub.thirdPersonPlayer_Mother is { ActiveInHierarchy: true } mother) return mother.Transform;
        if (hub.thirdPersonPlayer_father is { ActiveInHierarchy: true } father) return father.Transform;
        if (hub.thirdPersonPlayer_Son is { ActiveInHierarchy: true } son) return son.Transform;
        if (hub.Dog_Main is { ActiveInHierarchy: true } dog) return dog.Transform;
        return null;
    }

    private static void Consider(Transform place, Vector3 from, ref Transform? best, ref float bestDistance)
    {
        var obj = place.Owner;
        if (!obj.ActiveInHierarchy) return;
        var trigger = obj.GetComponent<BoxCollider>();
        if (trigger is not { IsTrigger: true, IsLive: true }) return;
        // A reached level end puts its beacon out while it celebrates.
        if (obj.GetComponent<LevelCompletehandler>() is not null && obj.GetComponent<MeshRenderer>() is { Enabled: false }) return;
        if (obj.GetComponent<Script>() is null) return;
        float d = Vector3.DistanceSquared(place.Position, from);
        if (d >= bestDistance) return;
        best = place;
        bestDistance = d;
    }
}
