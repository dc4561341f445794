using System.Diagnostics.CodeAnalysis;

namespace Vintermoor.Engine.Scenes;

/// <summary>Something that lives in a scene and can be destroyed: a scene object or a component.</summary>
public abstract class Entity
{
    private protected Entity() { }

    /// <summary>Unique within a run, and rising in order of creation.</summary>
    public int Id { get; } = World.NextId();

    public abstract Scene Scene { get; }

    public bool IsDestroyed { get; private protected set; }

    private protected bool IsDestructionRequested { get; private set; }

    /// <summary>Destroys this at the end of the frame, disabling it first. While its scene is being built, at once.</summary>
    public void Destroy()
    {
        if (IsDestroyed) return;
        IsDestructionRequested = true;
        if (Scene.IsBuilding) DestroyNow();
        else World.DestroyAtEndOfFrame(this);
    }

    /// <summary>Destroys this before returning. Running code should prefer <see cref="Destroy"/>.</summary>
    public abstract void DestroyNow();
}

/// <summary>The test for a reference that is still good.</summary>
public static class EntityExtensions
{
    /// <summary>Set and not destroyed. <c>?.</c> and <c>is null</c> cannot see destruction; this can.</summary>
    public static bool Exists([NotNullWhen(true)] this Entity? entity) => entity is { IsDestroyed: false };

    /// <summary>This if it exists, else the fallback.</summary>
    public static T Or<T>(this T? entity, T fallback) where T : Entity => entity.Exists() ? entity : fallback;
}
