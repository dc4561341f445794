namespace Vintermoor.Foundation.Input;

/// <summary>How a pointer finds the object under it.</summary>
public enum RaycastMode
{
    Raycast2D,

    /// <summary>There are no solid colliders, so this finds nothing.</summary>
    Raycast3D,
}

/// <summary>Turns fingers and the mouse into handles, and those into pointer and grab events, at the start of each fixed step.</summary>
public sealed partial class TouchInputManager : Component
{
    private const int PooledHandles = 5;

    /// <summary>Stops a pressed pointer from grabbing what it slides onto.</summary>
    public bool ignorePressedGrab;

    public bool useMouse = true;

    /// <summary>The main camera takes its place whenever it is missing or disabled.</summary>
    public Camera? cam;

    public int layerMask = Layers.All;

    /// <summary>When set, this part of the screen stands for the camera's whole picture.</summary>
    public UIRect? rect;

    public RaycastMode raycastMode;
    public bool enableInput = true;

    /// <summary>The ids of the live handles, oldest first.</summary>
    [Transient] public readonly List<int> inputHandleIds = [];

    private readonly Dictionary<int, InputHandle> inputHandles = [];
    private readonly List<InputHandle> destroyingHandles = [];
    private SimpleGameObjectPool instantiator = null!;
    private InputHandle? firstPointer;
    private bool isAnyPointerPressed;
    private bool lastIsAnyPointerPressed;
    private bool mouseBlockedUntilRelease;

    public static TouchInputManager? instance { get; private set; }

    /// <summary><see cref="instance"/>, for code that cannot do without it.</summary>
    public static TouchInputManager Current => instance ?? throw new InvalidOperationException("No scene has a TouchInputManager.");

    public static Plane inputPlane { get; private set; }

    /// <summary>Despite its name, the newest handle.</summary>
    public static InputHandle? firstInput => Current.firstPointer;

    /// <summary>Whether the newest handle was pressed as the tick began.</summary>
    public static bool IsPointerPressed => Current.isAnyPointerPressed;

    public static bool IsPointerDown => IsPointerPressed && !Current.lastIsAnyPointerPressed;
    public static bool IsPointerUp => !IsPointerPressed && Current.lastIsAnyPointerPressed;
    public static Vector3 worldPos => firstInput?.position ?? Vector3.Zero;

    /// <summary>Includes handles that have been released and leave with the next tick.</summary>
    public int inputHandleCount => inputHandleIds.Count;

    /// <summary>Ends a press at the handle's next update. A finger that stays down then presses afresh; the mouse does not.</summary>
    public static void Release(InputHandle handle) => handle.forceReleased = true;

    public InputHandle GetInputHandleByRawId(int listId) => inputHandles[inputHandleIds[listId]];

    public InputHandle? GetInputHandleByFingerId(int fingerId) => inputHandles.GetValueOrDefault(fingerId);

    /// <summary>Releases every handle, and ignores the mouse until its button is up.</summary>
    public void ReleaseAll()
    {
        foreach (var handle in inputHandles.Values) Release(handle);
        mouseBlockedUntilRelease = true;
    }

    /// <summary>Releases a handle and returns it to the pool at the start of the next tick.</summary>
    public void DestroyInput(InputHandle handle)
    {
        if (destroyingHandles.Contains(handle)) return;
        Release(handle);
        destroyingHandles.Add(handle);
    }

    /// <summary>Keeps the handle's next release from counting as a click.</summary>
    public void CancelClick(InputHandle handle) => handle.ignoreNextClickEvent = true;

    public bool IsOverUI(InputHandle handle) => UIInput.ObjectAt(GetScreenPosition(handle)) is not null;

    internal void UpdateCamera()
    {
        if (cam is not { IsActiveAndEnabled: true }) cam = Camera.Main;
    }

    protected override void OnWake()
    {
        UpdateCamera();
        var template = Owner.AddChild("Input Handle Template", active: false).With(new InputHandle());
        instantiator = new SimpleGameObjectPool(template, Owner.AddChild("Pool").Transform, "Input Handle");
        instantiator.CreateInstancesInPool(PooledHandles);
    }

    protected override void OnEnable()
    {
        UpdateCamera();
        instance = this;
    }

    protected override void OnFixedStep()
    {
        RetireQueuedHandles();
        UpdateCamera();
        inputPlane = new Plane(Transform.TransformDirection(Vector3.UnitZ).Normalized, 0f);
        mouseBlockedUntilRelease &= Mouse.Pointer.IsDown;
        MatchHandlesToDevices();

        firstPointer = inputHandleCount > 0 ? GetInputHandleByRawId(inputHandleCount - 1) : null;
        lastIsAnyPointerPressed = isAnyPointerPressed;
        isAnyPointerPressed = firstPointer is { IsPointerPressed: true };

        for (var index = 0; index < inputHandleCount; index++) UpdateHandle(GetInputHandleByRawId(index));
    }

    protected override void OnDrawAids()
    {
        if (!cam.Exists()) return;

        SceneAids.Matrix = Transform.LocalToWorld;
        var corner = new Vector3(cam.OrthographicSize * cam.Aspect, cam.OrthographicSize, 0f);
        var mirrored = corner with { X = -corner.X };
        SceneAids.Line(corner, mirrored);
        SceneAids.Line(mirrored, -corner);
        SceneAids.Line(-corner, -mirrored);
        SceneAids.Line(-mirrored, corner);
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    private void RetireQueuedHandles()
    {
        foreach (var handle in destroyingHandles)
        {
            inputHandleIds.Remove(handle.inputId);
            inputHandles.Remove(handle.inputId);
            instantiator.Destroy(handle.Owner);
        }
        destroyingHandles.Clear();
    }

    private void MatchHandlesToDevices()
    {
        if (!enableInput)
        {
            foreach (var id in inputHandleIds) EnsureNoInput(id);
            return;
        }

        var isTouched = false;
        foreach (var finger in Touchscreen.Fingers)
        {
            isTouched |= finger.IsDown;
            if (finger.IsDown) EnsureInput(finger.Index);
        }

        if (!useMouse) return;
        if (isTouched || !Mouse.IsPresent || mouseBlockedUntilRelease) EnsureNoInput(InputHandle.MouseId);
        else EnsureInput(InputHandle.MouseId);
    }

    private void EnsureInput(int id)
    {
        if (inputHandles.ContainsKey(id)) return;

        var obj = instantiator.CreateDisabled(Transform);
        (obj.Transform.Position, obj.Transform.Rotation) = (Vector3.Zero, Quaternion.Identity);
        var handle = obj.Get<InputHandle>();
        inputHandleIds.Add(id);
        inputHandles.Add(id, handle);
        handle.Assign(id);
        obj.Active = true;

        // The tick updates it once more, so a new handle's first tick brings its pressed and grab updates twice.
        UpdateHandle(handle);
        (handle.firstUpdateExecuted, handle.forceReleased) = (true, false);
    }

    private void EnsureNoInput(int id)
    {
        if (inputHandles.TryGetValue(id, out var handle)) DestroyInput(handle);
    }

    [StartupHook]
    private static void Reset()
    {
        (instance, inputPlane) = (null, default);
        OnPointerClick = OnPointerDown = OnPointerUp = OnPointerPressed = OnPointerOver = OnPointerOut = null;
        OnStartGrab = OnUpdateGrab = OnEndGrab = null;
    }
}
