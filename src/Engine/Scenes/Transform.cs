/*
 * Places a scene object by local position, rotation and scale under an optional parent, and links
 * transforms into trees. Setters write local values and call MarkDirty, which flags this transform
 * and its descendants; a matrix is rebuilt only when next read, taking the parent's matrix first.
 * World setters convert their value into the parent's space and go through the local setters.
 * SetParent keeps child lists, scene roots and activity in step with the new link. Code that
 * writes a local field directly must call MarkDirty afterwards.
 */
using System.Numerics;
using Engine.Space;

namespace Engine.Scenes;

/// <summary>
/// Placement of a scene object in the game's left-handed frame, relative to its parent.
/// World values are derived from the parent chain and cached until something above changes.
/// </summary>
public class Transform : Component
{
    private readonly List<Transform> _children = [];
    private Vector3 _localPosition;
    /// <summary>
    /// A default Quaternion is all zeros, which is not a rotation, so identity must be set here.
    /// </summary>
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Matrix4x4 _localToWorld = Matrix4x4.Identity;
    private Matrix4x4 _worldToLocal = Matrix4x4.Identity;
    private bool _worldDirty = true;
    /// <summary>
    /// Separate from _worldDirty: reading the world matrix clears only that flag, and the inverse
    /// waits until it is asked for.
    /// </summary>
    private bool _inverseDirty = true;

    public Transform? Parent { get; private set; }

    public ListView<Transform> Children => new(_children);

    public int ChildCount => _children.Count;

    /// <summary>Bumped whenever this transform's world placement may have changed.</summary>
    public int Version { get; private set; }

    public Transform Root
    {
        get
        {
            var t = this;
            while (t.Parent is not null) t = t.Parent;
            return t;
        }
    }

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            _localPosition = value;
            MarkDirty();
        }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            _localRotation = Quaternion.Normalize(value);
            MarkDirty();
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            _localScale = value;
            MarkDirty();
        }
    }

    public Vector3 LocalEulerAngles
    {
        get => SpaceMath.ToEuler(_localRotation);
        set => LocalRotation = SpaceMath.Euler(value);
    }

    /// <summary>
    /// With row vectors the leftmost factor applies first: scale, then rotation, then translation.
    /// Unrotated, with scale 2 and position (5,0,0), the point (1,0,0) becomes (7,0,0).
    /// </summary>
    public Matrix4x4 LocalMatrix =>
        Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) * Matrix4x4.CreateTranslation(_localPosition);

    /// <summary>Row-vector matrix from local to world space (<c>Vector3.Transform(p, m)</c>).</summary>
    public Matrix4x4 LocalToWorldMatrix
    {
        get
        {
            if (_worldDirty)
            {
                // Reading the parent's property, not its field, refreshes stale ancestors on the
                // way.
                _localToWorld = Parent is null ? LocalMatrix : LocalMatrix * Parent.LocalToWorldMatrix;
                _worldDirty = false;
            }
            return _localToWorld;
        }
    }

    /// <summary>Kept until the placement changes: touches test every interface rect against it each frame.</summary>
    public Matrix4x4 WorldToLocalMatrix
    {
        get
        {
            if (_inverseDirty)
            {
                // A matrix without an inverse, such as one with a zero scale on an axis, yields
                // identity, so InverseTransformPoint then returns its input unchanged.
                _worldToLocal = Matrix4x4.Invert(LocalToWorldMatrix, out var inv) ? inv : Matrix4x4.Identity;
                _inverseDirty = false;
            }
            return _worldToLocal;
        }
    }

    public Vector3 Position
    {
        get => LocalToWorldMatrix.Translation;
        set => LocalPosition = Parent is null ? value : Parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        get => Parent is null ? _localRotation : Quaternion.Normalize(Parent.Rotation * _localRotation);
        // Cancels the parent's turn on the left, so that Parent.Rotation * _localRotation in the
        // getter gives the value back.
        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => SpaceMath.ToEuler(Rotation);
        set => Rotation = SpaceMath.Euler(value);
    }

    /// <summary>World scale, ignoring shear from rotated non-uniform parents.</summary>
    public Vector3 LossyScale => Parent is null ? _localScale : _localScale * Parent.LossyScale;

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    public void SetLocalPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        _localPosition = position;
        _localRotation = Quaternion.Normalize(rotation);
        MarkDirty();
    }

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorldMatrix);

    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocalMatrix);

    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(Rotation));

    public void LookAt(Vector3 worldTarget) => LookAt(worldTarget, Vector3.UnitY);

    public void LookAt(Vector3 worldTarget, Vector3 up)
    {
        var direction = worldTarget - Position;
        // A target within about 1e-6 units gives no usable direction, so the current rotation is
        // kept.
        if (direction.LengthSquared() < 1e-12f) return;
        Rotation = SpaceMath.LookRotation(direction, up);
    }

    /// <summary>Moves this transform under <paramref name="parent"/> (null: to the root of its scene).</summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (ReferenceEquals(parent, Parent)) return;
        // The walk starts at the new parent itself and runs before anything changes, so a refused
        // cycle leaves the tree intact.
        for (var p = parent; p is not null; p = p.Parent)
        {
            if (ReferenceEquals(p, this)) throw new InvalidOperationException($"'{Name}' cannot be parented under itself or its own child.");
        }
        // World values derive from Parent, so they must be read before the link is switched.
        var position = Position;
        var rotation = Rotation;
        var scale = LossyScale;

        if (Parent is null) SceneObject.Scene.RemoveRoot(SceneObject);
        else Parent._children.Remove(this);

        Parent = parent;
        if (parent is null)
        {
            SceneObject.Manager.SceneForNewObjects.AddRoot(SceneObject);
        }
        else
        {
            parent._children.Add(this);
            SceneObject.Manager.MoveToScene(SceneObject, parent.SceneObject.Scene);
        }

        // Re-expresses the saved world placement in the new parent's space. When false, the local
        // values stay and the object moves with its new parent. Fields are written directly so
        // that MarkDirty runs once, not three times.
        if (worldPositionStays)
        {
            _localPosition = parent is null ? position : parent.InverseTransformPoint(position);
            _localRotation = parent is null ? rotation : Quaternion.Normalize(Quaternion.Inverse(parent.Rotation) * rotation);
            var parentScale = parent?.LossyScale ?? Vector3.One;
            _localScale = new Vector3(
                SafeDivide(scale.X, parentScale.X),
                SafeDivide(scale.Y, parentScale.Y),
                SafeDivide(scale.Z, parentScale.Z));
        }
        // Needed even when the local values were kept, because the world placement now hangs on
        // another chain.
        MarkDirty();
        SceneObject.Manager.RefreshActivity(SceneObject);
    }

    public int GetSiblingIndex() =>
        Parent is null ? SceneObject.Scene.RootIndexOf(SceneObject) : Parent._children.IndexOf(this);

    public void SetSiblingIndex(int index)
    {
        if (Parent is null) return;
        Parent._children.Remove(this);
        // The count is taken after the removal, so it is the last valid insertion point: among 3
        // siblings, int.MaxValue clamps to 2, the end.
        Parent._children.Insert(Math.Clamp(index, 0, Parent._children.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public Transform GetChild(int index) => _children[index];

    /// <summary>Finds a descendant by a slash-separated path of names ("Panel/Button").</summary>
    public Transform? Find(string path)
    {
        var current = this;
        // Each part is matched against direct children only, and the first match in sibling order
        // is final: if the first "Panel" has no "Button", a second "Panel" is not tried.
        foreach (var part in path.Split('/'))
        {
            current = current._children.FirstOrDefault(c => c.SceneObject.Name == part);
            if (current is null) return null;
        }
        return current;
    }

    internal void DetachFromParentForDestroy()
    {
        Parent?._children.Remove(this);
        Parent = null;
    }

    /// <summary>
    /// Visits the whole subtree even if already dirty, so Version rises on each change. The hook
    /// runs last, after descendants are flagged and have had their own hooks called, so an override
    /// reads fresh world values.
    /// </summary>
    protected void MarkDirty()
    {
        _worldDirty = true;
        _inverseDirty = true;
        Version++;
        foreach (var child in _children)
            child.MarkDirty();
        OnPlacementChanged();
    }

    /// <summary>Called when this transform's placement, or one above it, changed.</summary>
    protected virtual void OnPlacementChanged() { }

    /// <summary>
    /// Finds the local scale that keeps a world scale: 6 under a parent scale of 3 gives 2. Under a
    /// parent scale near zero no factor can do so, and 6 is kept instead of dividing to infinity.
    /// </summary>
    private static float SafeDivide(float a, float b) => MathF.Abs(b) < 1e-9f ? a : a / b;
}
