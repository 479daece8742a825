/*
 * Assembles the mall trip from triggers and wires them into one chain: parking leads to stepping
 * out, then to the four counters in turn, then to the checkout and its receipt scene. Build does
 * its work up front, and play then runs through the links and enable callbacks it leaves behind.
 * The father starts the level, but from the step-out on the player is the mother. One index ties
 * together a counter's anchor, name, component, panel, items and footprints, so those lists have
 * to keep the same order.
 */
using System.Numerics;
using Woofhold.Engine;
using Woofhold.Game.Content.Characters;
using Woofhold.Game.Content.Environment;
using Woofhold.Game.Content.Minigames;
using Woofhold.Game.Cutscenes;
using Woofhold.Game.Gameplay;
using Woofhold.Game.Minigames;
using Woofhold.Game.Player;
using static Woofhold.Game.Content.Environment.EnvironmentAnchors;
using Woofhold.Game.Content.Minigames.Shopping;
using Woofhold.Game.Minigames.Shopping;

namespace Woofhold.Game.Content.Gameplay.Levels;

/// <summary>
/// Level 6 of mode 1: the father drives to the mall (the car's own camera stays off; the level's chase
/// camera follows), parks, and the mother shops with her basket at the four counters, two items each.
/// </summary>
public static class MallTripLevel
{
    public const int Number = 6;

    public static readonly Vector3 CarStart = DrivewayStart.Position;
    public static readonly Vector3 FatherStart = DrivewayStart.Position + new Vector3(2.2f, 0, -2f);
    public static readonly Vector3 StepOutPoint = MallParking.Position + new Vector3(2.6f, 0, 1.5f);

    /// <summary>
    /// Ends on MallParking.Position, where Build also places the parking spot, so moving the anchor
    /// moves both.
    /// </summary>
    public static readonly Vector3[] DriveToMall =
    {
        new(13f, 0, -9f), new(9f, 0, -14f), new(-36f, 0, -14f), new(-44.5f, 0, -9.5f), MallParking.Position,
    };

    /// <summary>
    /// The order here is the shopping order and must match ShoppingScreenBuilder.Counters and the
    /// screen panels. CounterSpots is computed from this array and CarToClothes from
    /// CounterSpots[0]; static fields initialise from top to bottom, so the three declarations
    /// can't trade places.
    /// </summary>
    public static readonly SceneAnchor[] CounterAnchors = { MallClothes, MallCosmetics, MallGrocery, MallToys };

    /// <summary>Where the shopper stands at each counter.</summary>
    public static readonly Vector3[] CounterSpots = CounterAnchors.Select(a => a.Ahead(-0.6f)).ToArray();

    /// <summary>From the car into the mall and up to the first counter.</summary>
    public static readonly Vector3[] CarToClothes =
    {
        new(-47f, 0, 1.2f), MallDoor.Position + new Vector3(0, 0, -1f), MallDoor.Position + new Vector3(0, 0, 2.5f), CounterSpots[0],
    };

    /// <summary>
    /// Half a unit past the 2.5 waypoint in CarToClothes, so the way in already crosses the
    /// checkout's radius of 1. The checkout's turn comes through the last counter's NextTrigger.
    /// </summary>
    public static readonly Vector3 Checkout = MallDoor.Position + new Vector3(0, 0, 3f);

    public static void Build(Gameplay_Script_Handler hub, Transform mode)
    {
        var level = new LevelBuild(hub, mode, Number, "Mall Trip")
            .Starts(CarStart, 180f, FatherStart, 180f)
            .PreviewStart(FatherStart, 180f);
        var model = level.Level.AddComponent<Level_Model_Mode1>();
        TaskChains.SpawnOnFoot(model, Walker.Father);
        model.ParkedCarLevel = true;
        model.Thirdperson_controls = true;
        model.isBasketlevel = true;
        // The mother does the shopping, so the basket animator is hers although the father is the
        // one spawned on foot.
        model.Basket_animator = hub.thirdPersonPlayer_Mother!.GetComponent<AnimationController>();
        model.change_far = true;
        model.Camera_Far = 180;
        model.secObjective_mode1.Add("Get in the car and drive to the mall.");

        level.Props("CarReady").AddComponent<CustomEventTriggers>().OnEnableEvent.Add(() => hub.playerCarEnter?.SetActive(true));
        var chase = GameplayCast.Rig("MallChaseCamera", 2.4f, 8.5f, smoothFollow: true, out _);
        chase.Transform.SetParent(level.Root);
        // Starts off: the parking spot's enable callback turns it on and the first counter's turns
        // it off again.
        chase.SetActive(false);

        var mother = hub.thirdPersonPlayer_Mother!;
        var stepOut = level.StepOut("StepOut", MallParking.Position, MallParking.Yaw, StepOutPoint,
            LevelBuild.YawTowards(StepOutPoint, MallDoor.Position));
        // The father drove, but the mother is set as the one who steps out, with her own animator.
        stepOut.player = mother;
        stepOut.anim = mother.GetComponent<AnimationController>();
        var park = level.Park("MallParkingSpot", MallParking.Position, MallParking.Yaw);
        park.spawnNextTrigger = stepOut.Owner;
        park.Owner.AddComponent<CustomEventTriggers>().OnEnableEvent.Add(() => chase.SetActive(true));

        var screens = ShoppingScreenBuilder.Build(level.Root);
        // The checkout: the receipt scene ends the trip.
        var checkout = level.Enter("Checkout", Checkout, radius: 1f);
        var receipt = level.Props("ReceiptScene", active: false);
        var picking = receipt.AddComponent<Picking>();
        picking.Main_Camera = hub.thirdPersonPlayerCam;
        picking.TP_Canvas = hub.thirdPersonControl;
        picking.hide_items.Add(hub.Basket);
        var till = CutsceneShot.Build(receipt.Transform, "AtTheTill", Checkout + new Vector3(2.4f, 1.8f, -2.6f), Checkout + new Vector3(0, 1f, 0.5f),
            "Everything on the list. Here is the receipt!");
        var wait = CutsceneShot.Build(receipt.Transform, "Paying", Checkout + new Vector3(-2.4f, 1.8f, -2.6f), Checkout + new Vector3(0, 1f, 0.5f),
            "Paying at the till...");
        // The parent receipt is still off, so this shot appears when the checkout enables the
        // scene. Picking gets it as the one to hide and the till shot as the one to show.
        wait.SetActive(true);
        picking.Receipt_Show = till;
        picking.Receipt_hide = wait;
        Figures.Person(receipt.Transform, PersonLook.Father with { Name = "Cashier" }, Checkout + new Vector3(0, 0, 1.4f), 180f);
        var cameraBack = receipt.AddComponent<EnableObjectAfterDelay>();
        // EnableObjects and EnableTime are filled in pairs: the walking camera goes with 5.4, and
        // another object would need its time at the same index.
        cameraBack.EnableObjects.Add(hub.thirdPersonPlayerCam);
        cameraBack.EnableTime.Add(5.4f);
        LevelBuild.OnceOnly(checkout);
        checkout.onTriggerEnter.Add(() => receipt.SetActive(true));
        ShoppingCounter? previous = null;
        var counters = new List<ShoppingCounter>();
        for (int k = 0; k < CounterAnchors.Length; k++)
        {
            var spot = level.Enter("Counter" + ShoppingScreenBuilder.Counters[k], CounterSpots[k], radius: 0.9f);
            // The last arm catches the rest, so a fifth anchor would also become a toy counter.
            ShoppingCounter counter = k switch
            {
                0 => spot.Owner.AddComponent<Shopping3dClothes>(),
                1 => spot.Owner.AddComponent<Shopping3dCosmetics>(),
                2 => spot.Owner.AddComponent<Shopping3dGrocery>(),
                _ => spot.Owner.AddComponent<Shopping3dToys>(),
            };
            // The panel field has a different name on each subclass, so it is assigned by type;
            // the members set below the switch are shared by ShoppingCounter.
            switch (counter)
            {
                case Shopping3dClothes c: c.Clothes2D = screens.Panels[k]; break;
                case Shopping3dCosmetics c: c.Cosmetics2D = screens.Panels[k]; break;
                case Shopping3dGrocery c: c.Grocery2D = screens.Panels[k]; break;
                case Shopping3dToys c: c.Toys2D = screens.Panels[k]; break;
            }
            // Two neighbouring items per counter: k = 2 takes Items[4] and Items[5], so four
            // counters need eight items.
            counter.item1 = screens.Items[2 * k];
            counter.item2 = screens.Items[2 * k + 1];
            counter.ShoppingScroll = screens.Scroll;
            counter.BucketSet = screens.Bucket;
            if (previous is not null) previous.NextTrigger = spot.Owner;
            previous = counter;
            counters.Add(counter);
        }
        // The loop has run four times by now, so previous is the toy counter and not null.
        previous!.NextTrigger = checkout.Owner;
        // The chase camera hands back to the walking camera as she steps out; the first counter lights up.
        stepOut.nextTrigger = counters[0].Owner;
        counters[0].Owner.AddComponent<CustomEventTriggers>().OnEnableEvent.Add(() => chase.SetActive(false));
        // Each counter's marker footprints lead on from the one before.
        for (int k = 0; k < counters.Count; k++)
        {
            var from = k == 0 ? StepOutPoint : CounterSpots[k - 1];
            // The first trail starts at the step-out point and follows the CarToClothes waypoints;
            // later ones are a straight line between two counters.
            var trail = Footprints.Build(level.Root, "FootprintsTo" + ShoppingScreenBuilder.Counters[k],
                k == 0 ? CarToClothes.Prepend(from).ToArray() : new[] { from, CounterSpots[k] });
            counters[k].FP = trail;
            // trail is declared inside the loop, so each callback keeps its own footprints.
            counters[k].Owner.AddComponent<CustomEventTriggers>().OnEnableEvent.Add(() => trail.SetActive(true));
        }

        // Moves the parking spot behind its siblings, so it has to follow the building above; a
        // child added later would end up behind it.
        park.Owner.Transform.SetAsLastSibling();
    }
}
