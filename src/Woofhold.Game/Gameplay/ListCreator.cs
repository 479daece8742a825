/*
 * Builds the task panel when the objective event delivers a level's task list, copying a template
 * row for each task and tying row and task together.
 */
using System.Numerics;
using Woofhold.Engine;

namespace Woofhold.Game.Gameplay;

/// <summary>The task list panel: one row per task of the destruction level, built when the level announces its tasks.</summary>
public sealed class ListCreator : Script
{
    /// <summary>
    /// Also the spacing between rows: three tasks make the content 402 high, with rows at 0, -134
    /// and -268.
    /// </summary>
    public const float RowHeight = 134f;

    public Transform? SpawnPoint;
    public Objective? item;
    public RectTransform? content;

    [NotCopied]
    public int numberOfItems = 3;

    /// <summary>
    /// Listens only while enabled, so a list announced before that is missed.
    /// </summary>
    protected override void OnEnabled() => EventManager.onObjectiveInitialized += ShowObjectives;

    protected override void OnDisabled() => EventManager.onObjectiveInitialized -= ShowObjectives;

    public void ShowObjectives(List<Task_Model> tasks)
    {
        numberOfItems = tasks.Count;
        if (content is not null) content.SizeDelta = new Vector2(0f, RowHeight * tasks.Count);
        if (SpawnPoint is null || item is null) return;
        for (int i = 0; i < tasks.Count; i++)
        {
            var row = SceneObject.Copy(item.Owner, SpawnPoint);
            var rect = row.GetComponent<RectTransform>();
            if (rect is not null) rect.AnchoredPosition = new Vector2(0f, -RowHeight * i);
            row.Transform.LocalRotation = Quaternion.Identity;
            row.SetActive(true);
            // The template is itself an Objective, so its copy carries one too.
            var objective = row.GetComponent<Objective>()!;
            if (objective.objectiveText is { } text) text.Value = tasks[i].objectiveText;
            tasks[i].objective = objective;
            tasks[i].SetUI();
            tasks[i].taskObjects?.SetActive(true);
        }
    }
}
