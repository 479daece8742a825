using Woofhold.Engine;

namespace Woofhold.Game.Minigames.Bathing;

/// <summary>The dog's scratches; once <see cref="showBandage"/> is set and the script re-enabled, a bandage replaces them after <see cref="delay"/>.</summary>
public sealed class showScratches : Script
{
    public SceneObject? Scratches;
    public SceneObject? bandage;
    public float delay;
    public bool showBandage;

    protected override void OnStart() => Scratches?.SetActive(true);

    protected override void OnEnabled()
    {
        if (showBandage) StartSequence(Bandage());
    }

    private IEnumerator<Wait> Bandage()
    {
        yield return Wait.Seconds(delay);
        Scratches?.SetActive(false);
        bandage?.SetActive(true);
    }

    /// <summary>What other scripts do to bandage the dog: set the flag and switch the script on again.</summary>
    public void BandageNow()
    {
        showBandage = true;
        if (Enabled && IsLive) StartSequence(Bandage());
        else Enabled = true;
    }
}
