namespace Woofhold.Game.Gameplay;

/// <summary>A race against the clock: when it runs out the level is lost.</summary>
public sealed class TimeScript_cat : LevelTimer
{
    protected override void TimeUp() => Hub?.level_fail_dailoug(1f);
}
