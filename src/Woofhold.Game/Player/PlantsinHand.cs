using Woofhold.Engine;
using Woofhold.Game.Cutscenes;

namespace Woofhold.Game.Player;

/// <summary>Puts the plants in the carrier's hands when the carrying begins (the script's object is switched on).</summary>
public sealed class PlantsinHand : Script
{
    public SceneObject? Plants;

    protected override void OnStart() => SceneSteps.Show(Plants);
}
