using Woofhold.Engine;

namespace Woofhold.Game.Gameplay;

/// <summary>Shows a hint for two seconds each time its object is switched on.</summary>
public sealed class Hint : Script
{
    public const float ShowSeconds = 2f;

    public SceneObject? hint;

    protected override void OnEnabled() => StartSequence(Show());

    private IEnumerator<Wait> Show()
    {
        hint?.SetActive(true);
        yield return Wait.Seconds(ShowSeconds);
        hint?.SetActive(false);
    }
}
