using Woofhold.Engine;

namespace Woofhold.Game.Player;

/// <summary>The dog's bowl emptying portion by portion, one every <see cref="wait1"/> seconds, once it is shown.</summary>
#pragma warning disable CS8981
public sealed class food_reduction : Script
#pragma warning restore CS8981
{
    public List<SceneObject> dog_food = new();
    public float wait1;

    protected override void OnEnabled() => StartSequence(Eat());

    private IEnumerator<Wait> Eat()
    {
        foreach (var portion in dog_food)
        {
            yield return Wait.Seconds(wait1);
            portion.SetActive(false);
        }
    }
}
