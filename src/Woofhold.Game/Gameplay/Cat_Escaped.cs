/*
 * Turns the opponent's entry into a lost chase: it clears the play controls at once, then after
 * FailAfter seconds has the hub run its own failure sequence.
 */
using Woofhold.Engine;

namespace Woofhold.Game.Gameplay;

/// <summary>The cat's way out: the cat reaching it has escaped and the chase is lost.</summary>
public sealed class Cat_Escaped : Script
{
    public const float FailAfter = 2f;

    public AnimationController? Cat;
    public SceneObject? Dog_Canvas;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.Owner.CompareTag(Race_Complete.OpponentTag)) return;
        var box = GetComponent<BoxCollider>();
        if (box is null || !box.Enabled) return;
        Dog_Canvas?.SetActive(false);
        Gameplay_Script_Handler.gsh?.hide_all_game_play_buttons();
        // Disabling the box is also the once-only mark: the check above rejects any later entry.
        box.Enabled = false;
        StartSequence(Escaped());
        if (Cat is not null) Cat.Enabled = false;
    }

    private static IEnumerator<Wait> Escaped()
    {
        yield return Wait.Seconds(FailAfter);
        if (Gameplay_Script_Handler.gsh is { } hub) hub.StartSequence(hub.delay_level_failed(1f));
    }
}
