namespace Vintermoor.Toys.Curves;

/// <summary>Measures how fast the pointer that holds its object moves.</summary>
public sealed class Rubbable : Component, ICustomPointerGrabEvent
{
    /// <summary>Outlives a release, so a new rub starts with some of the last one's swing.</summary>
    [Transient] public readonly ValueHistory<Vector2> lastObjectVelocities = new(4);

    [Transient] public bool inputActive;
    [Transient] public Vector2 inputPosition;
    [Transient] public Vector2 inputSpeed;

    public bool grabEnabled => Enabled && !IsHeldStill;

    internal bool IsHeldStill => Find<IsFixed>() is { value: true };

    public void OnStartGrab(InputHandle handle) => inputActive = true;

    public void OnUpdateGrab(InputHandle handle)
    {
        lastObjectVelocities.Add(handle.velocity.XY);
        (inputSpeed, inputPosition) = (lastObjectVelocities.GetAvg(), handle.position.XY);
    }

    public void OnEndGrab(InputHandle handle) => (inputActive, inputSpeed) = (false, Vector2.Zero);
}

/// <summary>Lets a rub of its object count as a rub of another.</summary>
public sealed class RubbableRedirect : Component, ICustomPointerGrabEvent
{
    public SceneObject targetRubabble = null!;

    public bool grabEnabled => Enabled && !Target.IsHeldStill;

    private Rubbable Target => targetRubabble.Get<Rubbable>();

    public void OnStartGrab(InputHandle handle) => Target.OnStartGrab(handle);

    public void OnUpdateGrab(InputHandle handle) => Target.OnUpdateGrab(handle);

    public void OnEndGrab(InputHandle handle) => Target.OnEndGrab(handle);
}

/// <summary>A rigid body that feels any pressed pointer passing over it, without being grabbed.</summary>
public sealed class NewRubbable : Component
{
    [Transient] public Vector2 inputSpeed;
    [Transient] public bool inputActive;

    protected override void OnFixedStep() => (inputActive, inputSpeed) = (false, Vector2.Zero);

    protected override void OnDisable() => OnFixedStep();
}

/// <summary>Tells each <see cref="NewRubbable"/> of the pointer on it; of several, the last counts.</summary>
public sealed class NewRubbableManager : Component
{
    public ContactFilter contactFilter;
    [Transient] public readonly List<Collider> results = [];

    protected override void OnFixedStep()
    {
        var input = TouchInputManager.Current;
        for (var i = 0; i < input.inputHandleCount; i++)
        {
            var handle = input.GetInputHandleByRawId(i);
            if (!handle.IsPointerPressed) continue;

            ColliderQueries.OverlapPoint(handle.position.XY, results, contactFilter);
            foreach (var collider in results)
            {
                if (collider.Body?.Find<NewRubbable>() is { Enabled: true } rubbed)
                    (rubbed.inputActive, rubbed.inputSpeed) = (true, handle.velocity.XY);
            }
        }
    }
}
