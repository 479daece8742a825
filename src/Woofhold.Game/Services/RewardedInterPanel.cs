using System.Globalization;
using Woofhold.Engine;

namespace Woofhold.Game.Services;

/// <summary>
/// The offer shown before a rewarded interstitial: a five-second countdown in real seconds, then the
/// ad; "No thanks" declines it (and shows an interstitial instead when <see cref="NothankAd"/>).
/// </summary>
public sealed class RewardedInterPanel : Script
{
    public Text? msg;
    public Text? RewardMsg;
    public int i = 5;
    public Action? Reward;
    public bool NothankAd = true;

    [NotCopied] private Sequence? _countdown;

    protected override void OnEnabled() => _countdown = StartSequence(StartTimer());

    /// <summary>The countdown: 5, 4, 3, 2, 1, one real second each, then the ad.</summary>
    public IEnumerator<Wait> StartTimer()
    {
        while (i > 0)
        {
            if (msg is not null) msg.Value = i.ToString(CultureInfo.InvariantCulture);
            yield return Wait.RealSeconds(1);
            i--;
        }
        var facade = CSUtility.Instance;
        facade?.showRewardedIntertitial(Reward, null, null);
        i = 5;
        Owner.SetActive(false);
        facade?.showBigBanner(AdPosition.BottomLeft);
    }

    /// <summary>The "No thanks" button.</summary>
    public void Nothanks()
    {
        StopSequence(_countdown);
        i = 5;
        var facade = CSUtility.Instance;
        if (NothankAd) facade?.ShowInterestitial(null);
        Owner.SetActive(false);
        facade?.showBigBanner(AdPosition.BottomLeft);
    }
}
