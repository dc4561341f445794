namespace Vintermoor.Toys.Curves;

/// <summary>Lets one pointer at a time draw freehand lines, each a child cloned from a template.</summary>
[Requires<CursorOverrideWhileActive>]
public sealed class DrawShape : Component
{
    private const float DistancePerLineStarted = 0.1f;

    /// <summary>Whether a stroke is under way.</summary>
    public enum State { NotInitialized, Idle, Drawing }

    public FSM<State> fsm;

    /// <summary>Where a stroke can start. Once started, it may leave.</summary>
    public SceneObject drawingArea = null!;

    /// <summary>A line: <see cref="Points2D"/>, <see cref="Points2DToPolyPoints"/> and <see cref="PolyPointShapeDataToShape"/>.</summary>
    public SceneObject drawShapePrefab = null!;
    public float totalDrawDistance;

    /// <summary>The pointer that draws, or that drew last.</summary>
    [Transient] public InputHandle? activeInput;
    public float minDrawDistance = 0.05f;

    /// <summary>A longer stroke goes on in a new line, since a line is meshed anew with every point.</summary>
    public float maxLineElementLength = 100f;
    public float activeLineLength;
    [Transient] public SceneObject? activeShape;

    protected override void OnEnable() => drawShapePrefab.Active = false;

    protected override void OnFixedStep()
    {
        if (fsm.currentState == State.Idle) WatchForPress();
        else if (fsm.currentState == State.Drawing && activeInput.Exists() && activeInput.IsPointerPressed) DrawTo(activeInput.position);
        else fsm.SetTarget(State.Idle);

        if (fsm.UpdateAndChange(out _, out var entered) && entered == State.Drawing) StartLine();
        Get<CursorOverrideWhileActive>().Enabled = fsm.currentState == State.Drawing;
    }

    private void WatchForPress()
    {
        var input = TouchInputManager.Current;
        for (var i = 0; i < input.inputHandleCount; i++)
        {
            var handle = input.GetInputHandleByRawId(i);
            if (handle.currentPointerObj != drawingArea || !handle.IsPointerPressed) continue;

            activeInput = handle;
            fsm.SetTarget(State.Drawing);
            return;
        }
    }

    private void DrawTo(Vector3 worldPosition)
    {
        if (activeLineLength > maxLineElementLength)
        {
            var joint = activeShape!.Get<Points2D>().points[^1];
            StartLine();
            activeShape.Get<Points2D>().points.Add(joint);
        }

        var points = activeShape!.Get<Points2D>().points;
        var point = Transform.InverseTransformPoint(worldPosition).XY;
        var distance = points.Count > 0 ? Vector2.Distance(point, points[^1]) : 0f;
        if (points.Count > 0 && distance <= minDrawDistance) return;

        points.Add(point);
        activeShape.Get<Points2DToPolyPoints>().updateRequested = true;
        activeShape.Get<PolyPointShapeDataToShape>().updateRequested = true;
        activeLineLength += distance;
        totalDrawDistance += distance;
    }

    private void StartLine()
    {
        activeShape = drawShapePrefab.Clone(Transform.Position, Quaternion.Identity, Owner);
        activeShape.Active = true;
        activeLineLength = 0f;
        totalDrawDistance += DistancePerLineStarted;
    }
}
