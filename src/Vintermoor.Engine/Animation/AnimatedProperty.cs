namespace Vintermoor.Engine.Animation;

/// <summary>One number of an object that a clip can drive.</summary>
[Shared]
public sealed class AnimatedProperty(Func<SceneObject, float> read, Action<SceneObject, float> write)
{
    /// <summary>The local scale, the same on every axis.</summary>
    public static readonly AnimatedProperty Scale = new(
        target => target.Transform.LocalScale.X, (target, value) => target.Transform.LocalScale = new Vector3(value));

    public static readonly AnimatedProperty X =
        Of<UIRect>(rect => rect.Position.X, (rect, x) => rect.Position = rect.Position with { X = x });
    public static readonly AnimatedProperty Y =
        Of<UIRect>(rect => rect.Position.Y, (rect, y) => rect.Position = rect.Position with { Y = y });

    /// <summary>The alpha of the object's <see cref="UIGroup"/>.</summary>
    public static readonly AnimatedProperty Alpha = Of<UIGroup>(group => group.Alpha, (group, alpha) => group.Alpha = alpha);

    /// <summary>A number held by one of the object's components.</summary>
    public static AnimatedProperty Of<T>(Func<T, float> read, Action<T, float> write) where T : Component =>
        new(target => read(target.Get<T>()), (target, value) => write(target.Get<T>(), value));

    internal float Read(SceneObject target) => read(target);

    internal void Write(SceneObject target, float value) => write(target, value);
}
