using System.Globalization;
using Woofhold.Engine;

namespace Woofhold.Game.Gameplay;

/// <summary>One task of a destruction level: a kind of hit, how many are needed and its on-screen row.</summary>
public sealed class Task_Model
{
    public Task_Type taskType;
    public bool isCompleted;
    public int Target;
    public int currentTask;
    public string objectiveText = "";
    public Objective? objective;
    public SceneObject? taskObjects;

    /// <summary>Counts one hit; reaching the target completes the task and asks <paramref name="level"/> whether the level is done.</summary>
    public void OnExecute(Level_Model_Destruction? level)
    {
        if (isCompleted) return;
        currentTask++;
        if (currentTask >= Target)
        {
            isCompleted = true;
            level?.CheckLevelComplete();
        }
        SetUI();
    }

    /// <summary>Shows the count, the progress bar and the done mark in the task's row.</summary>
    public void SetUI()
    {
        if (objective is null) return;
        if (objective.objectiveProgressText is { } text)
            text.Value = currentTask.ToString(CultureInfo.InvariantCulture) + "/" + Target.ToString(CultureInfo.InvariantCulture);
        if (objective.objectiveProgressFiller is { } filler) filler.FillAmount = Target > 0 ? (float)currentTask / Target : 1f;
        objective.objectiveStatus?.Owner.SetActive(isCompleted);
    }
}
