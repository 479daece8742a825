using Woofhold.Engine;
using Woofhold.Game.Cutscenes;
using Woofhold.Game.Player;

namespace Woofhold.Game.Minigames.Piano;

/// <summary>
/// The place at the piano: walking in sits the player down with the trigger's prepared action, clears
/// the marker and whatever she carried, and switches on what comes next (the keyboard).
/// </summary>
public sealed class pianoplay : SceneTrigger
{
    public SceneObject? pianopanel;
    public SceneObject? pianotrigger;
    public SceneObject? thirdpersoncontrol;
    public SceneObject? completepanel;
    public SceneObject? Nexttrigger;
    public SceneObject? triggeryellow;
    public SceneObject? Plantsinhand;
    public SceneObject? Footprints;

    protected override void OnStart() => SceneSteps.Show(Footprints);

    protected override void OnTagEnter(Collider other)
    {
        if (GetComponent<ActionTrigger>() is { } action) action.AutomaticAction = true;
        StartSequence(SitDown());
    }

    private IEnumerator<Wait> SitDown()
    {
        SceneSteps.Hide(triggeryellow);
        SceneSteps.Hide(Plantsinhand);
        yield return Wait.Seconds(0.5);
        if (GetComponent<ActionTrigger>() is { } action) action.AutomaticAction = false;
        SceneSteps.Hide(Footprints);
        SceneSteps.Show(Nexttrigger);
        yield return Wait.Seconds(1);
    }
}
