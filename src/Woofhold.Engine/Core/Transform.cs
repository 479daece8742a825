/*
 * Keeps a node's local pose and computes its world matrix only when asked. Setters store the local
 * value and mark the node and its descendants dirty; the next read of WorldMatrix rebuilds it from
 * the parent's matrix, going up the chain as far as needed. World setters convert to local values
 * through the parent and then use the local setters. SetParent relinks the tree and tells the
 * scene and the owner about it.
 */
using System.Numerics;

namespace Woofhold.Engine;

/// <summary>
/// Position, rotation and scale of a scene object, and its place in the hierarchy.
/// Rotations are quaternions; Euler angles are degrees applied in Z, X, Y order (roll, pitch, yaw),
/// with +Z forward, +Y up and +X right.
/// </summary>
public sealed class Transform
{
    private readonly List<Transform> _children = new();
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Matrix4x4 _world = Matrix4x4.Identity;
    /// <summary>
    /// While this is set, it is also set on the whole subtree below. MarkDirtyTree relies on that
    /// to stop early.
    /// </summary>
    private bool _worldDirty = true;
    /// <summary>
    /// Counts recomputations, not assignments: three setters followed by one read add one.
    /// </summary>
    private int _worldVersion;

    internal Transform(SceneObject owner) => Owner = owner;

    public SceneObject Owner { get; }

    public Transform? Parent { get; private set; }

    public int ChildCount => _children.Count;

    public ListView<Transform> Children => new(_children);

    public Transform GetChild(int index) => _children[index];

    public Transform Root => Parent is null ? this : Parent.Root;

    /// <summary>Index among the parent's children (or among the scene's roots).</summary>
    public int SiblingIndex
    {
        get => Parent is null ? Owner.Scene?.RootIndexOf(Owner) ?? 0 : Parent._children.IndexOf(this);
        set
        {
            if (Parent is null) { Owner.Scene?.MoveRoot(Owner, value); return; }
            var list = Parent._children;
            // Removing first makes value the final index and Count the last valid slot. In [A, B,
            // C], moving A to 2 leaves [B, C] and inserts at 2, giving [B, C, A]; int.MaxValue
            // clamps to the same place.
            list.Remove(this);
            list.Insert(Math.Clamp(value, 0, list.Count), this);
        }
    }

    public void SetAsFirstSibling() => SiblingIndex = 0;

    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set { _localPosition = value; MarkDirty(); }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        // Kept at unit length, because rotating vectors and combining with the parent's rotation
        // both assume it.
        set { _localRotation = Quaternion.Normalize(value); MarkDirty(); }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set { _localScale = value; MarkDirty(); }
    }

    public Vector3 LocalEulerAngles
    {
        // The angles themselves are not stored, so those read back can differ from those set while
        // describing the same rotation.
        get => EulerMath.ToEuler(_localRotation);
        set => LocalRotation = EulerMath.FromEuler(value);
    }

    /// <summary>Changes each time the world pose is recomputed, so caches (collider shapes) know when to refresh.</summary>
    internal int WorldVersion
    {
        get
        {
            // Forces a pending rebuild first; otherwise a cache would see the old number after a
            // move and keep its stale shape.
            _ = WorldMatrix;
            return _worldVersion;
        }
    }

    /// <summary>Local-to-world matrix (row-vector convention of System.Numerics).</summary>
    public Matrix4x4 WorldMatrix
    {
        get
        {
            if (_worldDirty)
            {
                // With row vectors the leftmost matrix applies first: scale, rotate, then move.
                // With scale 2 and position (5,0,0), the local point (1,0,0) lands on (7,0,0);
                // moving first would give (12,0,0).
                var local = Matrix4x4.CreateScale(_localScale)
                          * Matrix4x4.CreateFromQuaternion(_localRotation)
                          * Matrix4x4.CreateTranslation(_localPosition);
                _world = Parent is null ? local : local * Parent.WorldMatrix;
                _worldDirty = false;
                _worldVersion++;
            }
            return _world;
        }
    }

    public Vector3 Position
    {
        get => WorldMatrix.Translation;
        set
        {
            if (Parent is null) { LocalPosition = value; return; }
            // Takes the world point into the parent's space: under an unrotated parent at (10,0,0)
            // with scale 2, world (14,0,0) becomes local (2,0,0).
            Matrix4x4.Invert(Parent.WorldMatrix, out var inv);
            LocalPosition = Vector3.Transform(value, inv);
        }
    }

    public Quaternion Rotation
    {
        // The right-hand quaternion applies first, so the local turn comes before the parent's.
        // The setter solves the same product for the local part.
        get => Parent is null ? _localRotation : Quaternion.Normalize(Parent.Rotation * _localRotation);
        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => EulerMath.ToEuler(Rotation);
        set => Rotation = EulerMath.FromEuler(value);
    }

    /// <summary>Scale in world space, ignoring any shear from rotated parents.</summary>
    public Vector3 LossyScale => Parent is null ? _localScale : _localScale * Parent.LossyScale;

    /// <summary>
    /// The axes use the rotation alone, so they keep unit length whatever the scale.
    /// </summary>
    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, WorldMatrix);

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        Matrix4x4.Invert(WorldMatrix, out var inv);
        return Vector3.Transform(world, inv);
    }

    /// <summary>
    /// Ignores position and scale, unlike TransformPoint, so the vector keeps its length.
    /// </summary>
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    /// <summary>Turns by Euler degrees about the object's own axes, or the world's.</summary>
    public void Rotate(Vector3 eulerDegrees, bool inWorldSpace = false)
    {
        var q = EulerMath.FromEuler(eulerDegrees);
        // On the left, q acts after the current rotation, about world axes; on the right it acts
        // before it, about the object's own axes.
        Rotation = inWorldSpace ? Quaternion.Normalize(q * Rotation) : Quaternion.Normalize(Rotation * q);
    }

    /// <summary>Turns the object so that its forward axis points at <paramref name="worldPoint"/>.</summary>
    public void LookAt(Vector3 worldPoint) => Rotation = EulerMath.LookRotation(worldPoint - Position, Vector3.UnitY);

    /// <summary>Finds a descendant by a slash-separated path of names ("Panel/Title").</summary>
    public Transform? Find(string path)
    {
        var current = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            // Looks at direct children only and settles for the first match in sibling order. A
            // later sibling of the same name is not tried if the rest of the path fails.
            foreach (var child in current._children)
                if (child.Owner.Name == part) { next = child; break; }
            if (next is null) return null;
            current = next;
        }
        return current;
    }

    public bool IsChildOf(Transform other)
    {
        // Starts at this transform, so it is true for itself; SetParent counts on that to refuse
        // an object as its own parent.
        for (var t = this; t is not null; t = t.Parent)
            if (t == other) return true;
        return false;
    }

    /// <summary>Moves this object under <paramref name="parent"/> (null: a scene root).</summary>
    public void SetParent(Transform? parent, bool keepWorldPose = true)
    {
        if (parent == Parent) return;
        // A loop in the hierarchy would leave the walks up through Parent without an end.
        if (parent is not null && parent.IsChildOf(this))
            throw new InvalidOperationException($"'{Owner.Name}' cannot become a child of its own descendant '{parent.Owner.Name}'.");

        // These getters go through Parent, so they must be read before the link changes.
        var worldPos = Position;
        var worldRot = Rotation;
        var worldScale = LossyScale;
        bool wasActive = Owner.ActiveInHierarchy;

        if (Parent is not null) Parent._children.Remove(this);
        else Owner.Scene?.RemoveRoot(Owner);

        Parent = parent;
        if (parent is not null)
        {
            parent._children.Add(this);
            Owner.MoveToScene(parent.Owner.Scene);
        }
        else
        {
            Owner.Scene?.AddRoot(Owner);
        }

        if (keepWorldPose)
        {
            // The setters work against the new parent, so this has to follow the relinking. World
            // (5,0,0) under a plain parent at (3,0,0) becomes local (2,0,0).
            Position = worldPos;
            Rotation = worldRot;
            var parentScale = parent?.LossyScale ?? Vector3.One;
            // World scale 6 under a parent scale of 2 gives local 3. An axis where the parent's
            // scale is zero takes the world value, avoiding a division by zero.
            LocalScale = new Vector3(
                parentScale.X != 0 ? worldScale.X / parentScale.X : worldScale.X,
                parentScale.Y != 0 ? worldScale.Y / parentScale.Y : worldScale.Y,
                parentScale.Z != 0 ? worldScale.Z / parentScale.Z : worldScale.Z);
        }
        // Needed when keepWorldPose is false: no setter has run, yet the cached matrix still
        // belongs to the old parent.
        MarkDirty();
        Owner.OnHierarchyActivityMaybeChanged(wasActive);
    }

    /// <summary>
    /// Only unlinks from the parent; unlike SetParent it leaves scene roots, pose and activity
    /// alone.
    /// </summary>
    internal void DetachForDestroy()
    {
        if (Parent is not null) Parent._children.Remove(this);
        Parent = null;
    }

    private void MarkDirty()
    {
        // Counted here, since MarkDirtyTree returns early on a node that is already dirty and
        // would miss repeated changes.
        Owner.Host.TransformChanges++;
        MarkDirtyTree();
    }

    private void MarkDirtyTree()
    {
        if (_worldDirty) return;
        _worldDirty = true;
        foreach (var child in _children) child.MarkDirtyTree();
    }
}
