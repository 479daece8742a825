/*
 * Plays the mall level in one run: the drive, the four counters and the checkout. The counters
 * work in a chain, each one becoming active when the one before it is finished, and one
 * Shopping_Mall_Item_Selection collects the items for all of them. Counter k, counted from 0,
 * wants items 2k + 1 and 2k + 2, and its panel closes once both are picked. The level's outcome
 * comes only at the checkout, after all eight items.
 */
using System.Numerics;
using Woofhold.Engine;
using Woofhold.Game.Content.Gameplay.Levels;
using Woofhold.Game.Gameplay;
using Woofhold.Game.Minigames;
using Woofhold.Game.Tests.Gameplay;
using Woofhold.Game.Shared;
using Woofhold.Game.Minigames.Shopping;

namespace Woofhold.Game.Tests.Minigames;

/// <summary>Level 6 played through: the father's drive to the mall, then the mother's shopping at the four counters.</summary>
public sealed class MallTripTests
{
    [Fact]
    public void The_family_drives_to_the_mall_and_buys_everything_on_the_list()
    {
        using var s = GameplaySession.Start(1, 6, prefs: p => p.SetInt(PrefKeys.UnlockLevel(1), 6));
        s.StartPlaying();
        var car = s.Hub.playerCar!.GetComponent<VehicleController>()!;
        s.Walk(() => car.CanControl, MallTripLevel.CarStart + new Vector3(2.2f, 0, 0));
        Assert.True(s.Host.StepUntil(() => car.CanControl, 300), "The father never got into the car.");
        // This level follows the car with its own MallChaseCamera, so the hub's vehicle camera has
        // to stay off. The chase camera goes off again after parking.
        Assert.False(s.Hub.vehicleCam!.ActiveSelf);
        var chase = s.Level.Transform.Find("MallChaseCamera")!.Owner;
        Assert.True(s.Host.StepUntil(() => chase.ActiveSelf, 10), "No camera follows the car.");
        var mother = s.Hub.thirdPersonPlayer_Mother!;
        s.Drive(() => mother.ActiveSelf, MallTripLevel.DriveToMall);
        Assert.True(s.Host.StepUntil(() => mother.ActiveSelf, 600), "Parking at the mall did not let the mother out.");
        Assert.True(s.Hub.Basket!.ActiveSelf, "The mother shops without her basket.");
        s.Host.StepSeconds(1.2);
        Assert.False(chase.ActiveSelf);

        var selection = s.Level.GetComponentInChildren<Shopping_Mall_Item_Selection>(includeInactive: true)!;
        // Later counters are still inactive here, so they are found only because inactive objects
        // are included. The indexes below rely on the array following the order of the shopping.
        var counters = s.Level.GetComponentsInChildren<ShoppingCounter>(includeInactive: true);
        var clothesPanel = s.Level.Transform.Find("ShoppingScreen/Clothes2D")!.Owner;
        s.Walk(() => clothesPanel.ActiveSelf, MallTripLevel.CarToClothes);
        Assert.True(clothesPanel.ActiveSelf, "The clothes counter did not open its panel.");

        // One item is not enough; picking the next counter's two early closes that one at once later.
        s.Tap(selection.Owner, "Item1");
        s.Host.Step(10);
        Assert.True(clothesPanel.ActiveSelf);
        s.Tap(selection.Owner, "Item3");
        s.Tap(selection.Owner, "Item4");
        s.Tap(selection.Owner, "Item2");
        Assert.True(s.Host.StepUntil(() => !clothesPanel.ActiveSelf, 30), "Both items picked at the counter, yet the panel stayed.");
        Assert.False(counters[0].GetComponent<MeshRenderer>()!.Enabled);
        Assert.True(counters[1].Owner.ActiveSelf);

        var cosmeticsPanel = s.Level.Transform.Find("ShoppingScreen/Cosmetics2D")!.Owner;
        bool opened = false;
        // With its items already picked, the cosmetics panel can open and close again during the
        // walk. The condition therefore notes each sighting as it is evaluated, and the walk stops
        // when the third counter appears.
        s.Walk(() => { opened |= cosmeticsPanel.ActiveSelf; return counters[2].Owner.ActiveSelf; }, MallTripLevel.CounterSpots[1]);
        Assert.True(s.Host.StepUntil(() => counters[2].Owner.ActiveSelf, 30));
        Assert.True(opened, "The cosmetics counter never opened.");
        Assert.False(cosmeticsPanel.ActiveSelf);

        for (int k = 2; k < 4; k++)
        {
            var panel = s.Level.Transform.Find("ShoppingScreen/" + new[] { "Clothes", "Cosmetics", "Grocery", "Toys" }[k] + "2D")!.Owner;
            s.Walk(() => panel.ActiveSelf, MallTripLevel.CounterSpots[k]);
            Assert.True(panel.ActiveSelf);
            // For k = 2 these are items 5 and 6 at the grocery, for k = 3 items 7 and 8 at the
            // toys.
            s.Tap(selection.Owner, "Item" + (2 * k + 1));
            s.Tap(selection.Owner, "Item" + (2 * k + 2));
            Assert.True(s.Host.StepUntil(() => !panel.ActiveSelf, 30));
        }
        Assert.Equal(8, selection.count);
        Assert.False(selection.Owner.ActiveSelf);
        // Steps away from the last counter first, then heads for the checkout. The event flag ends
        // the walk, and the dialog may follow some frames later.
        s.Walk(() => s.Hub.level_complete_or_fail_event, MallTripLevel.CounterSpots[3] + new Vector3(-2f, 0, -2f), MallTripLevel.Checkout);
        Assert.True(s.Host.StepUntil(() => s.Hub.level_complete!.ActiveSelf, 600), "The complete dialog never showed.");
    }
}
