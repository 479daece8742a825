/*
 * Looks up the animation layer's index once at start, then cross-fades that layer into the
 * configured state; SetAction can be called again later to switch to another state.
 */
using Woofhold.Engine;

namespace Woofhold.Game.Player;

/// <summary>A character that holds one action (hammering, cooking, sitting) on its "Action" animation layer.</summary>
public sealed class ActionTriggerAI : Script
{
    public const string ActionLayer = "Action";

    public AnimationController? animatorAI;
    public int actionLayer;
    public string action = "";

    protected override void OnStart()
    {
        animatorAI ??= GetComponent<AnimationController>();
        if (animatorAI is not null) actionLayer = animatorAI.GetLayerIndex(ActionLayer);
        SetAction();
    }

    public void SetAction() => SetAction(action);

    public void SetAction(string state)
    {
        // A negative layer index or an empty state name leaves the animation as it is.
        if (animatorAI is null || actionLayer < 0 || state.Length == 0) return;
        animatorAI.CrossFade(state, 0.2f, actionLayer);
    }
}
