using Woofhold.Engine;

namespace Woofhold.Game.Player;

/// <summary>
/// Hides the followed character's (or car's) meshes while the camera has been pulled in so close
/// that it would look at the inside of a head or a roof, and shows them again when it backs off.
/// </summary>
public sealed class NearViewHider
{
    /// <summary>A walker's camera nearer than this to the pivot (at head height) would see the inside of the head.</summary>
    public const float HideDistance = 1.1f;

    private readonly List<MeshRenderer> _renderers = new();
    private readonly List<bool> _wasEnabled = new();
    private Transform? _target;
    private bool _hidden;

    public bool IsHiding => _hidden;

    public void Update(Transform? target, float distance, float hideWithin)
    {
        if (target != _target)
        {
            Show();
            _target = target;
            _renderers.Clear();
            if (target is not null) _renderers.AddRange(target.Owner.GetComponentsInChildren<MeshRenderer>(includeInactive: true));
        }
        bool hide = target is not null && distance < hideWithin;
        if (hide == _hidden) return;
        if (hide) Hide();
        else Show();
    }

    private void Hide()
    {
        _wasEnabled.Clear();
        foreach (var r in _renderers)
        {
            _wasEnabled.Add(r.Enabled);
            r.Enabled = false;
        }
        _hidden = true;
    }

    /// <summary>Puts back what was hidden, as it was.</summary>
    public void Show()
    {
        if (!_hidden) return;
        for (int i = 0; i < _renderers.Count && i < _wasEnabled.Count; i++)
            if (_renderers[i].IsAlive) _renderers[i].Enabled = _wasEnabled[i];
        _hidden = false;
    }
}
