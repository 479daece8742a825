using System.Numerics;

namespace Woofhold.Engine;

/// <summary>
/// A trigger volume where a third-person character performs a prepared action: it fires
/// <see cref="AnimationTrigger"/> on the character's animation controller, optionally puts the
/// character at <see cref="MatchTarget"/>, holds it still for <see cref="LockSeconds"/> and raises
/// <see cref="OnAction"/>. With <see cref="AutomaticAction"/> on, the action plays by itself as soon as
/// a character is inside (once per visit, also when the flag is switched on while it stands there);
/// otherwise the player asks for it with the action key (E) or the on-screen "Action" button.
/// Needs a trigger collider on the same object.
/// </summary>
public sealed class ActionTrigger : Component
{
    /// <summary>Perform the action without the player asking.</summary>
    public bool AutomaticAction;

    /// <summary>The animation trigger fired on the character.</summary>
    public string AnimationTrigger = "Action";

    public Key ActionKey = Key.E;

    public string ActionButton = "Action";

    /// <summary>Where the character stands and faces for the action; it stays where it is when unset.</summary>
    public Transform? MatchTarget;

    /// <summary>Seconds the character cannot walk while acting.</summary>
    public float LockSeconds = 1.2f;

    /// <summary>Raised each time the action is performed.</summary>
    public BoundEvent OnAction = new();

    [NotCopied] private ThirdPersonController? _inside;
    [NotCopied] private bool _performed;

    /// <summary>The character standing in the volume, if any.</summary>
    public ThirdPersonController? Character => _inside is { IsAlive: true } c ? c : null;

    /// <summary>Performed during the current visit.</summary>
    public bool HasPerformed => _performed;

    /// <summary>Performs the action for the character inside now; false when nobody is inside.</summary>
    public bool Perform()
    {
        var character = Character;
        if (character is null) return false;
        _performed = true;
        if (MatchTarget is not null)
        {
            character.Transform.Position = MatchTarget.Position;
            var forward = MatchTarget.Forward;
            forward.Y = 0f;
            if (forward.LengthSquared() > 1e-6f) character.Transform.Rotation = EulerMath.LookRotation(forward, Vector3.UnitY);
        }
        if (LockSeconds > 0f) character.LockMovement(LockSeconds);
        var anim = character.Animator ?? character.GetComponentInChildren<AnimationController>();
        if (anim is not null && AnimationTrigger.Length > 0) anim.SetTrigger(AnimationTrigger);
        OnAction.Invoke();
        return true;
    }

    protected internal override void OnTriggerEnter(Collider other)
    {
        var character = other.GetComponentInParent<ThirdPersonController>();
        if (character is null) return;
        _inside = character;
        _performed = false;
        if (AutomaticAction) Perform();
    }

    protected internal override void OnTriggerStay(Collider other)
    {
        var character = other.GetComponentInParent<ThirdPersonController>();
        if (character is null) return;
        // A volume switched on (or given this component) while someone stands in it learns of them here.
        if (Character is null)
        {
            _inside = character;
            _performed = false;
        }
        if (AutomaticAction && !_performed && character == _inside) Perform();
    }

    protected internal override void OnTriggerExit(Collider other)
    {
        if (_inside is not null && other.GetComponentInParent<ThirdPersonController>() == _inside)
        {
            _inside = null;
            _performed = false;
        }
    }

    protected internal override void OnFrame()
    {
        if (AutomaticAction || _performed || Character is null) return;
        if (Input.WentDown(ActionKey) || Input.GetButtonDown(ActionButton)) Perform();
    }

    protected internal override void OnDisabled()
    {
        _inside = null;
        _performed = false;
    }
}
