/*
 * Covers the coin arithmetic on its own and then the counter that shows it in a running level.
 * CoinCountUp supplies the numbers of the count-up and CoinBalance the doubling, both checked at
 * the integer limit. The session tests seed total_coins and read either the text on screen or the
 * stored balance.
 */
using Woofhold.Engine;
using Woofhold.Game.Gameplay;
using Woofhold.Game.Shared;

namespace Woofhold.Game.Tests.Gameplay;

public sealed class CoinCounterTests
{
    [Theory]
    [InlineData(1000, new[] { 10, 510, 1000 })]
    [InlineData(5, new[] { 5 })]
    [InlineData(10, new[] { 10, 10 })]
    [InlineData(0, new[] { 0 })]
    [InlineData(21, new[] { 10, 20, 21 })]
    public void The_count_up_shows_ten_then_half_steps_then_the_balance(int balance, int[] expected)
    {
        // For 1000 the step is 500: 10, 510, then 1010 is cut to 1000. For 21 the step is 10: 10,
        // 20, then 30 is cut to 21.
        Assert.Equal(expected, CoinCountUp.Values(balance).ToArray());
    }

    [Fact]
    public void A_huge_balance_still_ends_on_the_balance()
    {
        var values = CoinCountUp.Values(int.MaxValue).ToArray();
        // Half of int.MaxValue is 1,073,741,823, so a second step from 10 would pass the integer
        // limit; the sequence must still end on the balance.
        Assert.Equal(int.MaxValue, values[^1]);
        Assert.True(values.Length <= 4);
    }

    [Fact]
    public void Doubling_a_balance_near_the_limit_stops_at_the_largest_balance()
    {
        // Twice 1.5 billion is 3 billion, above the limit of 2,147,483,647, so the result stays at
        // that limit.
        Assert.Equal(int.MaxValue, CoinBalance.Doubled(1_500_000_000));
        Assert.Equal(1200, CoinBalance.Doubled(600));
    }

    [Fact]
    public void The_counter_on_screen_steps_through_the_same_numbers_in_real_seconds()
    {
        using var session = GameplaySession.Start(mode: 1, level: 4, prefs: p => p.SetInt("total_coins", 500));
        session.StartPlaying();
        var hub = session.Hub;
        // At this scale the half second stepped below is 0.0005 seconds of game time, so the count
        // can finish only on unscaled time.
        session.Host.Time.TimeScale = 0.001f;
        hub.level_complete_dailoug(0f);
        session.Host.Step(2);
        var counter = hub.level_complete!.GetComponentsInChildren<coins_handler>().Single();
        Assert.Same(coins_handler.instance, counter);
        var amount = counter.Transform.GetChild(0).Owner.GetComponent<Text>()!;
        var seen = new List<string>();
        for (int i = 0; i < 120; i++)
        {
            session.Host.Step(1, 1f / 240f);
            // A value is recorded when it differs from the last one, so frames that repeat a
            // number add nothing.
            if (seen.Count == 0 || seen[^1] != amount.Value) seen.Add(amount.Value);
        }
        Assert.Equal(new[] { "", "10", "510", "1000" }, seen);
    }

    [Fact]
    public void Video_rewards_double_once_when_armed_then_pay_five_hundred()
    {
        using var session = GameplaySession.Start(mode: 1, level: 4, prefs: p => p.SetInt("total_coins", 300));
        session.StartPlaying();
        var counter = session.Hub.gp_1!.GetComponentsInChildren<coins_handler>().Single();
        counter.Watch_video_to_get_2xcoins();
        counter.RewardedVideoComplete();
        Assert.Equal(600, session.Prefs.GetInt("total_coins"));
        // The first reward used up the doubling, so this one adds 500 to 600; Coins_anim then adds
        // 100 to reach 1200.
        counter.RewardedVideoComplete();
        Assert.Equal(1100, session.Prefs.GetInt("total_coins"));
        counter.Coins_anim();
        Assert.Equal(1200, session.Prefs.GetInt("total_coins"));
    }
}
