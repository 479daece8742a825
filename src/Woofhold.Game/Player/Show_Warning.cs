using Woofhold.Engine;
using Woofhold.Game.Cutscenes;

namespace Woofhold.Game.Player;

/// <summary>Shows a warning sign while the player is in its volume.</summary>
public sealed class Show_Warning : SceneTrigger
{
    public SceneObject? Warning_Sign;

    protected override void OnTagEnter(Collider other) => SceneSteps.Show(Warning_Sign);

    protected override void OnTagExit(Collider other) => SceneSteps.Hide(Warning_Sign);
}
