using Woofhold.Engine;
using Woofhold.Game.Shared;

namespace Woofhold.Game.Gameplay;

/// <summary>
/// Configuration of a mode-4 level: the skippable intro cutscene, the dog's spawn with its controls,
/// the jump buttons and the environment of mode 4.
/// </summary>
public sealed class Level_Model_Destruction : Script
{
    /// <summary>The configuration of the active mode-4 level.</summary>
    public static Level_Model_Destruction? instance => SingleInstance<Level_Model_Destruction>.Get();

    public bool DogLevel;
    public bool isCutscene;
    public float Cutscene_delay;
    public SceneObject? Cutscene;
    public SceneObject? Dog_canvas;
    public SceneObject? Jumping_buttons;
    public bool isJumpRequired;
    public List<string> secObjective_mode2 = new();

    [NotCopied]
    public int secObjID;

    private static Gameplay_Script_Handler? Hub => Gameplay_Script_Handler.gsh;

    protected override void OnCreated() => SingleInstance<Level_Model_Destruction>.Set(this);

    protected override void OnEnabled()
    {
        if (isJumpRequired) Jumping_buttons?.SetActive(true);
        // The world of mode 4, added beside the gameplay scene.
        Scenes.LoadAdditive(GameScenes.Town);
    }

    protected override void OnDestroyed()
    {
        SingleInstance<Level_Model_Destruction>.Release(this);
    }

    public void Start_Level()
    {
        if (isCutscene) StartSequence(CutsceneThenSpawn());
        else Spawn();
    }

    private IEnumerator<Wait> CutsceneThenSpawn()
    {
        Cutscene?.SetActive(true);
        Hub?.GameUIToggle(false, 0f);
        yield return Wait.RealSeconds(Cutscene_delay);
        Cutscene?.SetActive(false);
        Hub?.GameUIToggle(true);
        Hub?.Skip_canvas?.SetActive(false);
        Spawn();
    }

    /// <summary>Ends the intro cutscene at once.</summary>
    public void Skip()
    {
        StopAllSequences();
        Cutscene?.SetActive(false);
        Hub?.GameUIToggle(true);
        Spawn();
    }

    private void Spawn()
    {
        var hub = Hub;
        if (hub is null) return;
        hub.Tasks_Panel?.SetActive(true);
        if (!DogLevel) return;
        hub.Dog_spawn();
        hub.loadThirdPersonControls();
    }

    public void Enable_Traffic() => Hub?.Traffic?.SetActive(true);

    public void ShowSecondaryObjective()
    {
        if (secObjID >= secObjective_mode2.Count) return;
        Hub?.ShowSecondaryObjective(secObjective_mode2[secObjID]);
        secObjID++;
    }
}
