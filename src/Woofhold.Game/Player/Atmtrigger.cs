using Woofhold.Engine;
using Woofhold.Game.Cutscenes;

namespace Woofhold.Game.Player;

/// <summary>The cash machine: walking up plays the character's prepared action and shows the machine's panel; the arrow goes, and the stars fade a while later.</summary>
public sealed class Atmtrigger : SceneTrigger
{
    public SceneObject? atmpanel;
    public SceneObject? arrow;
    public SceneObject? stars;

    protected override void OnTagEnter(Collider other)
    {
        if (GetComponent<ActionTrigger>() is { } action) action.AutomaticAction = true;
        SceneSteps.Show(atmpanel);
        StartSequence(Withdraw());
    }

    private IEnumerator<Wait> Withdraw()
    {
        yield return Wait.Seconds(0.5);
        if (GetComponent<ActionTrigger>() is { } action) action.AutomaticAction = false;
        DisableOwnCollider();
        SceneSteps.Hide(arrow);
        yield return Wait.Seconds(6);
        SceneSteps.Hide(stars);
    }
}
