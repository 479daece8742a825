/*
 * Ends the chase as won when a collider tagged Player enters: the controls go and the opponent
 * stops at once, while the completion call follows CompleteAfter seconds later.
 */
using Woofhold.Engine;

namespace Woofhold.Game.Gameplay;

/// <summary>Rides on the running cat: the dog reaching it catches it and wins the chase.</summary>
public sealed class Cat_caught : Script
{
    public const float CompleteAfter = 2f;

    public AnimationController? Cat;
    public SceneObject? Dog_canvas;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.Owner.CompareTag("Player")) return;
        var box = GetComponent<BoxCollider>();
        // The catch disables this box, so a second entry stops here and cannot report the level
        // complete twice.
        if (box is null || !box.Enabled) return;
        Dog_canvas?.SetActive(false);
        Gameplay_Script_Handler.gsh?.hide_all_game_play_buttons();
        box.Enabled = false;
        StartSequence(Caught());
        Level_Model.instance?.Racing_Opponent?.Stop();
        Cat?.SetTrigger("Caught");
    }

    private static IEnumerator<Wait> Caught()
    {
        yield return Wait.Seconds(CompleteAfter);
        Gameplay_Script_Handler.gsh?.level_complete_dailoug(1f);
    }
}
