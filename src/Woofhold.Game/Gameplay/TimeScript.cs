namespace Woofhold.Game.Gameplay;

/// <summary>A countdown to hold out against: when it runs out the level is won.</summary>
public sealed class TimeScript : LevelTimer
{
    protected override void TimeUp() => Hub?.level_complete_dailoug(0.5f);
}
