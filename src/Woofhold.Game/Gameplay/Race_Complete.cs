using Woofhold.Engine;

namespace Woofhold.Game.Gameplay;

/// <summary>
/// A race checkpoint, or with <see cref="isFinalPoint"/> the finish: whoever gets there first moves the
/// race on to the next checkpoint for both racers; the player at the finish wins, the opponent loses it.
/// </summary>
public sealed class Race_Complete : Script
{
    public const string OpponentTag = "Opponent";

    public bool isFinalPoint;
    public SceneObject? next_checkpoint;
    public SceneObject? Dog_canvas;

    private static Gameplay_Script_Handler? Hub => Gameplay_Script_Handler.gsh;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Owner.CompareTag("Player")) Reached(won: true);
        else if (other.Owner.CompareTag(OpponentTag)) Reached(won: false);
    }

    private void Reached(bool won)
    {
        if (!isFinalPoint)
        {
            next_checkpoint?.SetActive(true);
            Owner.SetActive(false);
            return;
        }
        var box = GetComponent<BoxCollider>();
        if (box is not null) box.Enabled = false;
        var opponent = Level_Model.instance?.Racing_Opponent;
        if (won)
        {
            Hub?.hide_all_game_play_buttons();
            if (opponent is not null) opponent.Enabled = false;
            Dog_canvas?.SetActive(false);
            StartSequence(Outcome(won: true));
        }
        else
        {
            Dog_canvas?.SetActive(false);
            Hub?.hide_all_game_play_buttons();
            var anim = opponent?.GetComponent<AnimationController>();
            if (anim is not null) anim.Enabled = false;
            StartSequence(Outcome(won: false));
        }
    }

    private static IEnumerator<Wait> Outcome(bool won)
    {
        yield return Wait.Seconds(0.5f);
        if (won) Hub?.level_complete_dailoug(1f);
        else Hub?.level_fail_dailoug(2f);
    }
}
