using Woofhold.Engine;

namespace Woofhold.Game.Cutscenes;

/// <summary>A shop's shutter that rolls up (its animation starts and stays on) when the player walks up to it.</summary>
public sealed class shutterup : CutsceneSequence
{
    public SceneObject? shutter;

    protected override CutsceneStart StartsOn => CutsceneStart.OnPlayerEntry;

    protected override IEnumerator<Wait> Steps()
    {
        if (shutter?.GetComponent<AnimationController>() is { } animation) animation.Enabled = true;
        yield break;
    }
}
