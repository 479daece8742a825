namespace Woofhold.Game.Gameplay;

/// <summary>
/// The numbers a coin counter shows while it counts up to the balance: 10, then steps of half the
/// balance, then the exact balance. A balance below 10 shows at once.
/// </summary>
public static class CoinCountUp
{
    public const int FirstShown = 10;

    /// <summary>Seconds (real) between two shown numbers.</summary>
    public const float StepSeconds = 0.025f;

    /// <summary>
    /// One step of the count: the number to show for counter <paramref name="counter"/>, whether the
    /// count ends with it, and the counter of the next step.
    /// </summary>
    public static (int Shown, bool Done, long Next) Step(long counter, int balance) =>
        counter > balance ? (balance, true, counter) : ((int)counter, false, counter + balance / 2);

    /// <summary>Every number shown for <paramref name="balance"/>, in order.</summary>
    public static IEnumerable<int> Values(int balance)
    {
        long counter = FirstShown;
        while (true)
        {
            var (shown, done, next) = Step(counter, balance);
            yield return shown;
            if (done) yield break;
            counter = next;
        }
    }
}
