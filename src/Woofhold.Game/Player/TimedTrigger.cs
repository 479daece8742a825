namespace Woofhold.Game.Player;

/// <summary>One entry of an animation run: the trigger to fire and the real seconds before the next one.</summary>
public sealed class TimedTrigger
{
    public string trigger = "";
    public float waitTime;
}
