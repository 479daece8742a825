using Woofhold.Engine;
using Woofhold.Game.Cutscenes;

namespace Woofhold.Game.Player;

/// <summary>Walking up to the vacuum cleaner shows its on/off button.</summary>
public sealed class VaccumOnOff : SceneTrigger
{
    public SceneObject? VacuumButton;

    protected override void OnTagEnter(Collider other) => SceneSteps.Show(VacuumButton);
}
