namespace Woofhold.Game.Minigames.Homework;

/// <summary>The homework sheet's answer buttons: the right answer of each row, then the wrong ones.</summary>
public enum Options
{
    Cat = 0,
    Dog = 1,
    Owl = 2,
    Cat_Wrong = 3,
    Dog_Wrong = 4,
    Owl_Wrong = 5,
}
