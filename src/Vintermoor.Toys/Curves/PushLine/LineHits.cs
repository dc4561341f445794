namespace Vintermoor.Toys.Curves;

/// <summary>Marks a rigid body that a line's head can hit.</summary>
public sealed class LineEventTrigger : Component;

/// <summary>Marks a body whose hit counts as progress.</summary>
public sealed class LineCollectable : Component;

/// <summary>Marks a body whose hit ends the line.</summary>
public sealed class LineDestroyer : Component;

/// <summary>Remembers for good that a line has hit its body.</summary>
public sealed class LineEventTriggerCheck : Component
{
    public bool isTriggered;
}

/// <summary>Sits on the trigger at a line's head and tells the line what it runs into.</summary>
public sealed class LineTrigger : Component, ITriggerListener
{
    public SceneObject lineInteraction = null!;

    public void OnTriggerEnter(Collider other)
    {
        if (other.Body is { } body && body.Has<LineEventTrigger>()) lineInteraction.Get<PushLine2>().triggerObjects.Add(body.Owner);
    }
}

/// <summary>A trigger that is open while something that came in from the left is inside it.</summary>
public sealed class Hole : Component, ITriggerListener
{
    public bool isOpen;
    public List<SceneObject> enteredObjects = [];

    /// <summary>How far right of the hole's middle a body may be as it enters.</summary>
    public float enterThreshold;

    public void OnTriggerEnter(Collider other)
    {
        if (other.Body?.Find<HoleEnterer>() is not { } enterer) return;
        if (enterer.Transform.Position.X - Transform.Position.X > enterThreshold) return;

        enterer.activeHole = Owner;
        enteredObjects.Add(enterer.Owner);
    }

    public void OnTriggerExit(Collider other)
    {
        if (other.Body?.Find<HoleEnterer>() is { } enterer) enteredObjects.Remove(enterer.Owner);
    }

    protected override void OnFixedStep()
    {
        enteredObjects.RemoveAll(static entered => !entered.Exists());
        isOpen = enteredObjects.Count > 0;
    }
}

/// <summary>Marks a rigid body that can enter holes.</summary>
public sealed class HoleEnterer : Component
{
    /// <summary>The last hole entered, even after leaving it.</summary>
    public SceneObject? activeHole;
}
