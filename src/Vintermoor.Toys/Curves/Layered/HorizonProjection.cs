namespace Vintermoor.Toys.Curves;

/// <summary>The viewpoint from which curves at different depths are drawn towards a horizon.</summary>
public sealed class LayeredCurveShapeProjectionCamera : Component
{
    /// <summary>How quickly heights shrink with depth; they are true at depth 1.</summary>
    public float perspective = 1f;

    /// <summary>The horizon's height in this object's space.</summary>
    public float horizonOffset;
}

/// <summary>Shows the curve shape beside it through a projection camera.</summary>
public sealed class LayeredCurveShapeProjectionCameraRef : Component
{
    /// <summary>Any projection camera in the loaded scenes when unset.</summary>
    public SceneObject? cameraObject;

    protected override void OnEnable()
    {
        if (cameraObject.Exists()) return;

        cameraObject = World.FindAll<LayeredCurveShapeProjectionCamera>() is [var camera, ..]
            ? camera.Owner
            : throw new InvalidOperationException($"{this} finds no {nameof(LayeredCurveShapeProjectionCamera)}");
    }
}

/// <summary>A perspective that changes heights only, as suits a row of hills.</summary>
public static class Horizon3DProjectionUtils
{
    /// <summary>Draws heights towards the horizon by their object's depth. The two spans may be the same.</summary>
    /// <returns>False, with nothing written, when the object lies in the camera's vanishing plane.</returns>
    public static bool Project(
        ReadOnlySpan<float> heights, Span<float> outputHeights, LayeredCurveShapeProjectionCamera cam, Transform objectTransform)
    {
        var place = cam.Transform.InverseTransformPoint(objectTransform.Position);
        var scale = 1f / ((place.Z - 1f) * cam.perspective + 1f);
        if (!float.IsFinite(scale)) return false;

        var horizon = cam.horizonOffset - place.Y;
        for (var i = 0; i < heights.Length; i++) outputHeights[i] = horizon + scale * (heights[i] - horizon);
        return true;
    }
}
