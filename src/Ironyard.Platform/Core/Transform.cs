/*
 * Stores each object's pose relative to its parent and derives the world matrix and rotation from
 * it on demand. World setters convert the value into the parent's space and go through the local
 * setters, which refuse values that are not finite and ignore unchanged ones. A real change marks
 * the transform and its whole subtree dirty; the next world read refreshes it, pulling the parent
 * up to date first. Code that writes the local fields directly must call MarkDirty afterwards, as
 * SetParent does.
 */
using System.Numerics;

namespace Ironyard.Platform;

public enum Space { Self, World }

/// <summary>
/// Position, rotation and scale of a scene object relative to its parent. World values are cached
/// behind a dirty flag that a change of any ancestor raises.
/// </summary>
public sealed class Transform
{
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Transform? _parent;
    private readonly List<Transform> _children = new();

    /// <summary>
    /// Starts true because the cached matrix and rotation hold nothing usable until the first
    /// Refresh.
    /// </summary>
    private bool _dirty = true;
    private Matrix4x4 _localToWorld;
    /// <summary>
    /// Kept beside the matrix, since a matrix that also holds scale does not yield its rotation
    /// directly.
    /// </summary>
    private Quaternion _worldRotation;

    internal Transform(SceneObject owner) => SceneObject = owner;

    public SceneObject SceneObject { get; }
    public string Name => SceneObject.Name;
    public Transform? Parent => _parent;
    public IReadOnlyList<Transform> Children => _children;
    public int ChildCount => _children.Count;
    public Transform GetChild(int index) => _children[index];

    /// <summary>Raised after any change of this transform's own or inherited pose.</summary>
    internal int Version { get; private set; }

    public Transform Root
    {
        get
        {
            Transform t = this;
            while (t._parent != null) t = t._parent;
            return t;
        }
    }

    // ---- local ----

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            // The old value stays. A NaN let in here would spread through the matrices to all
            // descendants.
            if (!Mathx.IsFinite(value)) { SceneObject.Engine.Log.RefuseOnce(SceneObject, "position", value); return; }
            // The same place again changes nothing: what stands still keeps its cached matrices and its rest in the solver.
            if (value == _localPosition) return;
            _localPosition = value;
            MarkDirty();
        }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            if (!Mathx.IsFinite(value)) { SceneObject.Engine.Log.RefuseOnce(SceneObject, "rotation", value); return; }
            // Normalised before the comparison, so a longer quaternion for the same turn still
            // counts as unchanged.
            var rotation = Quaternion.Normalize(value);
            if (rotation == _localRotation) return;
            _localRotation = rotation;
            MarkDirty();
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            if (!Mathx.IsFinite(value)) { SceneObject.Engine.Log.RefuseOnce(SceneObject, "scale", value); return; }
            if (value == _localScale) return;
            _localScale = value;
            MarkDirty();
        }
    }

    /// <summary>Local Euler angles in degrees, read back each in [0, 360).</summary>
    public Vector3 LocalEulerAngles
    {
        // Read back from the quaternion, so the numbers can differ from those set: an x of -30
        // comes back as 330.
        get => Mathx.ToEuler(_localRotation);
        set => LocalRotation = Mathx.Euler(value);
    }

    // ---- world ----

    public Matrix4x4 LocalToWorldMatrix { get { Refresh(); return _localToWorld; } }

    public Matrix4x4 WorldToLocalMatrix
    {
        // Inverted anew on each read. It needs a non-zero scale on every axis up to the root, as
        // there is no inverse otherwise.
        get { Matrix4x4.Invert(LocalToWorldMatrix, out var inv); return inv; }
    }

    public Vector3 Position
    {
        get { Refresh(); return _localToWorld.Translation; }
        // The parent's scale counts too: under an unrotated parent at x = 10 with scale 2, world x
        // = 14 becomes local x = 2.
        set => LocalPosition = _parent == null ? value : _parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        get { Refresh(); return _worldRotation; }
        // World rotation is parent times local, so the parent's inverse on the left leaves the
        // local part.
        set => LocalRotation = _parent == null ? value : Quaternion.Inverse(_parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => Mathx.ToEuler(Rotation);
        set => Rotation = Mathx.Euler(value);
    }

    /// <summary>World scale, exact without shear.</summary>
    public Vector3 LossyScale => _parent == null ? _localScale : _parent.LossyScale * _localScale;

    public Vector3 Forward
    {
        get => Vector3.Transform(Vector3.UnitZ, Rotation);
        // Replaces the whole rotation with one kept upright toward world Y, so earlier roll is
        // lost; a zero vector gives the identity.
        set => Rotation = Mathx.LookRotation(value, Vector3.UnitY);
    }

    public Vector3 Up
    {
        get => Vector3.Transform(Vector3.UnitY, Rotation);
        // Takes the shortest turn from the world Y axis to the value, not from the present up, so
        // the earlier heading is not kept.
        set => Rotation = Mathx.FromToRotation(Vector3.UnitY, value);
    }

    public Vector3 Right
    {
        get => Vector3.Transform(Vector3.UnitX, Rotation);
        set => Rotation = Mathx.FromToRotation(Vector3.UnitX, value);
    }

    /// <summary>Both at once: what hangs below is invalidated once, not twice (bodies write this every step).</summary>
    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        if (_parent == null)
        {
            SetLocalPositionAndRotation(position, rotation);
            return;
        }
        var parentRotation = _parent.Rotation;
        SetLocalPositionAndRotation(_parent.InverseTransformPoint(position), Quaternion.Inverse(parentRotation) * rotation);
    }

    public void SetLocalPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        // Both values are checked before either is written, so a refused one leaves the whole pose
        // as it was.
        if (!Mathx.IsFinite(position)) { SceneObject.Engine.Log.RefuseOnce(SceneObject, "position", position); return; }
        if (!Mathx.IsFinite(rotation)) { SceneObject.Engine.Log.RefuseOnce(SceneObject, "rotation", rotation); return; }
        var normalized = Quaternion.Normalize(rotation);
        if (position == _localPosition && normalized == _localRotation) return;
        _localPosition = position;
        _localRotation = normalized;
        MarkDirty();
    }

    // ---- motion ----

    public void Translate(Vector3 delta, Space space = Space.Self) =>
        Position += space == Space.Self ? TransformDirection(delta) : delta;

    /// <summary>Turns by Euler angles (z, then x, then y) about local or world axes.</summary>
    public void Rotate(Vector3 eulerDegrees, Space space = Space.Self)
    {
        Quaternion q = Mathx.Euler(eulerDegrees);
        // The right-hand factor of a quaternion product acts first. On the right, q turns about
        // the object's own axes; on the left, about the world's.
        if (space == Space.Self) LocalRotation = _localRotation * q;
        else Rotation = q * Rotation;
    }

    public void Rotate(float x, float y, float z, Space space = Space.Self) => Rotate(new Vector3(x, y, z), space);

    public void Rotate(Vector3 axis, float degrees, Space space = Space.Self)
    {
        // An axis of nearly zero length gives the identity, so the rotation stays as it is.
        Quaternion q = Mathx.AngleAxis(degrees, axis);
        if (space == Space.Self) LocalRotation = _localRotation * q;
        else Rotation = q * Rotation;
    }

    /// <summary>Turns about a world axis through a world point (an orbit).</summary>
    public void RotateAround(Vector3 point, Vector3 axis, float degrees)
    {
        Quaternion q = Mathx.AngleAxis(degrees, axis);
        // Turns the offset from the point: around the origin, 90 degrees about Y takes (1, 0, 0)
        // to (0, 0, -1). The next line turns the object by the same amount, so it keeps its side
        // to the point.
        Position = point + Vector3.Transform(Position - point, q);
        Rotation = q * Rotation;
    }

    public void LookAt(Vector3 worldTarget, Vector3 worldUp)
    {
        Vector3 dir = worldTarget - Position;
        // A target closer than about 1e-6 gives no direction. The present rotation is kept, where
        // LookRotation would fall back to the identity.
        if (dir.LengthSquared() > 1e-12f) Rotation = Mathx.LookRotation(dir, worldUp);
    }

    public void LookAt(Vector3 worldTarget) => LookAt(worldTarget, Vector3.UnitY);
    public void LookAt(Transform target) => LookAt(target.Position, Vector3.UnitY);
    public void LookAt(Transform target, Vector3 worldUp) => LookAt(target.Position, worldUp);

    // ---- conversions ----

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorldMatrix);
    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocalMatrix);
    /// <summary>
    /// Rotation only, so the length is kept; TransformVector applies scale as well, and
    /// TransformPoint also the translation.
    /// </summary>
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);
    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(Rotation));
    public Vector3 TransformVector(Vector3 local) => Vector3.TransformNormal(local, LocalToWorldMatrix);
    public Vector3 InverseTransformVector(Vector3 world) => Vector3.TransformNormal(world, WorldToLocalMatrix);

    // ---- hierarchy ----

    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == _parent) return;
        // Starts at the new parent itself, so parenting to itself is caught too. A loop would
        // leave the walks to the root and MarkDirty without an end.
        for (Transform? p = parent; p != null; p = p._parent)
            if (p == this) throw new InvalidOperationException($"{Name} cannot be parented under its own child {parent!.Name}");

        // Activity and world pose are read before the links change, because afterwards they would
        // come from the new parent.
        bool wasActive = SceneObject.ActiveInHierarchy;
        Vector3 pos = Position;
        Quaternion rot = Rotation;
        Vector3 scale = LossyScale;

        _parent?._children.Remove(this);
        _parent = parent;
        parent?._children.Add(this);

        if (worldPositionStays)
        {
            // Written straight to the fields so that the subtree is marked once, below. Without
            // worldPositionStays the local values stay and the object moves into the new parent's
            // space.
            _localPosition = parent == null ? pos : parent.InverseTransformPoint(pos);
            _localRotation = parent == null ? rot : Quaternion.Normalize(Quaternion.Inverse(parent.Rotation) * rot);
            Vector3 ps = parent?.LossyScale ?? Vector3.One;
            // A world scale of 6 under a parent of world scale 3 becomes a local 2.
            _localScale = new Vector3(Div(scale.X, ps.X), Div(scale.Y, ps.Y), Div(scale.Z, ps.Z));
        }
        // Needed even when the local values did not change, since the cached world values came
        // from the old parent.
        MarkDirty();
        // Comes last, so that whoever reacts to the activation sees the final links and pose.
        SceneObject.OnHierarchyChanged(wasActive);
    }

    /// <summary>
    /// A divisor near zero returns the dividend as it is, so a flattened parent gives no infinite
    /// scale: Div(3, 0) is 3.
    /// </summary>
    private static float Div(float a, float b) => MathF.Abs(b) < 1e-9f ? a : a / b;

    /// <summary>A descendant by name; a path "a/b" walks down level by level.</summary>
    public Transform? Find(string path)
    {
        Transform current = this;
        foreach (string part in path.Split('/'))
        {
            Transform? next = null;
            // The first child of that name is followed and the search does not go back: if it
            // lacks the next part, a later sibling of the same name is not tried.
            foreach (var c in current._children)
                if (c.Name == part) { next = c; break; }
            if (next == null) return null;
            current = next;
        }
        return current;
    }

    /// <summary>A descendant at any depth by name, depth first.</summary>
    public Transform? FindDeep(string name)
    {
        foreach (var c in _children)
        {
            if (c.Name == name) return c;
            // A child's whole branch comes before its next sibling, so a deep match under the
            // first child wins over a direct second child.
            var d = c.FindDeep(name);
            if (d != null) return d;
        }
        return null;
    }

    public bool IsChildOf(Transform other)
    {
        // Starts at this transform, so it counts as a child of itself.
        for (Transform? t = this; t != null; t = t._parent)
            if (t == other) return true;
        return false;
    }

    public int SiblingIndex => _parent == null ? 0 : _parent._children.IndexOf(this);

    public void SetSiblingIndex(int index)
    {
        if (_parent == null) return;
        // Removed first, so the index refers to the list without this transform: of three
        // siblings, any index from 2 up puts it last.
        _parent._children.Remove(this);
        _parent._children.Insert(Math.Clamp(index, 0, _parent._children.Count), this);
    }

    internal void DetachFromParentForDestroy()
    {
        // Neither marks anything dirty nor reports a change of activity, so a world pose already
        // cached stays readable.
        _parent?._children.Remove(this);
        _parent = null;
    }

    private void MarkDirty()
    {
        Version++;
        _dirty = true;
        // Does not stop at children that are already dirty, so Version rises throughout the
        // subtree on each change.
        foreach (var c in _children) c.MarkDirty();
    }

    private void Refresh()
    {
        if (!_dirty) return;
        // System.Numerics matrices act on row vectors, so the left factor applies first: scale,
        // then rotation, then translation.
        Matrix4x4 local = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation)
                          * Matrix4x4.CreateTranslation(_localPosition);
        if (_parent == null)
        {
            _localToWorld = local;
            _worldRotation = _localRotation;
        }
        else
        {
            // Reading the parent's matrix refreshes it first, up to the root if needed. A clean
            // transform therefore has only clean ancestors.
            _localToWorld = local * _parent.LocalToWorldMatrix;
            // Quaternions multiply in the opposite order to the matrices above; normalising keeps
            // rounding errors from growing down a deep hierarchy.
            _worldRotation = Quaternion.Normalize(_parent.Rotation * _localRotation);
        }
        _dirty = false;
    }
}
