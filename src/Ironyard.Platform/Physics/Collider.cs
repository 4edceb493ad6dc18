using System.Numerics;
using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Ironyard.Platform;

/// <summary>
/// A collision shape on an object. Under a rigid body it is part of that body's compound shape;
/// with no body above it, it stands still (and follows its transform when a script moves it).
/// A trigger reports overlaps instead of pushing back.
/// </summary>
public abstract class Collider : Behaviour
{
    private bool _isTrigger;
    private Vector3 _center;

    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            if (_isTrigger == value) return;
            _isTrigger = value;
            ShapeSettingsChanged();
        }
    }

    /// <summary>The middle of the shape in the object's local space.</summary>
    public Vector3 Center
    {
        get => _center;
        set
        {
            if (!Mathx.IsFinite(value)) { Log.RefuseOnce(this, "collider centre", value); return; }
            _center = value;
            ShapeSettingsChanged();
        }
    }

    /// <summary>The body this collider is part of; null for a collider that stands still.</summary>
    public RigidBody? AttachedRigidBody { get; internal set; }

    internal int Id;
    internal bool Registered;
    internal int SeenVersion = -1;
    internal RigidBodyShape? Shape;
    internal JBody? StaticNative;
    internal bool InCompound;
    internal Vector3 ShapeScale;
    /// <summary>A trigger's pose and what it last found, kept between updates.</summary>
    internal TriggerPlace? Place;

    // Where the shape sits on its body, relative to the body's object.
    internal Vector3 PartCenter;
    internal float PartVolume;
    private Quaternion _partRotation;
    private RigidBodyShape? _partShape;
    private Vector3 _relativePosition;
    private Quaternion _relativeRotation;

    /// <summary>The shape at this scale, centred on the origin, in the object's axes.</summary>
    internal abstract RigidBodyShape CreateShape(Vector3 scale);

    /// <summary>Sizes a shape made by <see cref="CreateShape"/> for a new scale in place; false where a new one is needed.</summary>
    internal virtual bool Resize(RigidBodyShape shape, Vector3 scale) => false;

    /// <summary>Turns the shape's own axis onto the collider's (a capsule lies along y).</summary>
    internal virtual Quaternion ShapeRotation => Quaternion.Identity;

    protected void ShapeSettingsChanged()
    {
        if (Registered) Engine.Physics.ShapeChanged(this);
    }

    protected internal sealed override void OnEnabled() => Engine.Physics.Add(this);

    protected internal sealed override void OnDisabled() => Engine.Physics.Remove(this);

    protected internal override void OnCloned()
    {
        Registered = false;
        AttachedRigidBody = null;
        SeenVersion = -1;
        Place = null;
        ForgetNative();
    }

    internal void ForgetNative()
    {
        Shape = null;
        StaticNative = null;
        InCompound = false;
        _partShape = null;
    }

    internal void LoseBody()
    {
        AttachedRigidBody = null;
        ForgetNative();
    }

    /// <summary>The nearest enabled body at or above this object.</summary>
    internal RigidBody? FindBody()
    {
        var body = SceneObject.GetComponentInParent<RigidBody>();
        return body is { Native: not null } ? body : null;
    }

    /// <summary>The body's object when this collider sits on a child of it: it hears the callbacks too.</summary>
    internal SceneObject? BodyObjectIfChild =>
        AttachedRigidBody != null && AttachedRigidBody.SceneObject != SceneObject ? AttachedRigidBody.SceneObject : null;

    /// <summary>The native body that holds this collider's shape.</summary>
    internal JBody? NativeBody => AttachedRigidBody?.Native ?? StaticNative;

    /// <summary>A script rescaled the object: the shape is made again at the new size.</summary>
    internal void CheckScale()
    {
        if (CurrentScale() != ShapeScale) Engine.Physics.ShapeChanged(this);
    }

    /// <summary>Whether its own transform must be watched: it stands still, or sits on a child of its body.</summary>
    internal bool Loose => AttachedRigidBody == null || AttachedRigidBody.SceneObject != SceneObject;

    internal Vector3 CurrentScale()
    {
        Vector3 s = Transform.LossyScale;
        return new Vector3(MathF.Abs(s.X), MathF.Abs(s.Y), MathF.Abs(s.Z));
    }

    /// <summary>The shape's world pose: its centre and its axes.</summary>
    internal void GetWorldPose(out Vector3 position, out Quaternion rotation)
    {
        position = Transform.TransformPoint(_center);
        rotation = Transform.Rotation * ShapeRotation;
    }

    // ---- standing still ----

    internal void CreateStaticNative(World world)
    {
        ShapeScale = CurrentScale();
        var n = world.CreateRigidBody();
        SolverRoom.Make(n);
        n.Tag = this;
        Shape = CreateShape(ShapeScale);
        n.AddShape(Shape, MassInertiaUpdateMode.Preserve);
        StaticNative = n;
        MoveStaticNative();
        n.MotionType = MotionType.Static;
    }

    internal void MoveStaticNative()
    {
        GetWorldPose(out var position, out var rotation);
        StaticNative!.Position = position;
        StaticNative.Orientation = rotation;
    }

    // ---- a trigger ----

    internal void CreateTriggerShape()
    {
        ShapeScale = CurrentScale();
        Shape = CreateShape(ShapeScale);
    }

    /// <summary>
    /// A rescaled trigger keeps its shape at the new size: it stands outside the solver, so nothing
    /// else holds it (a checkpoint that pulses in height would otherwise make a shape every step).
    /// </summary>
    internal bool ResizeTriggerShape()
    {
        var scale = CurrentScale();
        if (Shape == null || !Resize(Shape, scale)) return false;
        ShapeScale = scale;
        return true;
    }

    // ---- part of a body ----

    internal void PrepareCompoundPart(Vector3 bodyOrigin, Quaternion invBodyRotation)
    {
        // A part only moved on its body keeps its shapes: a new size or setting forgets them first.
        var scale = CurrentScale();
        if (_partShape == null || scale != ShapeScale) _partShape = CreateShape(scale);
        ShapeScale = scale;
        _relativePosition = Vector3.Transform(Transform.Position - bodyOrigin, invBodyRotation);
        _relativeRotation = invBodyRotation * Transform.Rotation;
        PartCenter = Vector3.Transform(Transform.TransformPoint(_center) - bodyOrigin, invBodyRotation);
        _partRotation = Quaternion.Normalize(_relativeRotation * ShapeRotation);
        _partShape.CalculateMassInertia(out _, out _, out PartVolume);
    }

    internal RigidBodyShape MakeCompoundShape(Vector3 centerOfMass)
    {
        Vector3 offset = PartCenter - centerOfMass;
        bool inPlace = offset.LengthSquared() < 1e-12f && Mathx.Angle(_partRotation, Quaternion.Identity) < 1e-3f;
        if (inPlace) Shape = _partShape!;
        else
        {
            JMatrix.CreateFromQuaternion((JQuaternion)_partRotation, out JMatrix m);
            if (Shape is TransformedShape placed && placed.OriginalShape == _partShape)
            {
                placed.Translation = offset;
                placed.Transformation = m;
            }
            else Shape = new TransformedShape(_partShape!, offset, m);
        }
        InCompound = true;
        return Shape;
    }

    /// <summary>
    /// Sets the part's shape, still on its body, to the pose the last <see cref="PrepareCompoundPart"/>
    /// found; false where its body must take a new shape instead (it was built with none to move).
    /// </summary>
    internal bool MoveCompoundShape(JBody body, Vector3 centerOfMass)
    {
        if (Shape is not TransformedShape placed || placed.OriginalShape != _partShape || placed.RigidBody != body) return false;
        JMatrix.CreateFromQuaternion((JQuaternion)_partRotation, out JMatrix m);
        placed.Translation = PartCenter - centerOfMass;
        placed.Transformation = m;
        return true;
    }

    /// <summary>Whether a script moved this collider's object on its body since the shape was built.</summary>
    internal bool MovedOnBody()
    {
        var bodyTransform = AttachedRigidBody!.Transform;
        Quaternion inv = Quaternion.Inverse(bodyTransform.Rotation);
        Vector3 position = Vector3.Transform(Transform.Position - bodyTransform.Position, inv);
        Quaternion rotation = inv * Transform.Rotation;
        return Vector3.DistanceSquared(position, _relativePosition) > 1e-10f
               || Mathx.Angle(rotation, _relativeRotation) > 1e-3f;
    }
}
