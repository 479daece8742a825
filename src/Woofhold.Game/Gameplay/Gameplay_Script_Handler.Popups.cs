using Woofhold.Engine;
using Woofhold.Game.Shared;

namespace Woofhold.Game.Gameplay;

// Objective texts, the secondary-objective popup, the fade, the interface fade, slogans and the hit counter.
public sealed partial class Gameplay_Script_Handler
{
    public const float SecondaryObjectiveSeconds = 4f;
    public const float FadeStepSeconds = 2f;
    public const float DefaultUiFadeSeconds = 0.25f;

    /// <summary>Task steps reported in this level.</summary>
    public int levelTasks;

    private Sequence? _uiFade;

    private Text? ObjectiveTextField =>
        objective_dailoug is { } d && d.Transform.ChildCount > 1 && d.Transform.GetChild(1).ChildCount > 0
            ? d.Transform.GetChild(1).GetChild(0).Owner.GetComponent<Text>()
            : null;

    private Text? SecondaryTextField =>
        secObjective_dailoug is { } p && p.Transform.ChildCount > 0 ? p.Transform.GetChild(0).Owner.GetComponent<Text>() : null;

    public void objective_text(string temp)
    {
        if (ObjectiveTextField is { } field) field.Value = temp;
    }

    public void objective_textSec(int temp)
    {
        if (CurrentModeID != 1) return;
        if (SecondaryText(temp) is { } text && SecondaryTextField is { } field) field.Value = text;
    }

    public void ShowSecondaryObjective(string obj)
    {
        if (SecondaryTextField is { } field) field.Value = obj;
        StartSequence(SecondaryObjectivePopup());
    }

    public void openSecondaryObjective(int temp)
    {
        if (CurrentModeID == 1) objective_textSec(temp);
        StartSequence(SecondaryObjectivePopup());
    }

    private string? SecondaryText(int index)
    {
        if (index >= 0 && index < secObjective.Count) return secObjective[index];
        Log.Warning($"No secondary objective number {index}.");
        return null;
    }

    private IEnumerator<Wait> SecondaryObjectivePopup()
    {
        ButtonClickSound();
        secObjective_dailoug?.SetActive(true);
        yield return Wait.Seconds(SecondaryObjectiveSeconds);
        secObjective_dailoug?.SetActive(false);
    }

    /// <summary>
    /// The fade to black and back: 1 shows the black overlay and hands the fade-out to the hub two
    /// seconds later; −1 plays the fade-out and removes the overlay after two more seconds.
    /// </summary>
    public IEnumerator<Wait> initFadeToBlack(float animSpeed)
    {
        if (animSpeed == 1f)
        {
            fadeToBlack?.SetActive(true);
            yield return Wait.Seconds(FadeStepSeconds);
            StartSequence(initFadeToBlack(-1f));
        }
        else if (animSpeed == -1f)
        {
            fadeToBlack?.GetComponent<AnimationController>()?.SetBool("fadeToBlack", true);
            yield return Wait.Seconds(FadeStepSeconds);
            fadeToBlack?.SetActive(false);
        }
    }

    public void GameUIToggle(bool show) => GameUIToggle(show, DefaultUiFadeSeconds);

    /// <summary>Fades the gameplay interface in or out over <paramref name="duration"/> real seconds.</summary>
    public void GameUIToggle(bool show, float duration)
    {
        StopSequence(_uiFade);
        _uiFade = null;
        float target = show ? 1f : 0f;
        if (!(duration > 0f))
        {
            foreach (var group in canvasGroups) group.Alpha = target;
            return;
        }
        _uiFade = StartSequence(FadeCanvasGroups(target, duration));
    }

    private IEnumerator<Wait> FadeCanvasGroups(float target, float duration)
    {
        var start = canvasGroups.Select(g => g.Alpha).ToArray();
        float elapsed = 0f;
        while (elapsed < duration)
        {
            yield return Wait.NextFrame;
            elapsed += Time.UnscaledDeltaTime;
            float t = Math.Min(1f, elapsed / duration);
            for (int i = 0; i < canvasGroups.Count; i++) canvasGroups[i].Alpha = start[i] + (target - start[i]) * t;
        }
    }

    public void Show_Slogn()
    {
        Sound?.PlaySound(GameSound.Pickup);
        PopUp(Slogans, Slogan_panel);
    }

    public void Show_Hurt_Slogan()
    {
        Sound?.PlaySound(GameSound.Hit);
        PopUp(Hurt_Slogan, Hurt_panel);
    }

    // One slogan of a panel at a time: the newest copy replaces the one shown before it.
    private static void PopUp(Image? template, Transform? panel)
    {
        if (template is null || panel is null) return;
        if (panel.ChildCount > 0) panel.GetChild(panel.ChildCount - 1).Owner.SetActive(false);
        var copy = SceneObject.Copy(template.Owner, panel);
        copy.Transform.SetAsLastSibling();
        copy.SetActive(true);
    }

    public void Show_Total_collisions(int count, int Total_points, string Name)
    {
        Total_point_dummy += Total_points;
        Sound?.PlaySound(GameSound.Break);
        if (Total_count_collisons is not null) Total_count_collisons.Value = Name + " " + count + " X ";
        if (Main_Total_count_collisons is not null) Main_Total_count_collisons.Value = Total_point_dummy.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Hit_count_Object?.SetActive(true);
        Total_count_collisons?.Owner.SetActive(true);
    }

    /// <summary>Reports one finished task step of level <paramref name="taskNum"/>: shows its next objective and counts it.</summary>
    public void taskHandler(int taskNum)
    {
        if (TaskObjectiveTable.ObjectiveFor(taskNum, levelTasks) is int text) openSecondaryObjective(text);
        if (TaskObjectiveTable.CountsSteps(taskNum)) levelTasks++;
    }

    /// <summary>Switches on the current level's end trigger (its last child).</summary>
    public void enableLevelCompleteTrigger()
    {
        var level = CurrentLevelObject;
        if (level is null || level.Transform.ChildCount == 0) return;
        level.Transform.GetChild(level.Transform.ChildCount - 1).Owner.SetActive(true);
    }
}
