namespace Vintermoor.Engine.Scenes;

/// <summary>Where a scene object is: x to the right, y up, z away from the camera. Every object has exactly one.</summary>
public sealed class Transform : Component
{
    private Matrix4x4 localToWorld;
    private Matrix4x4 worldToLocal;
    private bool isStale = true;
    private int version;
    private int inverseVersion = -1;

    internal Transform(SceneObject owner)
    {
        Owner = owner;
        Kind = ComponentKind.Of(typeof(Transform));
    }

    public Transform? Parent => Owner.Parent?.Transform;

    public Vector3 LocalPosition { get; set => Change(ref field, value); }

    public Quaternion LocalRotation { get; set => Change(ref field, value); } = Quaternion.Identity;

    public Vector3 LocalScale { get; set => Change(ref field, value); } = Vector3.One;

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set
        {
            if (value != Position) LocalPosition = Parent?.InverseTransformPoint(value) ?? value;
        }
    }

    /// <summary>The local position in the plane; setting it keeps z.</summary>
    public Vector2 LocalPosition2
    {
        get => LocalPosition.XY;
        set => LocalPosition = value.WithZ(LocalPosition.Z);
    }

    /// <summary>The world position in the plane; setting it keeps z.</summary>
    public Vector2 Position2
    {
        get => Position.XY;
        set => Position = value.WithZ(Position.Z);
    }

    public Quaternion Rotation
    {
        get => Parent is { } parent ? parent.Rotation * LocalRotation : LocalRotation;
        set => LocalRotation = Parent is { } parent ? Quaternion.Conjugate(parent.Rotation) * value : value;
    }

    /// <summary>Degrees counter-clockwise about z, read as -180..180.</summary>
    public float LocalAngle
    {
        get => LocalRotation.Angle;
        set => LocalRotation = Quaternion.FromAngle(value);
    }

    /// <inheritdoc cref="LocalAngle"/>
    public float Angle
    {
        get => Rotation.Angle;
        set => Rotation = Quaternion.FromAngle(value);
    }

    /// <summary>The product of the scales from the root down; exact unless a stretched parent has a turned child.</summary>
    public Vector3 WorldScale => Parent is { } parent ? parent.WorldScale * LocalScale : LocalScale;

    public Vector3 Right => TransformDirection(Vector3.UnitX);

    public Vector3 Up => TransformDirection(Vector3.UnitY);

    /// <summary>Changes whenever this transform or one above it has been changed.</summary>
    public int Version
    {
        get
        {
            if (isStale) Refresh();
            return version;
        }
    }

    public ref readonly Matrix4x4 LocalToWorld
    {
        get
        {
            if (isStale) Refresh();
            return ref localToWorld;
        }
    }

    /// <summary>An axis scaled to zero maps to zero rather than to infinity.</summary>
    public ref readonly Matrix4x4 WorldToLocal
    {
        get
        {
            if (inverseVersion == Version) return ref worldToLocal;

            inverseVersion = version;
            worldToLocal = Matrix4x4.CreateTranslation(-LocalPosition)
                * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(LocalRotation))
                * Matrix4x4.CreateScale(Reciprocal(LocalScale));
            if (Parent is { } parent) worldToLocal = parent.WorldToLocal * worldToLocal;
            return ref worldToLocal;
        }
    }

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    public Vector2 TransformPoint(Vector2 local) => Vector2.Transform(local, LocalToWorld);

    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocal);

    public Vector2 InverseTransformPoint(Vector2 world) => Vector2.Transform(world, WorldToLocal);

    public Vector2 TransformVector(Vector2 local) => Vector2.TransformNormal(local, LocalToWorld);

    /// <summary>Only turns.</summary>
    public Vector3 TransformDirection(Vector3 local) => Rotation.Rotate(local);

    public Vector2 TransformDirection(Vector2 local) => Vector2.Transform(local, Rotation);

    public Vector2 InverseTransformDirection(Vector2 world) => Vector2.Transform(world, Quaternion.Conjugate(Rotation));

    public override void DestroyNow() => throw new InvalidOperationException($"{this} can only be destroyed with its object.");

    internal void SetWorld(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        Position = position;
        Rotation = rotation;
        LocalScale = Parent is { } parent ? scale * Reciprocal(parent.WorldScale) : scale;
    }

    // Everything below a stale transform is stale already, so repeated writes cost nothing more.
    internal void Invalidate()
    {
        if (isStale) return;
        isStale = true;
        foreach (var child in Owner.Children) child.Transform.Invalidate();
    }

    private static Vector3 Reciprocal(Vector3 v) => new(v.X == 0f ? 0f : 1f / v.X, v.Y == 0f ? 0f : 1f / v.Y, v.Z == 0f ? 0f : 1f / v.Z);

    private void Change<T>(ref T current, T value) where T : struct, IEquatable<T>
    {
        if (current.Equals(value)) return;
        current = value;
        Invalidate();
    }

    private void Refresh()
    {
        var local = Matrix4x4.CreateFromQuaternion(LocalRotation);
        local.X *= LocalScale.X;
        local.Y *= LocalScale.Y;
        local.Z *= LocalScale.Z;
        local.Translation = LocalPosition;

        localToWorld = Parent is { } parent ? local * parent.LocalToWorld : local;
        isStale = false;
        version++;
    }
}
