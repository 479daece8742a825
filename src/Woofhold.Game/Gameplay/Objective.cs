using Woofhold.Engine;

namespace Woofhold.Game.Gameplay;

/// <summary>The parts of one task row: the done mark, the task's text, its progress bar and its count.</summary>
public sealed class Objective : Script
{
    public Image? objectiveStatus;
    public Text? objectiveText;
    public Image? objectiveProgressFiller;
    public Text? objectiveProgressText;
}
