using System.Numerics;
using Woofhold.Engine;
using Woofhold.Game.Gameplay;
using Woofhold.Game.Shared;

namespace Woofhold.Game.Tests.Gameplay;

/// <summary>
/// A headless run of the real gameplay scene for one mode and level, in a host of its own, so that
/// each test starts like a fresh program.
/// </summary>
internal sealed class GameplaySession : IDisposable
{
    private GameplaySession(HeadlessHost host) => Host = host;

    public HeadlessHost Host { get; }

    public Gameplay_Script_Handler Hub => Gameplay_Script_Handler.gsh ?? throw new InvalidOperationException("No gameplay hub is running.");

    public PreferenceStore Prefs => Host.Prefs;

    /// <summary>Loads the gameplay scene as the menu would after choosing <paramref name="mode"/> and <paramref name="level"/>.</summary>
    public static GameplaySession Start(int mode, int level, int? memoryMb = null, Action<PreferenceStore>? prefs = null)
    {
        var host = new HeadlessHost(new HostOptions { RethrowScriptErrors = true, LogToConsole = false, DeviceMemoryMb = memoryMb });
        WoofholdGame.Install(host);
        GameConstants.CurrentModeID = mode;
        host.Prefs.SetInt(PrefKeys.SelectedLevel(mode), level);
        prefs?.Invoke(host.Prefs);
        host.Scenes.Load(GameScenes.Gameplay.Number);
        host.StepThroughLoad();
        return new GameplaySession(host);
    }

    /// <summary>Follows a host that has just loaded the gameplay scene by itself (from the menu).</summary>
    public static GameplaySession Attach(HeadlessHost host) => new(host);

    /// <summary>Waits out the loading screen until the objective dialog shows.</summary>
    public void WaitForObjective()
    {
        Assert.True(Host.StepUntil(() => Hub.objective_dailoug!.ActiveSelf, maxFrames: 400), "The objective dialog never showed.");
    }

    /// <summary>Accepts the objective and waits for the intro and the spawns.</summary>
    public void StartPlaying()
    {
        WaitForObjective();
        Click(Hub.objective_dailoug!, "OkButton");
        Host.StepSeconds(Gameplay_Script_Handler.ButtonsDelaySeconds + 0.2);
        if (Hub.CurrentModeID == 1 && Level_Model_Mode1.instance is { isCutscene: true } m1) Host.StepSeconds(m1.Cutscene_delay + 0.2);
        if (Hub.CurrentModeID is 2 or 3 && Level_Model.instance is { isCutscene: true } m2) Host.StepSeconds(m2.Cutscene_delay + 0.2);
        if (Hub.CurrentModeID == 4 && Level_Model_Destruction.instance is { isCutscene: true } m4) Host.StepSeconds(m4.Cutscene_delay + 0.2);
    }

    /// <summary>Presses the live button named <paramref name="name"/> under <paramref name="root"/> the way the pointer would.</summary>
    public void Click(SceneObject root, string name)
    {
        // Dialogs pop in over a fifth of a second; a player cannot press them before they are there.
        Host.Step(15);
        var button = root.GetComponentsInChildren<Button>().FirstOrDefault(b => b.Name == name)
            ?? throw new InvalidOperationException($"No live button {name} under {root.Name}.");
        var rect = button.GetComponent<RectTransform>()!;
        var canvas = rect.Canvas!;
        Host.Click(canvas.CanvasToScreen(rect.CanvasRect.Center));
    }

    /// <summary>The player's stick, jump key and on-screen buttons.</summary>
    public PlayerHands Hands => _hands ??= new PlayerHands(this);

    private PlayerHands? _hands;

    /// <summary>The checks on the camera and the guide that every driver of the player's inputs runs while it plays.</summary>
    public PlayWatch Watch => _watch ??= new PlayWatch(this);

    private PlayWatch? _watch;

    /// <summary>The first live object named <paramref name="name"/> in any loaded scene.</summary>
    public SceneObject Find(string name) =>
        Host.Scenes.FindObject(name) ?? throw new InvalidOperationException($"No object {name} is loaded.");

    public SceneObject Level => Hub.CurrentLevelObject ?? throw new InvalidOperationException("No level is loaded.");

    /// <summary>The one the player controls now: whoever walks, else the car at the wheel.</summary>
    public SceneObject Actor
    {
        get
        {
            // Whoever walks comes first: a car left parked keeps its control switch but stands still.
            foreach (var walker in new[] { Hub.thirdPersonPlayer_Mother, Hub.thirdPersonPlayer_father, Hub.thirdPersonPlayer_Son, Hub.Dog_Main })
                if (walker is { ActiveInHierarchy: true }) return walker;
            var car = Hub.playerCar!;
            if (car.ActiveInHierarchy && car.GetComponent<VehicleController>()!.CanControl) return car;
            throw new InvalidOperationException("Nobody is playing.");
        }
    }

    /// <summary>Puts the player's character or car on <paramref name="spot"/> and lets a few physics steps notice.</summary>
    public void MoveActorTo(SceneObject spot) => MoveActorTo(spot.Transform.Position);

    public void MoveActorTo(Vector3 position)
    {
        var actor = Actor;
        actor.Transform.Position = position;
        Host.Step(3);
    }

    /// <summary>
    /// Plays the level's task chain the quick way: the player's character (or the car) is put on each
    /// place as it switches on, until the level's outcome shows. Returns the places visited.
    /// </summary>
    public List<string> PlayThrough(int maxPlaces = 20)
    {
        var visited = new List<string>();
        while (!Hub.level_complete_or_fail_event && visited.Count < maxPlaces)
        {
            var place = NextPlace();
            if (place is null)
            {
                Assert.True(Host.StepUntil(() => Hub.level_complete_or_fail_event || NextPlace() is not null, maxFrames: 1200),
                    $"The chain stalled after {string.Join(", ", visited)}.");
                continue;
            }
            visited.Add(place.Name);
            MoveActorTo(place);
            if (place.GetComponent<changeclothes>() is { } change) ChangeClothes(change);
            Host.StepUntil(() => Hub.level_complete_or_fail_event || !IsOpen(place), maxFrames: 1200);
            if (place.GetComponent<LevelCompletehandler>() is not null)
                Assert.True(Host.StepUntil(() => Hub.level_complete_or_fail_event, maxFrames: 1200), "The end trigger did not end the level.");
        }
        return visited;
    }

    // A change of clothes offers its button when the player walks in; the player presses it and waits out the fade.
    private void ChangeClothes(changeclothes change)
    {
        Assert.True(Host.StepUntil(() => change.ClothChanging2d!.ActiveSelf, maxFrames: 300), "The change of clothes was never offered.");
        Click(change.ClothChanging2d!, "ChangeShirt");
        Assert.True(Host.StepUntil(() => !change.Owner.ActiveSelf, maxFrames: 600), "The change of clothes never finished.");
    }

    private SceneObject? NextPlace()
    {
        if (Hub.playerCarEnter is { } entry && IsOpen(entry)) return entry;
        foreach (var child in Level.Transform.Children)
            if (IsOpen(child.Owner) && IsTaskPlace(child.Owner)) return child.Owner;
        return null;
    }

    private static bool IsTaskPlace(SceneObject obj) =>
        obj.GetComponent<LevelTaskHandler>() is not null || obj.GetComponent<TriggerEvent>() is not null
        || obj.GetComponent<Woofhold.Game.Player.controls_switching>() is not null || obj.GetComponent<LevelCompletehandler>() is not null
        || obj.GetComponent<changeclothes>() is not null;

    private static bool IsOpen(SceneObject obj) =>
        obj.ActiveInHierarchy && obj.GetComponent<BoxCollider>() is { Enabled: true } box && box.IsTrigger
        && (obj.GetComponent<LevelCompletehandler>() is null || obj.GetComponent<MeshRenderer>() is { Enabled: true });

    public void Dispose()
    {
        Host.Dispose();
    }
}
