using System.Numerics;
using Woofhold.Engine;

namespace Woofhold.Game.Gameplay;

/// <summary>
/// A rabbit after the vegetables: it hops along its path to the patch; the dog running into it sends it
/// back to where it came from, and it tries again a little later. One that reaches the patch loses the level.
/// </summary>
public sealed class GardenPest : Script
{
    public const float FailDelay = 1f;

    public PathFollower? route;
    public float startDelay = 2f;
    public float comeBackAfter = 4f;
    public float fleeSpeed = 6f;
    public AudioSource? squeak;

    [NotCopied] private Vector3 _home;
    [NotCopied] private bool _fleeing;
    [NotCopied] public int chasedOff;

    protected override void OnStart()
    {
        route ??= GetComponent<PathFollower>();
        _home = Transform.Position;
        if (route is not null) route.OnPathEnd.Add(ReachedThePatch);
        Invoke(nameof(SetOff), startDelay);
    }

    public void SetOff()
    {
        _fleeing = false;
        if (route is null) return;
        route.Enabled = true;
        route.Play();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (_fleeing || !other.Owner.CompareTag("Player") || route is null || route.IsFinished) return;
        _fleeing = true;
        chasedOff++;
        route.Stop();
        squeak?.Play();
        Invoke(nameof(SetOff), comeBackAfter);
    }

    protected override void OnFrame()
    {
        if (!_fleeing) return;
        var to = _home - Transform.Position;
        to.Y = 0f;
        float step = fleeSpeed * Time.DeltaTime;
        if (to.Length() <= step) Transform.Position = _home;
        else
        {
            Transform.Position += Vector3.Normalize(to) * step;
            Transform.Rotation = EulerMath.LookRotation(Vector3.Normalize(to), Vector3.UnitY);
        }
    }

    private void ReachedThePatch() => Gameplay_Script_Handler.gsh?.level_fail_dailoug(FailDelay);
}
