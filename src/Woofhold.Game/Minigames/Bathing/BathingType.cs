namespace Woofhold.Game.Minigames.Bathing;

/// <summary>The steps of a bath.</summary>
public enum BathingType
{
    None = 0,
    Soaping = 1,
    Shampoo = 2,
    Shower = 3,
}
