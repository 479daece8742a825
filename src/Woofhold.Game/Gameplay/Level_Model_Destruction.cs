using Woofhold.Engine;
using Woofhold.Game.Shared;

namespace Woofhold.Game.Gameplay;

/// <summary>
/// Configuration of a mode-4 level: its task list (announced to the task panel when the level starts,
/// counted up by the dog's hits), the skippable intro cutscene, the dog's spawn with its controls, the
/// jump buttons and the environment of mode 4.
/// </summary>
public sealed class Level_Model_Destruction : Script
{
    /// <summary>Seconds from the last task's last hit to the complete dialog.</summary>
    public const float CompleteDelay = 2f;

    /// <summary>The configuration of the active mode-4 level.</summary>
    public static Level_Model_Destruction? instance => SingleInstance<Level_Model_Destruction>.Get();

    public List<Task_Model> Tasks = new();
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

    [NotCopied]
    private bool _spawned;

    private static Gameplay_Script_Handler? Hub => Gameplay_Script_Handler.gsh;

    protected override void OnCreated() => SingleInstance<Level_Model_Destruction>.Set(this);

    protected override void OnEnabled()
    {
        ShowTaskObjectives();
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

    // Once per level: a skip and the cutscene's own end must not both spawn the dog.
    private void Spawn()
    {
        var hub = Hub;
        if (hub is null || _spawned) return;
        _spawned = true;
        hub.Tasks_Panel?.SetActive(true);
        if (!DogLevel) return;
        hub.Dog_spawn();
        hub.loadThirdPersonControls();
    }

    private void ShowTaskObjectives()
    {
        var list = new List<Task_Model>();
        foreach (var task in Tasks)
        {
            task.objectiveText = TaskTypeTexts.For(task.taskType);
            list.Add(task);
        }
        EventManager.DoFireObjectiveInitializedEvent(list);
    }

    /// <summary>
    /// Counts one hit for the first unfinished task of <paramref name="task_Type"/>. Counting the first
    /// unfinished one rather than only the first lets a list name one kind twice and still finish.
    /// </summary>
    public void ExecuteTask(Task_Type task_Type)
    {
        var task = Tasks.FirstOrDefault(t => t.taskType == task_Type && !t.isCompleted);
        task?.OnExecute(this);
    }

    /// <summary>Completes the level once every task has reached its target.</summary>
    public void CheckLevelComplete()
    {
        if (!Tasks.TrueForAll(t => t.isCompleted)) return;
        Hub?.level_complete_dailoug(CompleteDelay);
        Dog_canvas?.SetActive(false);
    }

    public void Enable_Traffic() => Hub?.Traffic?.SetActive(true);

    public void ShowSecondaryObjective()
    {
        if (secObjID >= secObjective_mode2.Count) return;
        Hub?.ShowSecondaryObjective(secObjective_mode2[secObjID]);
        secObjID++;
    }
}
