using System.Numerics;
using Woofhold.Engine;

namespace Woofhold.Game.Player;

/// <summary>
/// Hides the see-through props (street lamps: objects tagged <see cref="CameraClearance.SeeThroughTag"/>, whose
/// own renderer draws them) that stand between the follow camera and the player, and shows them again once
/// they are out of the way. The camera looks past such props rather than pull in for them.
/// </summary>
public sealed class SightLineHider
{
    /// <summary>How wide the line of sight is kept clear.</summary>
    public const float Radius = 0.25f;

    private const int MostInTheWay = 4;

    private readonly List<MeshRenderer> _hidden = new();
    private readonly List<MeshRenderer> _inTheWay = new();
    private readonly List<Collider> _met = new();
    private readonly Func<Collider, bool> _skip;

    public SightLineHider() => _skip = c => c.Owner.Tag != CameraClearance.SeeThroughTag || _met.Contains(c);

    /// <summary>Hides what stands between <paramref name="eye"/> and <paramref name="player"/>.</summary>
    public void Update(PhysicsWorld world, Vector3 eye, Vector3 player, int layers)
    {
        _met.Clear();
        _inTheWay.Clear();
        var line = player - eye;
        float length = line.Length();
        if (length > 0.01f)
        {
            var direction = line / length;
            for (int i = 0; i < MostInTheWay && world.SphereCast(eye, Radius, direction, out var hit, length, layers, skip: _skip); i++)
            {
                _met.Add(hit.Collider);
                if (hit.Collider.Owner.GetComponent<MeshRenderer>() is { } renderer) _inTheWay.Add(renderer);
            }
        }
        for (int i = _hidden.Count - 1; i >= 0; i--)
        {
            if (_inTheWay.Contains(_hidden[i])) continue;
            if (_hidden[i].IsAlive) _hidden[i].Enabled = true;
            _hidden.RemoveAt(i);
        }
        foreach (var renderer in _inTheWay)
        {
            if (_hidden.Contains(renderer) || !renderer.Enabled) continue;
            renderer.Enabled = false;
            _hidden.Add(renderer);
        }
    }

    /// <summary>Puts back everything hidden.</summary>
    public void Show()
    {
        foreach (var renderer in _hidden)
            if (renderer.IsAlive) renderer.Enabled = true;
        _hidden.Clear();
    }
}
