/*
 * Starts a level in each of the four modes, waits for the mode's world scene, then tries a box of
 * player or car size at the children of each level that count as places. Overlaps with solid
 * colliders of that world scene are gathered in one list, so a failing run names the blocked
 * places together with what blocks them.
 */
using System.Numerics;
using Woofhold.Engine;
using Woofhold.Game.Content.Gameplay;
using Woofhold.Game.Gameplay;
using Woofhold.Game.Player;
using Woofhold.Game.Shared;

namespace Woofhold.Game.Tests.Gameplay;

/// <summary>Every place a level sends the player to stands on open ground of the world, not inside its walls.</summary>
public sealed class LevelPlacesTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Every_place_of_the_mode_is_clear_of_the_world_s_solid_parts(int mode)
    {
        using var session = GameplaySession.Start(mode, 1);
        int world = (mode == 4 ? GameScenes.Town : GameScenes.Environment).Number;
        Assert.True(session.Host.StepUntil(() => session.Host.Scenes.GetLoaded(world) is not null, maxFrames: 600), "The world was not added.");
        session.Host.Step(2);
        var blocked = new List<string>();
        var hub = session.Hub;
        // Levels count from 1 here, so entry 0 of the list is passed over.
        for (int level = 1; level < hub.totalLevels_mode.Count; level++)
        {
            var levelObject = hub.totalLevels_mode[level];
            foreach (var child in levelObject.Transform.Children)
            {
                var o = child.Owner;
                // && binds tighter than ||, so a task place counts as a car place when its box is
                // deeper than 5 along Z, while controls_switching is enough by itself.
                bool forCar = o.GetComponent<controls_switching>() is not null
                              || o.GetComponent<LevelTaskHandler>() is not null && o.GetComponent<BoxCollider>()!.Size.Z > 5f;
                bool isPlace = o.GetComponent<LevelTaskHandler>() is not null || o.GetComponent<TriggerEvent>() is not null
                               || o.GetComponent<controls_switching>() is not null || o.GetComponent<LevelCompletehandler>() is not null
                               || child.SiblingIndex == Gameplay_Script_Handler.CharacterStartChild;
                if (!isPlace) continue;
                var half = forCar ? new Vector3(0.8f, 0.5f, 1.6f) : new Vector3(0.25f, 0.6f, 0.25f);
                // The box is raised by its half height plus 0.15, so its underside stays 0.15
                // above the place and ground at that height is no hit. For a car that is 0.5 +
                // 0.15 = 0.65.
                var centre = child.Position + new Vector3(0, half.Y + 0.15f, 0);
                var hits = Physics.OverlapBox(centre, half, child.Rotation, ~Layers.Mask(GameplayCast.PlayerLayer))
                    .Where(c => !c.IsTrigger && c.Owner.Scene?.BuildIndex == world).ToList();
                if (hits.Count > 0) blocked.Add($"{levelObject.Name}/{o.Name} in {string.Join(", ", hits.Select(h => h.Owner.Name))}");
            }
        }
        Assert.Empty(blocked);
    }
}
