using Woofhold.Engine;
using Woofhold.Game.Cutscenes;
using Woofhold.Game.Gameplay;

namespace Woofhold.Game.Player;

/// <summary>The receipt scene: the play view steps aside, the receipt is handed over and the level is complete.</summary>
public sealed class Picking : CutsceneSequence
{
    public SceneObject? Receipt_Show;
    public SceneObject? Receipt_hide;
    public SceneObject? TP_Canvas;
    public SceneObject? Main_Camera;
    public List<SceneObject?> hide_items = new();

    protected override IEnumerator<Wait> Steps()
    {
        SceneSteps.HideAll(hide_items);
        SceneSteps.Hide(Main_Camera);
        SceneSteps.Hide(TP_Canvas);
        yield return Wait.Seconds(3.3);
        SceneSteps.Show(Receipt_Show);
        yield return Wait.Seconds(1.2);
        SceneSteps.Hide(Receipt_hide);
        yield return Wait.Seconds(1);
        Gameplay_Script_Handler.gsh?.level_complete_dailoug(0.5f);
    }
}
