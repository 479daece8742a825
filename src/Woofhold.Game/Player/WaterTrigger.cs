using Woofhold.Engine;
using Woofhold.Game.Cutscenes;

namespace Woofhold.Game.Player;

/// <summary>The splash where the dog reaches the ball in the water: the ball vanishes into the spray and the walking controls go.</summary>
public sealed class WaterTrigger : SceneTrigger
{
    public SceneObject? SprayWater;

    protected override void OnTagEnter(Collider other)
    {
        if (GetComponent<MeshRenderer>() is { } mesh) mesh.Enabled = false;
        SceneSteps.Hide(Hub?.thirdPersonControl);
        SceneSteps.Show(SprayWater);
    }
}
