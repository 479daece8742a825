/*
 * Builds the whole ad once, in the constructor, and after that changes only the countdown label
 * and the progress fill. Tick adds the real seconds it is given to _elapsed; the seconds left, the
 * bar and the moment of the reward all follow from that sum and _duration. When the time is up,
 * Tick reports the reward to the ad network, but the screen stays until Close destroys Root and
 * tells the network. Once Root is destroyed, Tick and Close return without doing anything.
 */
using System.Numerics;
using static Woofhold.Engine.OverlayUi;
using static Woofhold.Engine.UiFactory;

namespace Woofhold.Engine;

/// <summary>
/// A full-screen ad on screen: a creative card, a countdown in real seconds, a progress bar, a close
/// button and the advertiser's button. A rewarded ad grants its reward when the countdown ends;
/// closing it earlier forfeits the reward.
/// </summary>
public sealed class FullScreenAdScreen
{
    /// <summary>
    /// Told of three things: a click on the advertiser's button, an earned reward and the closing
    /// of this screen.
    /// </summary>
    private readonly AdNetwork _network;
    /// <summary>
    /// May be null; then Tick reports no reward and RewardGranted stays false, even on a rewarded
    /// ad.
    /// </summary>
    private readonly Action<AdReward>? _onReward;
    private readonly double _duration;
    private readonly Text _countdown;
    private readonly Image _progress;
    /// <summary>
    /// Real seconds counted by Tick. It never goes down, because negative deltas are added as zero.
    /// </summary>
    private double _elapsed;
    /// <summary>
    /// Indexed by whole seconds left; entry 0 holds the closing words instead of a number.
    /// </summary>
    private readonly string[] _countdownTexts;

    internal FullScreenAdScreen(AdNetwork network, Transform overlay, FullScreenAd ad, Action<AdReward>? onReward, double duration)
    {
        _network = network;
        _onReward = onReward;
        _duration = Math.Max(0, duration);
        Ad = ad;
        // Must come after Ad and _duration are set: IsRewarded reads the ad's kind, and
        // SecondsLeft gives the full duration only while _elapsed is still 0.
        _countdownTexts = CountdownTexts(IsRewarded, SecondsLeft);

        Root = Fill(overlay, "FullScreenAd " + ad.UnitId, new Color(0.06f, 0.07f, 0.1f)).Owner;
        var root = Root.Transform;
        var tag = Box(root, "AdBadge", V(0, 1), V(24, -24), V(170, 48), new Color(0.99f, 0.85f, 0.25f), corner: 12f);
        Label(tag.Transform, "Text", ad.IsTestAd ? "Test Ad" : "Ad", V(0.5f, 0.5f), Vector2.Zero, V(160, 44), 26f, Ink, bold: true);
        _countdown = Label(root, "Countdown", "", V(1, 1), V(-110, -24), V(460, 48), 24f, Paper, TextAlignment.MiddleRight);
        // Puts the pivot on the label's top-right corner, so its offset of (-110, -24) is measured
        // to that corner.
        _countdown.Owner.GetComponent<RectTransform>()!.Pivot = V(1, 1);
        CloseButton = Button(root, "CloseAd", "X", V(1, 1), V(-24, -20), V(64, 56), new Color(0.92f, 0.92f, 0.94f), Ink, Close, 30f);

        var card = Box(root, "Creative", V(0.5f, 0.5f), V(0, 10), V(780, 440), CardColor(ad.Kind), corner: 24f).Transform;
        Label(card, "Title", "Simulated advertisement", V(0.5f, 1), V(0, -70), V(720, 70), 46f, Paper, bold: true);
        Label(card, "Kind", KindName(ad.Kind), V(0.5f, 1), V(0, -140), V(720, 48), 32f, new Color(1, 1, 1, 0.9f));
        Label(card, "Body", "No product is sold here: this ad stands in for the ad network while the game is tested.",
            V(0.5f, 0.5f), V(0, -10), V(680, 90), 24f, new Color(1, 1, 1, 0.85f));
        Label(card, "Unit", ad.UnitId, V(0.5f, 0), V(0, 120), V(700, 34), 20f, new Color(1, 1, 1, 0.7f));
        VisitButton = Button(card, "Advertiser", "Learn more", V(0.5f, 0), V(0, 56), V(260, 64), Paper, Ink, () => _network.OnClicked(Ad));

        var track = Box(root, "ProgressTrack", V(0.5f, 0), V(0, 40), V(780, 14), new Color(1, 1, 1, 0.2f), corner: 7f).Transform;
        _progress = Fill(track, "Progress", new Color(0.99f, 0.85f, 0.25f));
        _progress.Filled = true;
        _progress.FillMethod = FillMethod.Horizontal;
        _progress.FillAmount = 0f;
        // Fills in the label, created empty above, so the first wording shows before any Tick.
        // With a duration of 0 the bar is already full here, but a reward still waits for the
        // first Tick.
        UpdateTexts();
    }

    public FullScreenAd Ad { get; }

    public SceneObject Root { get; }

    public Button CloseButton { get; }

    public Button VisitButton { get; }

    /// <summary>Whole seconds left on the countdown, as shown.</summary>
    public int SecondsLeft => (int)Math.Ceiling(Math.Max(0, _duration - _elapsed) - 1e-9);

    public string CountdownText => _countdown.Value;

    public bool RewardGranted { get; private set; }

    public bool IsRewarded => Ad.Kind is AdKind.Rewarded or AdKind.RewardedInterstitial;

    internal void Tick(float realDelta)
    {
        // A screen closed before its time must not go on counting, or it would still earn the
        // reward.
        if (Root.IsDestroyed) return;
        _elapsed += Math.Max(0f, realDelta);
        if (_elapsed >= _duration && IsRewarded && !RewardGranted && _onReward is not null)
        {
            // Set before the network is called, so a callback that throws or leads back into Tick
            // cannot earn the reward twice.
            RewardGranted = true;
            _network.OnRewardEarned(Ad, _onReward);
        }
        UpdateTexts();
    }

    private void UpdateTexts()
    {
        // With 30 s and 7.5 s elapsed the fill is 0.25 and 23 s are shown. A duration of 0 counts
        // as full, which avoids dividing by zero; the cap at 1 holds the bar once time runs past
        // the end.
        _progress.FillAmount = _duration <= 0 ? 1f : (float)Math.Min(1, _elapsed / _duration);
        int left = Math.Max(0, SecondsLeft);
        // Longer countdowns fall outside the table: a 700 s ad words 700 down to 601 on each
        // update and takes its texts from the table from 600 on.
        _countdown.Value = left < _countdownTexts.Length ? _countdownTexts[left] : Countdown(IsRewarded, left);
    }

    private static string Countdown(bool rewarded, int left) => rewarded ? $"Reward in {left} s" : $"Ad ends in {left} s";

    // The countdown's wordings, made when the ad opens so that its frames make no garbage (an ad set to
    // run for hours words its first stretch as it goes).
    private static string[] CountdownTexts(bool rewarded, int seconds)
    {
        // One entry more than the seconds, for index 0: a 5 s ad gets six texts, and a 0 s ad gets
        // just the closing one.
        var texts = new string[Math.Min(seconds, 600) + 1];
        texts[0] = rewarded ? "Reward earned - close the ad" : "Ad finished - close to continue";
        for (int left = 1; left < texts.Length; left++) texts[left] = Countdown(rewarded, left);
        return texts;
    }

    /// <summary>The close button: the ad goes away (a rewarded ad closed early grants nothing).</summary>
    public void Close()
    {
        // A second call, such as another click after the ad has gone, must not report the same
        // screen closed again.
        if (Root.IsDestroyed) return;
        SceneObject.Destroy(Root);
        _network.OnScreenClosed(this);
    }

    private static string KindName(AdKind kind) => kind switch
    {
        AdKind.Interstitial => "Interstitial",
        AdKind.Rewarded => "Rewarded video",
        AdKind.RewardedInterstitial => "Rewarded interstitial",
        AdKind.AppOpen => "App-open ad",
        _ => "Banner",
    };

    /// <summary>
    /// App-open ads have no colour of their own and share the last one with any kind not listed.
    /// </summary>
    private static Color CardColor(AdKind kind) => kind switch
    {
        AdKind.Interstitial => new Color(0.16f, 0.45f, 0.62f),
        AdKind.Rewarded => new Color(0.45f, 0.26f, 0.6f),
        AdKind.RewardedInterstitial => new Color(0.2f, 0.5f, 0.35f),
        _ => new Color(0.62f, 0.32f, 0.2f),
    };
}
