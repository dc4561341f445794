namespace Vintermoor.Foundation.Input;

/// <summary>Moves a one-dimensional body with one pointer at a time, reading the collector on its object each fixed step.</summary>
[Requires<GrabbableEventCollector>]
public abstract class PolledGrabbable : Component
{
    /// <summary>The pointer being followed. It is also listed in the object's <see cref="GrabHandles"/>.</summary>
    public InputHandle? activeHandle { get; set; }

    protected Body1 Body => new(Owner);

    public void StartGrab(InputHandle handle)
    {
        TakeHold(handle);
        activeHandle = handle;
        Find<GrabHandles>()?.activeHandles.Add(handle);
    }

    public void UpdateGrab() => Follow(activeHandle ?? throw new InvalidOperationException($"{this} is not being held."));

    public void StopGrab()
    {
        if (activeHandle is not null) Find<GrabHandles>()?.activeHandles.Remove(activeHandle);
        activeHandle = null;
    }

    /// <summary>Notes where pointer and body are as a grab begins.</summary>
    protected abstract void TakeHold(InputHandle handle);

    protected abstract void Follow(InputHandle handle);

    protected override void OnDisable() => StopGrab();
}

/// <summary>Follows a pointer along an axis. Only a pointer that starts its grab while the body is free is taken.</summary>
public abstract class LinearGrabbable : PolledGrabbable
{
    /// <summary>In the parent's space. It is not normalised: its length scales the pointer's motion.</summary>
    public Vector2 grabAxis = Vector2.UnitY;

    protected float AlongAxis(InputHandle handle) => Position1AsTranslationUtils.LocalPosToPosition1(
        grabAxis.WithZ(0f), Transform.Parent?.InverseTransformPoint(handle.position) ?? handle.position);

    protected override void OnFixedStep()
    {
        var events = Get<GrabbableEventCollector>();
        if (activeHandle is null && events.startHandles.Find(static handle => !handle.forceReleased) is { } first) StartGrab(first);
        if (activeHandle is not { } held) return;

        if (!held.forceReleased && events.updateHandles.Contains(held)) UpdateGrab();
        if (events.endHandles.Contains(held)) StopGrab();
    }
}

/// <summary>Follows a pointer around the object that it grabbed. A second pointer takes over when the first lets go.</summary>
[Requires<GrabHandles>]
public abstract class PolarGrabbable : PolledGrabbable
{
    /// <summary>A grab can end in the very tick that updated it; this object then stands in as the centre.</summary>
    protected Vector3 FromCenter(InputHandle handle) => handle.position - (handle.grabbedObj ?? Owner).Transform.Position;

    protected override void OnFixedStep()
    {
        var events = Get<GrabbableEventCollector>();
        if (activeHandle is not null)
        {
            foreach (var handle in events.updateHandles)
            {
                if (handle == activeHandle) UpdateGrab();
            }
        }
        else if (events.updateHandles is [var first, ..])
        {
            StartGrab(first);
        }

        if (activeHandle is { } held && (events.endHandles.Contains(held) || !events.Enabled)) StopGrab();
    }
}
