namespace Woofhold.Game.Shared;

/// <summary>
/// Changes to the saved coin balance. Doubling rewards grow the balance fast, so the sums stop at the
/// largest storable number instead of wrapping round to a negative balance.
/// </summary>
public static class CoinBalance
{
    public static int Add(int balance, int amount) => (int)Math.Clamp((long)balance + amount, int.MinValue, int.MaxValue);

    public static int Doubled(int balance) => Add(balance, balance);
}
