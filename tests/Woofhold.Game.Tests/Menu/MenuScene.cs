using System.Numerics;
using Woofhold.Engine;
using Woofhold.Game.Menu;
using Woofhold.Game.Shared;

namespace Woofhold.Game.Tests.Menu;

/// <summary>A headless run of the real menu scene, started from a fresh program state.</summary>
internal sealed class MenuScene : IDisposable
{
    private MenuScene(HeadlessHost host) => Host = host;

    public HeadlessHost Host { get; }

    public PreferenceStore Prefs => Host.Prefs;

    public Menus_Script_Handler Menu => Menus_Script_Handler.msh ?? throw new InvalidOperationException("No menu is loaded.");

    public UiSystem Ui => Host.GetSystem<UiSystem>();

    /// <summary>Registers the game's scenes, lets <paramref name="savedBefore"/> write saved progress, then loads the menu.</summary>
    public static MenuScene Open(Action<PreferenceStore>? savedBefore = null)
    {
        var host = new HeadlessHost();
        WoofholdGame.Install(host);
        savedBefore?.Invoke(host.Prefs);
        host.Scenes.Load(GameScenes.MainMenu);
        host.StepThroughLoad();
        return new MenuScene(host);
    }

    /// <summary>Leaves for the menu again (as the gameplay's buttons do) and waits for it.</summary>
    public void Reenter()
    {
        Host.Scenes.Load(GameScenes.MainMenu);
        Host.StepThroughLoad();
    }

    /// <summary>
    /// Clicks the middle of an element with the pointer, as a player would: after a moment, once a
    /// panel that has just opened has finished popping in (clicks go where things are drawn).
    /// </summary>
    public void ClickOn(SceneObject element)
    {
        Host.StepSeconds(0.25);
        var rt = element.GetComponent<RectTransform>() ?? throw new ArgumentException($"{element} is not a screen element.");
        var canvas = rt.Canvas ?? throw new ArgumentException($"{element} is not on a canvas.");
        Host.Click(canvas.CanvasToScreen(rt.CanvasRect.Center));
    }

    /// <summary>The only panel of the chain that is showing (fails when none or several are).</summary>
    public SceneObject ShownPanel()
    {
        var shown = ChainPanels().Where(p => p.ActiveSelf).ToList();
        Assert.Single(shown);
        return shown[0];
    }

    public IEnumerable<SceneObject> ChainPanels()
    {
        var m = Menu;
        return new[]
        {
            m.main_menu_screen, m.Dog_Selection_Panel, m.Dog_Accessory_Selection, m.Mode_Selections, m.level_selection,
            m.level_selection_Mode2, m.level_selection_Mode3, m.level_selection_Mode4, m.PuzzleModeLevelSelection,
        }.Select(p => p ?? throw new InvalidOperationException("A panel of the chain is not set."));
    }

    /// <summary>A named descendant of <paramref name="root"/>, active or not.</summary>
    public static SceneObject Child(SceneObject root, string path) =>
        root.Transform.Find(path)?.Owner ?? throw new InvalidOperationException($"{root} has no '{path}'.");

    public static Vector2 Centre(SceneObject element) => element.GetComponent<RectTransform>()!.CanvasRect.Center;

    public void Dispose()
    {
        Host.Dispose();
    }
}
