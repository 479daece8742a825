/*
 * Entering the trigger fixes a flight direction and a distance to cover, which the frame callback
 * uses up before ending the walk animation.
 */
using System.Numerics;
using Woofhold.Engine;

namespace Woofhold.Game.Gameplay;

/// <summary>A kid in the town who runs off squealing when the dog charges into them, then stops a few steps away.</summary>
public sealed class ScaredKid : Script
{
    public float runDistance = 4f;
    public float runSpeed = 3.5f;
    public AudioSource? squeal;

    [NotCopied] private Vector3 _away;
    [NotCopied] private float _left;

    protected override void OnTriggerEnter(Collider other)
    {
        // Triggers during a run are ignored, so its direction and length stay fixed.
        if (_left > 0f || other.GetComponentInParent<ThirdPersonController>() is not { } dog) return;
        var away = Transform.Position - dog.Transform.Position;
        away.Y = 0f;
        // Directly over the dog there is no direction to normalise, so the kid's own facing
        // serves.
        _away = away.LengthSquared() > 1e-4f ? Vector3.Normalize(away) : Transform.Forward;
        _left = runDistance;
        Transform.Rotation = EulerMath.LookRotation(_away, Vector3.UnitY);
        squeal?.Play();
        var anim = GetComponent<AnimationController>();
        anim?.SetBool("walking", true);
        anim?.SetFloat("Speed", runSpeed);
    }

    protected override void OnFrame()
    {
        if (_left <= 0f) return;
        // Capped so a long frame can't overshoot: with 0.02 left and 0.07 possible, it moves 0.02
        // and leaves exactly zero.
        float step = MathF.Min(_left, runSpeed * Time.DeltaTime);
        Transform.Position += _away * step;
        _left -= step;
        if (_left > 0f) return;
        var anim = GetComponent<AnimationController>();
        anim?.SetBool("walking", false);
        anim?.SetTrigger("Idle");
    }
}
