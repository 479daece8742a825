/*
 * Builds the adoption level as a chain of trigger zones and cutscenes, all wired here by events
 * and run later. The cash machine's zone is active from the start; entering it switches on the
 * shop entrance, and the entrance switches on the pens. The pens show the gate button and the
 * puppy board, and the button runs Open_Door, whose next cutscene is the new friend's walk. That
 * cutscene's handler holds the celebration as its second scene, so the objects must be built from
 * the end of the story backwards where one refers to another.
 */
using System.Numerics;
using Woofhold.Engine;
using Woofhold.Game.Content.Characters;
using Woofhold.Game.Content.Minigames;
using Woofhold.Game.Content.Ui;
using Woofhold.Game.Cutscenes;
using Woofhold.Game.Gameplay;
using Woofhold.Game.Player;
using static Woofhold.Game.Content.Environment.EnvironmentAnchors;

namespace Woofhold.Game.Content.Gameplay.Levels;

/// <summary>
/// Level 12 of mode 1: the mother takes the adoption fee from the cash machine, walks through the pet
/// shop's sliding doors to the pens, may choose which of the player's puppies comes home, opens the pen
/// with its button, and the new friend walks out to the family, who give it their gifts and celebrate.
/// </summary>
public static class AdoptionDayLevel
{
    public const int Number = 12;

    /// <summary>How long the family gathers round the new friend, giving gifts, before the confetti.</summary>
    public const float GatheringSeconds = 3.5f;

    /// <summary>
    /// Serves as both the walking start and the preview start, each time with a heading of 90
    /// degrees, so the preview shows the mother where play begins.
    /// </summary>
    public static readonly Vector3 Start = PetShopParking.Position + new Vector3(3f, 0, 0.5f);
    public static readonly Vector3 AtmSpot = Atm.Ahead(-0.8f);
    public static readonly Vector3 DoorSpot = PetShopDoor.Position + new Vector3(0, 0, -1.2f);
    public static readonly Vector3 PenSpot = PetShopPens.Ahead(-1.4f);

    /// <summary>
    /// Static fields are initialised in textual order, so this array must stay below DoorSpot and
    /// PenSpot; placed above them it would copy zero vectors. DoorSpot and the door share the same
    /// x, which takes the route straight through the doorway instead of across its frame.
    /// </summary>
    public static readonly Vector3[] AtmToPens = { new(-24.5f, 0, -4.5f), DoorSpot, PetShopDoor.Position, PetShopInside.Position, PenSpot };

    /// <summary>
    /// Only puts objects together: the lambdas added here run during play, which is why they look
    /// up Level_Model_Mode1.instance when they fire and do nothing if there is none.
    /// </summary>
    public static void Build(Gameplay_Script_Handler hub, Transform mode)
    {
        var level = new LevelBuild(hub, mode, Number, "Adoption Day")
            .Starts(DrivewayStart.Position, 180f, Start, 90f)
            .PreviewStart(Start, 90f);
        var model = level.Level.AddComponent<Level_Model_Mode1>();
        TaskChains.SpawnOnFoot(model, Walker.Mother);
        model.change_far = true;
        model.Camera_Far = 120;
        // The order matters to the two requests for a secondary objective: the first comes when
        // the level's hint starts, the second when the player reaches the shop entrance.
        model.secObjective_mode1.AddRange(new[] { "Take out the adoption fee at the cash machine.", "Meet the puppies at the pens." });
        level.Props("FirstHint").AddComponent<CustomEventTriggers>().OnStartEvent.Add(() => Level_Model_Mode1.instance?.ShowSecondaryObjective());

        // The cash machine.
        var atm = level.Enter("CashMachine", AtmSpot, active: true, radius: 0.8f);
        var cash = atm.Owner.AddComponent<Atmtrigger>();
        var take = atm.Owner.AddComponent<ActionTrigger>();
        take.AnimationTrigger = "PickItem";
        take.LockSeconds = 1f;
        cash.atmpanel = Notice(level.Root, "AtmPanel", "Adoption fee: paid!");
        cash.arrow = Arrow(level.Root, Atm.Position + new Vector3(0, 2.4f, 0));
        // The paid notice also fills the stars slot, so both fields point at one object and
        // switching either one switches the same canvas.
        cash.stars = cash.atmpanel;

        // The shop's doors slide open for her.
        var doors = SlidingDoors.Build(level.Root, "ShopDoors", PetShopDoor.Position + new Vector3(0, 0, -0.45f), 0f, 1.1f, 2.5f,
            Color.FromHex("#3A3F45"));
        // The zone's centre lies 1.2 before the door and its radius is 1.1, so it begins 2.3
        // before the door. The sliding leaves stand at 0.45, which leaves about 1.85 of walking
        // between entering the zone and reaching them.
        var entrance = level.Enter("ShopEntrance", DoorSpot, radius: 1.1f);
        entrance.Owner.AddComponent<AutomaticDoorOpen>().doors = doors;
        // This link keeps the fee first: the entrance zone is switched on by a visit to the cash
        // machine.
        atm.onTriggerEnter.Add(() => entrance.Owner.SetActive(true));

        // The pen: its button opens the gate, and the new friend comes out.
        var pens = level.Enter("Pens", PenSpot, radius: 1f);
        entrance.onTriggerEnter.Add(() =>
        {
            pens.Owner.SetActive(true);
            Level_Model_Mode1.instance?.ShowSecondaryObjective();
        });
        var gate = SlidingDoors.Build(level.Root, "PenGate", PetShopPens.Position, 0f, 0.6f, 1.0f, Color.FromHex("#8A5A36"));
        var (button, buttonRoot) = GateButton(level.Root);
        // Open_Door and its sound source sit on the canvas, while Door_button names only the
        // button below it, so switching the button off leaves the component and its sound on an
        // active object.
        var open = buttonRoot.AddComponent<Open_Door>();
        open.Door = gate;
        open.Door_button = button.Owner;
        open.Dummy_Obj = Sparkles(level.Root, PetShopPens.Position + new Vector3(0, 1.2f, 0));
        open.Door_Opening = MinigameSounds.Source(buttonRoot, MinigameSounds.Doorbell);
        button.OnClick.Add(open.OpenDoor);
        // Beside the pen's button, the player may choose which of their puppies comes home.
        var puppies = AdoptionChoices.PuppyChoice(level.Root);
        // A player may open the pen without picking a puppy, so the press closes the board too;
        // otherwise it could stay up over the cutscene.
        button.OnClick.Add(() => puppies.SetActive(false));
        var penZone = pens.Owner.AddComponent<TriggerManager>();
        penZone.targetTags.Add(SceneTrigger.PlayerTag);
        penZone.actionOnTriggerEnter.Add(() => buttonRoot.SetActive(true));
        penZone.actionOnTriggerEnter.Add(() => puppies.SetActive(true));
        // A second entry would run both handlers again and bring the button and the board back
        // after the gate had been opened.
        LevelBuild.OnceOnly(pens);

        // The with expression makes a renamed copy, so PersonLook.Father itself is unchanged for
        // the father who appears in the celebration.
        var keeper = Figures.Person(level.Props("Shopkeeper").Transform, PersonLook.Father with { Name = "Shopkeeper" },
            PetShopInside.Position + new Vector3(-3.0f, 0, 0.6f), 100f);
        keeper.AddComponent<ActionTriggerAI>().action = "Talk";
        var shutter = SlidingDoors.Build(level.Root, "NeighbourShutter", PetShopDoor.Position + new Vector3(7.5f, 0, -0.4f), 0f, 1.2f, 2.4f,
            Color.FromHex("#6D8FA8"));
        // Active from the start and tied to no other zone, so walking past the shutter is optional
        // and does not affect the level's chain.
        var passBy = level.Enter("PassTheShutter", PetShopDoor.Position + new Vector3(6.5f, 0, -2f), active: true, radius: 1.5f);
        passBy.Owner.AddComponent<shutterup>().shutter = shutter.Owner;
        BackgroundLife.Cyclist(level.Root, new Vector3(-70f, 0, -15.5f));

        // Built before the new friend's cutscene, which needs it as its second scene.
        var celebration = Celebrate(level, hub);
        open.Next_cutscene = NewFriend(level, celebration);
    }

    /// <summary>
    /// Prepares one hidden dog per selectable breed and hands the handler the dogs, the path, the
    /// spawn point and the two scenes; the handler picks and moves the dog during play.
    /// </summary>
    private static SceneObject NewFriend(LevelBuild level, SceneObject celebration)
    {
        var shot = CutsceneShot.Build(level.Root, "NewFriendCutscene", PenSpot + new Vector3(2.6f, 1.8f, -2.2f), PetShopPens.Position,
            "Hello, new friend!");
        var handler = shot.AddComponent<dog_shop_cutscene_handler>();
        for (int i = 0; i < GameplayCast.SelectableDogs; i++)
        {
            // The index is both the breed and the position in Mydogs, so the list has to keep the
            // order of DogBreed for a dog's number to find the right puppy.
            var dog = DogBuilder.Build(shot.Transform, (DogBreed)i, "Puppy" + i);
            dog.Transform.LocalScale = new Vector3(0.7f);
            var follower = dog.AddComponent<PathFollower>();
            follower.Speed = 1.4f;
            // The follower has no path yet, because the path is given to the handler; it must not
            // set off merely because its dog is switched on.
            follower.PlayOnEnable = false;
            dog.SetActive(false);
            handler.Mydogs.Add(dog);
        }
        var path = new SceneObject("PenToFamily", shot.Transform).AddComponent<WaypointPath>();
        path.Points.Add(PetShopPens.Position + new Vector3(0, 0, -0.3f));
        // The same point is passed to WelcomeGifts as the dog's place, so change both together or
        // the gifts will appear away from the dog.
        path.Points.Add(PenSpot + new Vector3(0.6f, 0, 0.2f));
        handler.WayPointPath = path;
        var spawn = new SceneObject("InThePen", shot.Transform);
        // The dog starts 0.3 behind the gate and its first waypoint is 0.3 in front, so it walks
        // out through the opening.
        spawn.Transform.Position = PetShopPens.Position + new Vector3(0, 0, 0.3f);
        spawn.Transform.Rotation = EulerMath.FromEuler(0, 180f, 0);
        handler.SpawningPosition = spawn.Transform;
        // Found by name: if the shot had no child called ShotCamera, this would throw while the
        // level is being built.
        handler.scene1 = shot.Transform.Find("ShotCamera")!.Owner;
        handler.scene2 = celebration;
        handler.wait1 = 1f;
        handler.wait2 = 2.5f;
        handler.wait3 = 3f;
        handler.checkFinal = true;
        return shot;
    }

    // The family around the new dog, clapping: the level's last moment.
    private static SceneObject Celebrate(LevelBuild level, Gameplay_Script_Handler hub)
    {
        var holder = level.Props("Celebration", active: false);
        var complete = holder.AddComponent<Cutscene_Complete>();
        var shot = CutsceneShot.Build(holder.Transform, "FamilyCheers", PenSpot + new Vector3(2.2f, 1.5f, 1.4f), PenSpot + new Vector3(-0.3f, 0.7f, -0.3f),
            "Welcome to the family!");
        // The holder is the switch for the whole scene, so the shot below it is turned on now and
        // appears as soon as the holder does.
        shot.SetActive(true);
        Figures.Person(shot.Transform, PersonLook.Father, PenSpot + new Vector3(-1.1f, 0, -0.3f), 20f, null)
            .GetComponent<AnimationController>()!.SetTrigger("Talking");
        Figures.Person(shot.Transform, PersonLook.Son, PenSpot + new Vector3(1.2f, 0, -0.4f), -20f, null);
        // The family gives its gifts while they gather; then the confetti flies and the day ends.
        AdoptionChoices.WelcomeGifts(holder.Transform, shot.Transform, PenSpot + new Vector3(0.6f, 0, 0.2f));
        // The wrapper is off while the effect inside it is on, so activating this one object is
        // enough to start the confetti.
        var confetti = new SceneObject("Confetti", holder.Transform);
        Celebration.Build(confetti.Transform).SetActive(true);
        confetti.SetActive(false);
        complete.Cutscene = confetti;
        complete.wait_ = GatheringSeconds;
        complete.Clapping = MinigameSounds.Source(holder, MinigameSounds.Clapping);
        complete.Hide_Objects.Add(hub.thirdPersonControl);
        return holder;
    }

    /// <summary>
    /// Returned hidden; the component that receives the canvas decides when it appears.
    /// </summary>
    private static SceneObject Notice(Transform parent, string name, string text)
    {
        var canvas = UiElements.Canvas(name, SpeechBubble.Order, parent);
        var board = UiElements.Board(canvas.Transform, "Board", UiElements.Center, new Vector2(0, 160), new Vector2(520, 90), UiPalette.Leaf, radius: 30f);
        UiElements.FillLabel(board.Transform, "Text", text, 34f, UiPalette.Light, bold: true).Shadow = true;
        canvas.AddComponent<Disable_Obj>().wait_ = 3f;
        canvas.SetActive(false);
        return canvas;
    }

    /// <summary>
    /// Returned active, unlike the notice and the sparkles, so it marks the cash machine from the
    /// moment the level is shown.
    /// </summary>
    private static SceneObject Arrow(Transform parent, Vector3 at)
    {
        var arrow = new SceneObject("AtmArrow", parent);
        arrow.Transform.Position = at;
        LevelBeacons.AddTo(arrow, LevelBeacons.Walk, 0.3f);
        return arrow;
    }

    private static SceneObject Sparkles(Transform parent, Vector3 at)
    {
        var sparkles = new SceneObject("Sparkles", parent);
        sparkles.Transform.Position = at;
        Celebration.Build(sparkles.Transform).SetActive(true);
        sparkles.SetActive(false);
        return sparkles;
    }

    /// <summary>
    /// Returns both parts because clicks are added to the button, while showing it and hosting
    /// Open_Door are done on the canvas root.
    /// </summary>
    private static (Button Button, SceneObject Root) GateButton(Transform parent)
    {
        var canvas = UiElements.Canvas("PenButton", GameplayHud.HudOrder + 1, parent);
        var button = StyledButtons.Labelled(canvas.Transform, "OpenPenButton", "Open the pen", UiPalette.Leaf, UiElements.BottomRight,
            new Vector2(-210, 250), new Vector2(320, 110), UiIcons.Paw, 30f);
        canvas.SetActive(false);
        return (button, canvas);
    }
}
