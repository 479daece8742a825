using System.Globalization;
using Woofhold.Engine;
using Woofhold.Game.Shared;

namespace Woofhold.Game.Gameplay;

/// <summary>
/// The dog's hits in a destruction level: each marked thing the dog's trigger touches counts once for
/// its task, pops a slogan and, when it pays, adds its coins to the on-screen counters (display only),
/// plays its sound and hides its visible part.
/// </summary>
public sealed class CollisionHandler : Script
{
    public const int DefaultCoins = 500;
    public const float HideAfterSeconds = 0.5f;

    [NotCopied] public int levelCoins;
    [NotCopied] public int totalCoins;
    public SceneObject? Coin_Anim;
    public SceneObject? Coin_Panel;

    private static Gameplay_Script_Handler? Hub => Gameplay_Script_Handler.gsh;

    protected override void OnEnabled()
    {
        levelCoins = 0;
        totalCoins = Prefs.GetInt(PrefKeys.Coins, DefaultCoins);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var marked = other.Owner.GetComponent<ObjectType>();
        if (marked is null || marked.isTriggered) return;
        marked.isTriggered = true;
        Level_Model_Destruction.instance?.ExecuteTask(marked.task_Type);
        Hub?.Show_Slogn();
        if (marked.Reward <= 0) return;

        levelCoins = CoinBalance.Add(levelCoins, marked.Reward);
        totalCoins = CoinBalance.Add(totalCoins, marked.Reward);
        if (Coin_Anim is not null && Coin_Panel is not null) SceneObject.Copy(Coin_Anim, Coin_Panel.Transform).SetActive(true);
        if (Hub?.Total_Coins is { } total) total.Value = totalCoins.ToString(CultureInfo.InvariantCulture);
        if (Hub?.Level_Coins is { } level) level.Value = levelCoins.ToString(CultureInfo.InvariantCulture);
        other.Owner.GetComponent<AudioSource>()?.Play();
        other.Enabled = false;
        StartSequence(HideVisiblePart(other.Owner));
    }

    private static IEnumerator<Wait> HideVisiblePart(SceneObject hit)
    {
        yield return Wait.RealSeconds(HideAfterSeconds);
        if (hit.IsAlive && hit.Transform.ChildCount > 0) hit.Transform.GetChild(0).Owner.SetActive(false);
    }
}
