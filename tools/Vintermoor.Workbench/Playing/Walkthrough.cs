namespace Vintermoor.Workbench.Playing;

/// <summary>How a person would finish one toy. It may look at the scene, but touches it only through the hand.</summary>
public abstract class Walkthrough
{
    public abstract string Scene { get; }

    public static Walkthrough For(string scene) =>
        Discovery.InstancesOf<Walkthrough>().SingleOrDefault(walkthrough => walkthrough.Scene == scene)
        ?? throw new PlayException($"{scene} has no walkthrough.");

    /// <summary>
    /// One try, from whatever state the toy is in. It is cut short when the toy is finished, and called again, with the
    /// button up, when it returns before that.
    /// </summary>
    public abstract void Play(Toy toy, Hand hand);
}
