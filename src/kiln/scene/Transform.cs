namespace Kiln;

/// <summary>A scene object's pose, and its place in the hierarchy.</summary>
public partial class Transform : Component
{
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;

    private Matrix4x4 _localToWorld;
    private Quaternion _worldRotation;

    // The descendants of a stale node are all stale, so a change stops spreading at the first one.
    private bool _isStale = true;

    internal Transform()
    {
    }

    /// <summary>The position in the parent's space, in its units; the world's for a root.</summary>
    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            if (StoreLocalPosition(value))
                OnLocalPositionSet();
        }
    }

    /// <summary>The rotation relative to the parent. It is kept normalised.</summary>
    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            if (_localRotation.Equals(value))
                return;

            _localRotation = value.Normalized;
            Invalidate();
        }
    }

    /// <summary>The scale along the parent's axes; (1, 1, 1) at first.</summary>
    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            if (_localScale.Equals(value))
                return;

            _localScale = value;
            Invalidate();
        }
    }

    /// <summary>The local rotation as angles in degrees, as <see cref="Quaternion.Euler(Vector3)"/> reads them.</summary>
    public Vector3 LocalEulerAngles
    {
        get => _localRotation.EulerAngles;
        set => LocalRotation = Quaternion.Euler(value);
    }

    /// <summary>The position in the world. Setting it moves the object within its parent.</summary>
    public Vector3 Position
    {
        get
        {
            Refresh();
            return _localToWorld.MultiplyPoint3x4(Vector3.Zero);
        }
        set => LocalPosition = _parent?.InverseTransformPoint(value) ?? value;
    }

    /// <summary>The rotation in the world.</summary>
    public Quaternion Rotation
    {
        get
        {
            Refresh();
            return _worldRotation;
        }
        set => LocalRotation = _parent is null ? value : Quaternion.Inverse(_parent.Rotation) * value;
    }

    /// <summary>The rotation in the world as angles in degrees, as <see cref="Quaternion.Euler(Vector3)"/> reads them.</summary>
    public Vector3 EulerAngles
    {
        get => Rotation.EulerAngles;
        set => Rotation = Quaternion.Euler(value);
    }

    /// <summary>
    /// The world scale along this object's own axes. It leaves out the skew that a rotated child of a stretched parent has.
    /// </summary>
    public Vector3 LossyScale => _parent is null
        ? _localScale
        : new Vector3(
            Vector3.Dot(TransformVector(Vector3.Right), Right),
            Vector3.Dot(TransformVector(Vector3.Up), Up),
            Vector3.Dot(TransformVector(Vector3.Forward), Forward));

    /// <summary>The object's own x axis in the world, of length 1. Setting it turns the object the shortest way.</summary>
    public Vector3 Right
    {
        get => Rotation * Vector3.Right;
        set => Rotation = Quaternion.FromToRotation(Vector3.Right, value);
    }

    /// <summary>The object's own y axis in the world, of length 1. Setting it turns the object the shortest way.</summary>
    public Vector3 Up
    {
        get => Rotation * Vector3.Up;
        set => Rotation = Quaternion.FromToRotation(Vector3.Up, value);
    }

    /// <summary>The object's own z axis in the world, of length 1. Setting it turns the object to look that way, y up.</summary>
    public Vector3 Forward
    {
        get => Rotation * Vector3.Forward;
        set => Rotation = Quaternion.LookRotation(value);
    }

    /// <summary>Takes a point of the object's own space to the world.</summary>
    public Matrix4x4 LocalToWorldMatrix => WorldMatrix;

    /// <summary>Takes a point of the world to the object's own space.</summary>
    public Matrix4x4 WorldToLocalMatrix => WorldMatrix.Inverse;

    /// <summary>Set by every change of the world pose. Whoever wants to notice the next one clears it.</summary>
    public bool HasChanged
    {
        get;
        set
        {
            if (!value)
                Refresh();

            field = value;
        }
    } = true;

    /// <summary><see cref="LocalToWorldMatrix"/> without the copy.</summary>
    internal ref readonly Matrix4x4 WorldMatrix
    {
        get
        {
            Refresh();
            return ref _localToWorld;
        }
    }

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    /// <summary>Moves the object by an offset along its own axes, or the world's.</summary>
    public void Translate(Vector3 offset, Space space = Space.Self) =>
        Position += space == Space.Self ? TransformDirection(offset) : offset;

    public void Translate(float x, float y, float z, Space space = Space.Self) => Translate(new Vector3(x, y, z), space);

    /// <summary>Turns the object by angles in degrees, about its own axes or the world's.</summary>
    public void Rotate(Vector3 eulerAngles, Space space = Space.Self) => Turn(Quaternion.Euler(eulerAngles), space);

    public void Rotate(float x, float y, float z, Space space = Space.Self) => Rotate(new Vector3(x, y, z), space);

    /// <summary>Turns the object by an angle in degrees about an axis of its own space, or of the world's.</summary>
    public void Rotate(Vector3 axis, float angle, Space space = Space.Self) => Turn(Quaternion.AngleAxis(angle, axis), space);

    /// <summary>Orbits a world point, turning with the orbit.</summary>
    public void RotateAround(Vector3 point, Vector3 axis, float angle)
    {
        var turn = Quaternion.AngleAxis(angle, axis);
        SetPositionAndRotation(point + turn * (Position - point), turn * Rotation);
    }

    public void LookAt(Transform target) => LookAt(target.Position, Vector3.Up);

    public void LookAt(Vector3 point) => LookAt(point, Vector3.Up);

    /// <summary>Points the forward axis at a world point. A point at the object's own position changes nothing.</summary>
    public void LookAt(Vector3 point, Vector3 up)
    {
        var direction = point - Position;
        if (direction != Vector3.Zero)
            Rotation = Quaternion.LookRotation(direction, up);
    }

    /// <summary>A point of the object's own space in the world: moved, turned and scaled.</summary>
    public Vector3 TransformPoint(Vector3 point) => WorldMatrix.MultiplyPoint3x4(point);

    /// <summary>A vector of the object's own space in the world: turned and scaled, not moved.</summary>
    public Vector3 TransformVector(Vector3 vector) => WorldMatrix.MultiplyVector(vector);

    /// <summary>A direction of the object's own space in the world: only turned, so its length stays.</summary>
    public Vector3 TransformDirection(Vector3 direction) => Rotation * direction;

    // Undone node by node: exact for plain offsets, and an axis of scale 0 gives 0 where an inverse matrix would give nothing at all.
    public Vector3 InverseTransformPoint(Vector3 point) => Unrotate((_parent?.InverseTransformPoint(point) ?? point) - _localPosition);

    public Vector3 InverseTransformVector(Vector3 vector) => Unrotate(_parent?.InverseTransformVector(vector) ?? vector);

    /// <summary>A direction of the world in the object's own space: only turned, so its length stays.</summary>
    public Vector3 InverseTransformDirection(Vector3 direction) => Quaternion.Inverse(Rotation) * direction;

    internal void SetWorldPose(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        SetPositionAndRotation(position, rotation);
        LocalScale = Vector3.One;
        LocalScale = Divide(scale, LossyScale);
    }

    /// <summary>Gives a new transform the local values of another of its type.</summary>
    internal virtual void CopyLocalValues(Transform source)
    {
        _localPosition = source._localPosition;
        _localRotation = source._localRotation;
        _localScale = source._localScale;
    }

    private protected virtual void OnLocalPositionSet()
    {
    }

    private protected bool StoreLocalPosition(Vector3 position)
    {
        if (_localPosition.Equals(position))
            return false;

        _localPosition = position;
        Invalidate();
        return true;
    }

    private static Vector3 Divide(Vector3 a, Vector3 b) =>
        new(b.x == 0 ? 0 : a.x / b.x, b.y == 0 ? 0 : a.y / b.y, b.z == 0 ? 0 : a.z / b.z);

    private Vector3 Unrotate(Vector3 inParent) => Divide(Quaternion.Inverse(_localRotation) * inParent, _localScale);

    private void Turn(Quaternion turn, Space space)
    {
        if (space == Space.Self)
            LocalRotation *= turn;
        else
            Rotation = turn * Rotation;
    }

    private void Invalidate()
    {
        if (_isStale)
            return;

        _isStale = true;
        HasChanged = true;
        foreach (var child in Children)
            child.Invalidate();

        SceneObject.Notify(Hook.PoseChanged);
    }

    private void Refresh()
    {
        if (!_isStale)
            return;

        _isStale = false;
        _localToWorld = Matrix4x4.TRS(_localPosition, _localRotation, _localScale);
        _worldRotation = _localRotation;
        if (_parent is not null)
        {
            _localToWorld = _parent.WorldMatrix * _localToWorld;
            _worldRotation = _parent._worldRotation * _localRotation;
        }
    }
}
