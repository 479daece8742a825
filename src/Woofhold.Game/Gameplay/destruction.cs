using System.Numerics;
using Woofhold.Engine;

namespace Woofhold.Game.Gameplay;

// The breakable's name is the game's own lower-case contract name.
#pragma warning disable CS8981

/// <summary>
/// A thing that breaks: when the damage of what hits it uses up its <see cref="health"/>, when it is hit
/// faster than its <see cref="strength"/>, or <see cref="breakAfter"/> seconds after it is switched on
/// (when set). Breaking hides the model, shows the effect and the item, plays the sound and throws
/// the prepared pieces apart; they fall, bounce and are gone a little later.
/// </summary>
public sealed class destruction : Script
{
    public const float PiecesSeconds = 2.5f;
    public const float PieceGravity = 14f;

    public float health = 1f;
    public float strength = 5f;
    public float breakAfter;
    public SceneObject? model;
    public SceneObject? effect;
    public SceneObject? item;
    public AudioSource? sound;
    public List<Transform> pieces = new();
    public float pieceSpeed = 3.5f;

    /// <summary>Raised once, when it breaks.</summary>
    public readonly BoundEvent onBroken = new();

    [NotCopied] private float _damage;
    [NotCopied] private bool _broken;
    [NotCopied] private float _brokenFor;
    [NotCopied] private Vector3[] _velocities = Array.Empty<Vector3>();
    [NotCopied] private Vector3[] _spins = Array.Empty<Vector3>();

    public bool IsBroken => _broken;

    protected override void OnEnabled()
    {
        if (breakAfter > 0f && !_broken) Invoke(nameof(Break), breakAfter);
    }

    /// <summary>One hit of <paramref name="damage"/> at <paramref name="speed"/> units per second.</summary>
    public void Hit(float damage, float speed)
    {
        if (_broken) return;
        _damage += damage;
        if (_damage >= health || speed > strength) Break();
    }

    protected override void OnCollisionEnter(Collision collision) =>
        Hit(collision.RelativeVelocity.Length(), collision.RelativeVelocity.Length());

    // A walking character's trigger reaches the thing before its body does: a bump, harder the faster it goes.
    protected override void OnTriggerEnter(Collider other)
    {
        var walker = other.GetComponentInParent<ThirdPersonController>();
        if (walker is null) return;
        Hit(1f + walker.CurrentSpeed, walker.CurrentSpeed);
    }

    public void Break()
    {
        if (_broken) return;
        _broken = true;
        CancelInvoke(nameof(Break));
        model?.SetActive(false);
        effect?.SetActive(true);
        item?.SetActive(true);
        sound?.Play();
        foreach (var collider in Owner.GetComponents<Collider>()) if (!collider.IsTrigger) collider.Enabled = false;
        ThrowPieces();
        onBroken.Invoke();
    }

    private void ThrowPieces()
    {
        _velocities = new Vector3[pieces.Count];
        _spins = new Vector3[pieces.Count];
        var random = new Random((int)(Transform.Position.X * 73f + Transform.Position.Z * 37f));
        for (int i = 0; i < pieces.Count; i++)
        {
            var piece = pieces[i];
            piece.Owner.SetActive(true);
            var outward = piece.LocalPosition with { Y = 0f };
            float angle = (float)(random.NextDouble() * MathF.Tau);
            if (outward.LengthSquared() < 1e-4f) outward = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle));
            outward = Vector3.Normalize(outward);
            float speed = pieceSpeed * (0.6f + (float)random.NextDouble() * 0.6f);
            _velocities[i] = outward * speed + Vector3.UnitY * (2.5f + (float)random.NextDouble() * 2f);
            _spins[i] = new Vector3((float)random.NextDouble() * 720f - 360f, (float)random.NextDouble() * 720f - 360f, 0f);
        }
    }

    protected override void OnFrame()
    {
        if (!_broken || _brokenFor > PiecesSeconds) return;
        float dt = Time.DeltaTime;
        _brokenFor += dt;
        if (_brokenFor > PiecesSeconds)
        {
            foreach (var piece in pieces) piece.Owner.SetActive(false);
            effect?.SetActive(false);
            return;
        }
        for (int i = 0; i < pieces.Count; i++)
        {
            var piece = pieces[i];
            var v = _velocities[i];
            v.Y -= PieceGravity * dt;
            var p = piece.LocalPosition + v * dt;
            if (p.Y < 0.05f)
            {
                // A bounce that loses most of its speed, then the piece lies still.
                p.Y = 0.05f;
                v = new Vector3(v.X * 0.5f, MathF.Abs(v.Y) * 0.3f, v.Z * 0.5f);
                _spins[i] *= 0.5f;
            }
            _velocities[i] = v;
            piece.LocalPosition = p;
            piece.LocalEulerAngles += _spins[i] * dt;
        }
    }
}
#pragma warning restore CS8981
