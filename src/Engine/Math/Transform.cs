using System.Numerics;

namespace DroneGame.Engine;

/// <summary>Position, rotation and scale of a scene object, local to its parent, with the world pose derived.</summary>
public sealed class Transform
{
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;

    // World pose, recomputed on read when dirty. Invariant: a dirty transform has dirty descendants.
    private bool _dirty = true;
    private Vector3 _worldPosition;
    private Quaternion _worldRotation = Quaternion.Identity;
    private Vector3 _worldScale = Vector3.One;

    /// <summary>Changes whenever the world pose may have changed since it was last read (caches compare it).</summary>
    internal int Version { get; private set; }

    // The last Euler angles written, reported back unchanged while the rotation they produced stands, so that
    // written values (10, 180, 340.5...) read back exactly: local ones until the local rotation changes, world
    // ones on a child while its world rotation is still the very quaternion the write produced.
    private bool _hasLocalEuler;
    private Vector3 _localEuler;
    private bool _hasWorldEuler;
    private Vector3 _worldEuler;
    private Quaternion _worldEulerRotation;

    internal Transform(SceneObject owner) => Owner = owner;

    public SceneObject Owner { get; }

    private Transform? ParentTransform => Owner.Parent?.Transform;

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set { _localPosition = value; MarkDirty(); }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set { _localRotation = Quaternion.Normalize(value); _hasLocalEuler = false; MarkDirty(); }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set { _localScale = value; MarkDirty(); }
    }

    public Vector3 LocalEulerAngles
    {
        get => _hasLocalEuler ? _localEuler : MathX.ToEuler(_localRotation);
        set
        {
            _localRotation = MathX.Euler(value);
            _localEuler = Wrap(value);
            _hasLocalEuler = true;
            MarkDirty();
        }
    }

    /// <summary>World position; setting it moves the object there directly (a teleport).</summary>
    public Vector3 Position
    {
        get { Refresh(); return _worldPosition; }
        set
        {
            var parent = ParentTransform;
            LocalPosition = parent is null ? value : parent.InverseTransformPoint(value);
        }
    }

    /// <summary>World rotation.</summary>
    public Quaternion Rotation
    {
        get { Refresh(); return _worldRotation; }
        set
        {
            var parent = ParentTransform;
            LocalRotation = parent is null ? value : Quaternion.Inverse(parent.Rotation) * value;
        }
    }

    /// <summary>World Euler angles in degrees, each in [0, 360).</summary>
    public Vector3 EulerAngles
    {
        get
        {
            if (ParentTransform is null) return LocalEulerAngles;
            var rotation = Rotation;
            return _hasWorldEuler && rotation == _worldEulerRotation ? _worldEuler : MathX.ToEuler(rotation);
        }
        set
        {
            if (ParentTransform is null)
            {
                LocalEulerAngles = value;
                return;
            }
            Rotation = MathX.Euler(value);
            _worldEuler = Wrap(value);
            _worldEulerRotation = Rotation;
            _hasWorldEuler = true;
        }
    }

    /// <summary>World scale as far as it can be told without shear.</summary>
    public Vector3 LossyScale
    {
        get { Refresh(); return _worldScale; }
    }

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    /// <summary>The local-to-world matrix in row-vector form (scale, then rotation, then translation).</summary>
    public Matrix4x4 LocalToWorld
    {
        get
        {
            Refresh();
            return Matrix4x4.CreateScale(_worldScale) * Matrix4x4.CreateFromQuaternion(_worldRotation) * Matrix4x4.CreateTranslation(_worldPosition);
        }
    }

    public Vector3 TransformPoint(Vector3 local)
    {
        Refresh();
        return _worldPosition + Vector3.Transform(local * _worldScale, _worldRotation);
    }

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        Refresh();
        var local = Vector3.Transform(world - _worldPosition, Quaternion.Inverse(_worldRotation));
        return SafeDivide(local, _worldScale);
    }

    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(Rotation));

    /// <summary>Turns to face a point, keeping the world up; a point at the object's own position changes nothing.</summary>
    public void LookAt(Vector3 point) => LookAt(point, Vector3.UnitY);

    public void LookAt(Vector3 point, Vector3 worldUp)
    {
        var direction = MathX.NormalizeOrZero(point - Position);
        if (direction == Vector3.Zero) return;
        Rotation = MathX.LookRotation(direction, worldUp);
    }

    public void LookAt(Transform target) => LookAt(target.Position);

    /// <summary>Rotates about the object's own axes by Euler angles in degrees.</summary>
    public void Rotate(Vector3 eulerDegrees) => LocalRotation = _localRotation * MathX.Euler(eulerDegrees);

    /// <summary>Rotates about the world axes by Euler angles in degrees.</summary>
    public void RotateWorld(Vector3 eulerDegrees) => Rotation = MathX.Euler(eulerDegrees) * Rotation;

    /// <summary>Sets world position and rotation together.</summary>
    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    internal void CopyLocalFrom(Transform other)
    {
        _localPosition = other._localPosition;
        _localRotation = other._localRotation;
        _localScale = other._localScale;
        _hasLocalEuler = other._hasLocalEuler;
        _localEuler = other._localEuler;
        _hasWorldEuler = false;
        MarkDirty();
    }

    internal void MarkDirty()
    {
        if (_dirty) return;
        _dirty = true;
        Version++;
        var children = Owner.ChildList;
        for (int i = 0; i < children.Count; i++) children[i].Transform.MarkDirty();
    }

    private void Refresh()
    {
        if (!_dirty) return;
        var parent = ParentTransform;
        if (parent is null)
        {
            _worldPosition = _localPosition;
            _worldRotation = _localRotation;
            _worldScale = _localScale;
        }
        else
        {
            parent.Refresh();
            _worldRotation = Quaternion.Normalize(parent._worldRotation * _localRotation);
            _worldScale = parent._worldScale * _localScale;
            _worldPosition = parent._worldPosition + Vector3.Transform(_localPosition * parent._worldScale, parent._worldRotation);
        }
        _dirty = false;
    }

    private static Vector3 Wrap(Vector3 degrees) => new(MathX.WrapDegrees(degrees.X), MathX.WrapDegrees(degrees.Y), MathX.WrapDegrees(degrees.Z));

    private static Vector3 SafeDivide(Vector3 v, Vector3 s) => new(
        s.X == 0 ? 0 : v.X / s.X,
        s.Y == 0 ? 0 : v.Y / s.Y,
        s.Z == 0 ? 0 : v.Z / s.Z);
}
