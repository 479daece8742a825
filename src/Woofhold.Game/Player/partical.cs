using Woofhold.Engine;
using Woofhold.Game.Cutscenes;

namespace Woofhold.Game.Player;

/// <summary>A sniffing zone: the player coming near shows the sparkle over the spot to dig.</summary>
#pragma warning disable CS8981
public sealed class partical : SceneTrigger
#pragma warning restore CS8981
{
    public SceneObject? particals;

    protected override void OnTagEnter(Collider other) => SceneSteps.Show(particals);
}
