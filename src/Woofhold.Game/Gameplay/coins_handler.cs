using System.Globalization;
using Woofhold.Engine;
using Woofhold.Game.Shared;

namespace Woofhold.Game.Gameplay;

/// <summary>
/// A coin counter: counts the saved balance up on its text (child 0) whenever it shows, and pays the
/// coin pick-up and the rewarded videos. The newest counter replaces older ones.
/// </summary>
public sealed class coins_handler : Script
{
    public const int PickUpCoins = 100;
    public const int VideoCoins = 500;

    public static coins_handler? instance => SingleInstance<coins_handler>.Get();

    public SceneObject? coins_Anim;

    [NotCopied]
    public bool is_2xCoins;

    /// <summary>Real seconds before the count-up starts.</summary>
    public float wait;

    private Sequence? _countUp;

    private Text? CoinText => Transform.ChildCount > 0 ? Transform.GetChild(0).Owner.GetComponent<Text>() : null;

    protected override void OnCreated()
    {
        if (instance is { } older && older != this) SceneObject.Destroy(older);
        SingleInstance<coins_handler>.Set(this);
    }

    protected override void OnEnabled() => Coins_addition();

    protected override void OnDestroyed()
    {
        SingleInstance<coins_handler>.Release(this);
    }

    /// <summary>Counts the shown balance up to the saved one.</summary>
    public void Coins_addition()
    {
        if (!IsLive) return;
        StopSequence(_countUp);
        _countUp = StartSequence(CountUp());
    }

    public void Update_coins() => Coins_addition();

    private IEnumerator<Wait> CountUp()
    {
        yield return Wait.RealSeconds(wait);
        var text = CoinText;
        if (text is null) yield break;
        text.Value = "";
        int balance = Prefs.GetInt(PrefKeys.TotalCoins);
        long counter = CoinCountUp.FirstShown;
        while (true)
        {
            var (shown, done, next) = CoinCountUp.Step(counter, balance);
            text.Value = shown.ToString(CultureInfo.InvariantCulture);
            if (done) yield break;
            yield return Wait.RealSeconds(CoinCountUp.StepSeconds);
            counter = next;
        }
    }

    /// <summary>The coin pick-up: its effect, 100 coins and a short count-up.</summary>
    public void Coins_anim()
    {
        coins_Anim?.SetActive(true);
        SoundManager_Script.instance?.PlaySound(GameSound.Coin);
        wait = 0.5f;
        Prefs.SetInt(PrefKeys.TotalCoins, CoinBalance.Add(Prefs.GetInt(PrefKeys.TotalCoins), PickUpCoins));
        Coins_addition();
    }

    public void Watch_video_to_get_2xcoins() => is_2xCoins = true;

    public void Watch_video_to_get_coins()
    {
    }

    /// <summary>Pays a watched video: doubles the balance when armed, else adds 500.</summary>
    public void RewardedVideoComplete()
    {
        int balance = Prefs.GetInt(PrefKeys.TotalCoins);
        if (is_2xCoins)
        {
            Prefs.SetInt(PrefKeys.TotalCoins, CoinBalance.Doubled(balance));
            is_2xCoins = false;
        }
        else
        {
            Prefs.SetInt(PrefKeys.TotalCoins, CoinBalance.Add(balance, VideoCoins));
        }
        Prefs.SaveIfDirty();
        SoundManager_Script.instance?.PlaySound(GameSound.Reward);
        Coins_addition();
    }
}
