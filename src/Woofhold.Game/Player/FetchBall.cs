using System.Numerics;
using Woofhold.Engine;

namespace Woofhold.Game.Player;

/// <summary>A ball the dog picks up in its mouth by running into it; it drops once it has scored (its collider is switched off).</summary>
public sealed class FetchBall : SceneTrigger
{
    public Vector3 mouth = new(0f, 0.55f, 0.45f);

    [NotCopied] private Transform? _carrier;

    public bool IsCarried => _carrier is not null;

    protected override void OnTagEnter(Collider other)
    {
        if (_carrier is not null) return;
        _carrier = other.GetComponentInParent<ThirdPersonController>()?.Transform;
        if (_carrier is null) return;
        Transform.SetParent(_carrier, keepWorldPose: false);
        Transform.LocalPosition = mouth;
    }

    protected override void OnFrame()
    {
        if (_carrier is null || GetComponent<Collider>() is { Enabled: true }) return;
        // Scored: left where it was dropped.
        var at = Transform.Position;
        Transform.SetParent(null, keepWorldPose: true);
        Transform.Position = at with { Y = 0.2f };
        _carrier = null;
        Enabled = false;
    }
}
