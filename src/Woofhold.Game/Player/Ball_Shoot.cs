using Woofhold.Engine;
using Woofhold.Game.Cutscenes;

namespace Woofhold.Game.Player;

/// <summary>The kick button: a new ball flies from the spawn point along its forward direction while the kicker plays "Shoot", then stands again.</summary>
public sealed class Ball_Shoot : Script
{
    public SceneObject? Ball;
    public Transform? Spawn_point;
    public float Force;
    public AnimationController? Dog;

    public void Shoot()
    {
        if (Ball is null || Spawn_point is null) return;
        var ball = SceneObject.Copy(Ball, Transform);
        ball.Transform.Position = Spawn_point.Position;
        ball.Transform.Rotation = Spawn_point.Rotation;
        ball.SetActive(true);
        StartSequence(Kick());
        ball.GetComponent<RigidBody>()?.AddImpulse(Spawn_point.Forward * Force);
    }

    private IEnumerator<Wait> Kick()
    {
        SceneSteps.Fire(Dog, "Shoot");
        yield return Wait.Seconds(2);
        SceneSteps.Fire(Dog, "Idle");
    }
}
