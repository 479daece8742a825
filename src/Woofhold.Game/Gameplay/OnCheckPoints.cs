using Woofhold.Engine;

namespace Woofhold.Game.Gameplay;

/// <summary>Shows the row of checkpoints when anything enters it.</summary>
public sealed class OnCheckPoints : Script
{
    public SceneObject? checkPonts;

    protected override void OnTriggerEnter(Collider other) => checkPonts?.SetActive(true);
}
