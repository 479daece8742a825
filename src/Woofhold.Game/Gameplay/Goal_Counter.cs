/*
 * Counts each ball's collider once as it enters the trigger, updates the score text, and asks the
 * hub to complete the level when the count reaches Total_Goals.
 */
using System.Globalization;
using Woofhold.Engine;

namespace Woofhold.Game.Gameplay;

/// <summary>A goal that counts the balls rolled into it; the last one needed wins the level.</summary>
public sealed class Goal_Counter : Script
{
    public const string BallTag = "Ball";

    public int Total_Goals;
    [NotCopied] public int Goal;
    public Text? TotalScore_text;
    public Text? Goals_text;
    public SceneObject? Win_text;

    private static Gameplay_Script_Handler? Hub => Gameplay_Script_Handler.gsh;

    protected override void OnEnabled()
    {
        if (TotalScore_text is not null)
        {
            TotalScore_text.Value = Total_Goals.ToString(CultureInfo.InvariantCulture);
            TotalScore_text.Owner.SetActive(true);
        }
        Goals_text?.Owner.SetActive(true);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        // A ball that has scored has its collider disabled below, so this check turns away a
        // repeated event from it.
        if (!other.Owner.CompareTag(BallTag) || !other.Enabled) return;
        Goal++;
        if (Goals_text is not null) Goals_text.Value = Goal.ToString(CultureInfo.InvariantCulture);
        // Each ball scores once.
        other.Enabled = false;
        // Tested for equality so the win runs once: with Total_Goals at 3, the third ball wins and
        // a fourth just raises the count.
        if (Goal != Total_Goals) return;
        Win_text?.SetActive(true);
        Hub?.level_complete_dailoug(2f);
    }
}
