using System.Runtime.CompilerServices;

namespace Vintermoor.Workbench.Playing;

/// <summary>A loaded toy, for looking at.</summary>
public sealed class Toy
{
    private static readonly ConditionalWeakTable<Scene, Toy> Known = [];

    private readonly Scene scene;
    private readonly SceneObject confetti;
    private readonly SetDialogChoiceIfExists hook;

    private Toy(Scene scene)
    {
        this.scene = scene;
        hook = scene.FindAll<SetDialogChoiceIfExists>(includeInactive: true).Single();
        confetti = Array.Find(hook.Owner.Parent!.Children.ToArray(), child => child.Name == "Confetti")!;
    }

    public string Name => scene.Name;

    /// <summary>The toy has begun to celebrate.</summary>
    public bool IsFinished => confetti.Active;

    public bool HasAnsweredStory => !hook.isRequested;

    public static Toy In(Scene scene) => Known.GetValue(scene, static loaded => new Toy(loaded));

    /// <summary>The components of a type on active objects, in the order of the hierarchy.</summary>
    public List<T> All<T>() where T : class => scene.FindAll<T>();

    public T One<T>() where T : class =>
        All<T>() is [var first, ..] ? first : throw new PlayException($"{Name} shows no {typeof(T).Name}.");

    /// <summary>The active objects of a name, in the order of the hierarchy.</summary>
    public List<SceneObject> Named(string name) => [.. scene.Roots.ToArray().SelectMany(WithAllBelow).Where(thing => thing.Name == name)];

    private static IEnumerable<SceneObject> WithAllBelow(SceneObject thing) =>
        thing.ActiveInHierarchy ? thing.Children.ToArray().SelectMany(WithAllBelow).Prepend(thing) : [];
}
