namespace Vintermoor.Foundation.Input;

/// <summary>One finger, or the mouse, as of the latest input tick.</summary>
/// <remarks>Handles are pooled: once its grab has ended, the same handle may come back as another finger.</remarks>
public sealed class InputHandle : Component
{
    public const int MouseId = -1;
    public const int historyCount = 4;

    private const int UnassignedId = -2;

    /// <summary>Null for the mouse.</summary>
    public PointerState? finger { get; private set; }

    public ValueHistory<Vector3> positions { get; } = new(historyCount);
    public ValueHistory<float> positionsDeltaTime { get; } = new(historyCount);

    /// <summary>On the input plane, in world space.</summary>
    public Vector3 position => positions.GetMostRecent();

    /// <summary>The mean over the recorded positions, in world units a second.</summary>
    public Vector3 velocity { get; private set; }

    public bool ignoreNextClickEvent { get; internal set; }

    /// <summary>The finger's index, or <see cref="MouseId"/>.</summary>
    public int inputId { get; private set; } = UnassignedId;

    // These four read as null once their object is destroyed.
    public SceneObject? currentPointerObj { get => Surviving(field); internal set; }
    public SceneObject? lastPointerObj { get => Surviving(field); internal set; }
    public SceneObject? pointerDownObj { get => Surviving(field); internal set; }
    public SceneObject? grabbedObj { get => Surviving(field); internal set; }

    public Vector3 pointerDownPos { get; private set; }

    public bool IsPointerPressed { get; private set; }
    public bool IsPointerDown => IsPointerPressed && !lastPointerPressed;
    public bool IsPointerUp => !IsPointerPressed && lastPointerPressed;

    /// <summary>In screen pixels.</summary>
    public Vector2 inputPosition { get; internal set; }

    public Vector2 inputDownPosition { get; private set; }

    public bool firstUpdateExecuted { get; internal set; }

    /// <summary>While set, the handle reads as not pressed whatever the device says.</summary>
    public bool forceReleased { get; internal set; }

    public float pointerDownTime { get; private set; }
    public float timeSincePointerDown => (float)Time.RealNow - pointerDownTime;

    internal bool lastPointerPressed { get; private set; }
    internal PointerRay mouseRay { get; set; }
    internal PointerState Device => finger ?? Mouse.Pointer;

    public override string ToString() => finger is null ? "Input (mouse)" : $"Input {finger.Index}";

    internal void Assign(int id)
    {
        inputId = id;
        finger = Touchscreen.FindByIndex(id);
        firstUpdateExecuted = forceReleased = IsPointerPressed = lastPointerPressed = false;
        currentPointerObj = lastPointerObj = pointerDownObj = grabbedObj = null;
        positions.Clear();
        positionsDeltaTime.Clear();
        velocity = Vector3.Zero;
    }

    internal void ReadPressed()
    {
        var isDown = (finger ?? DeviceInput.LastPointer ?? Mouse.Pointer).IsDown;
        lastPointerPressed = IsPointerPressed;
        IsPointerPressed = isDown && !forceReleased;
        forceReleased &= isDown;
    }

    internal void RecordPosition(Vector3 point)
    {
        positions.Add(point);
        positionsDeltaTime.Add(Time.Delta);
        var seconds = positionsDeltaTime.GetCumulative(endSkipCount: 1);
        velocity = seconds > 0f ? positions.GetOffset() / seconds : Vector3.Zero;
    }

    internal void RecordPress()
    {
        pointerDownObj = currentPointerObj;
        pointerDownPos = position;
        inputDownPosition = inputPosition;
        pointerDownTime = (float)Time.RealNow;
    }

    protected override void OnDrawAids()
    {
        DrawCross(Owner, IsPointerPressed ? Color.Green : Color.Yellow);
        DrawCross(currentPointerObj, Color.Blue);
        DrawCross(grabbedObj, Color.Green);
        DrawCross(pointerDownObj, new Color(0f, 1f, 1f));
        SceneAids.Color = new Color(0.9f, 0.9f, 0.9f, 0.9f);
        SceneAids.Line(mouseRay.Origin, position);
    }

    private static SceneObject? Surviving(SceneObject? obj) => obj.Exists() ? obj : null;

    private static void DrawCross(SceneObject? obj, Color color)
    {
        if (obj is null) return;

        SceneAids.Color = color;
        foreach (var axis in (ReadOnlySpan<Vector3>)[Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ])
            SceneAids.Ray(obj.Transform.Position - axis * 0.05f, axis * 0.1f);
    }
}
