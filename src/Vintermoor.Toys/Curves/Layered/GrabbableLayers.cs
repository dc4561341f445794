namespace Vintermoor.Toys.Curves;

/// <summary>Takes grabs on a straight curve and remembers how far below its surface each finger took hold.</summary>
public sealed class GrabbableLayer : Component, ICustomPointerGrabEvent
{
    /// <summary>A finger, and the curve's height above it when it took hold.</summary>
    public readonly record struct GrabData(float offset, InputHandle handle);

    [Transient] public readonly List<GrabData> grabbingHandles = [];

    /// <summary>Carries the <see cref="LayeredCurveShape"/> whose surface is held.</summary>
    public SceneObject curveShape = null!;

    public bool isGrabbed { get; set; }

    [field: Authored]
    public bool grabEnabled { get; set; } = true;

    public void OnStartGrab(InputHandle handle)
    {
        if (!curveShape.Exists() || !curveShape.TryGet<LayeredCurveShape>(out var shape)) return;
        if (LayeredCurveState.On(shape.surfaceValuesObj) is not { } state || !state.TryGet<LayeredCurveWidth>(out var extent)) return;

        var along = Scalar.InverseLerp(0f, extent.width, handle.position.X - curveShape.Transform.Position.X);
        grabbingHandles.Add(new(NativeArrayFloatUtils.GetValue(state.positions, along) - handle.position.Y, handle));
        isGrabbed = true;
    }

    public void OnUpdateGrab(InputHandle handle) { }

    public void OnEndGrab(InputHandle handle)
    {
        var index = 0;
        while (index < grabbingHandles.Count && grabbingHandles[index].handle != handle) index++;
        if (index < grabbingHandles.Count) grabbingHandles.RemoveAt(index);
        isGrabbed = grabbingHandles.Count > 0;
    }
}

/// <summary>Takes grabs on a curve of radii around its object and remembers how far inside each finger took hold.</summary>
public sealed class GrabbableLayerPolar : Component, ICustomPointerGrabEvent
{
    /// <summary>A finger, and how far the curve lay outside it when it took hold.</summary>
    public readonly record struct GrabData(float offset, InputHandle handle);

    /// <summary>Carries the state, and optionally <see cref="GrabHandles"/>; the own object when unset.</summary>
    public SceneObject? curveDataObj;

    [Transient] public readonly List<GrabData> grabbingHandles = [];

    [field: Authored]
    public bool grabEnabled { get; set; } = true;

    private SceneObject Data => curveDataObj.Exists() ? curveDataObj : Owner;

    public void OnStartGrab(InputHandle handle)
    {
        if (!Data.TryGet<LayeredCurveState>(out var state)) return;

        var spoke = handle.position.XY - Transform.Position2;
        var turn = Scalar.Repeat(MathUtils.VectorToAngle(spoke), 360f) / 360f;
        grabbingHandles.Add(new(NativeArrayFloatUtils.GetValue(state.positions, turn) - spoke.Length(), handle));
        Data.Find<GrabHandles>()?.activeHandles.Add(handle);
    }

    public void OnUpdateGrab(InputHandle handle) { }

    public void OnEndGrab(InputHandle handle)
    {
        var index = 0;
        while (index < grabbingHandles.Count && grabbingHandles[index].handle != handle) index++;
        if (index < grabbingHandles.Count) grabbingHandles.RemoveAt(index);
        Data.Find<GrabHandles>()?.activeHandles.Remove(handle);
    }
}
