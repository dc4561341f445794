namespace Vintermoor.Foundation.Shapes;

/// <summary>
/// Places stroke vertices on the CPU; the stroke shader does the same on the graphics card, so change both together.
/// </summary>
public sealed partial class LineShaderCPU
{
    public StrokeCornerType cornerType;
    public StrokeRenderType renderType;

    /// <summary>How far a corner may reach, in half stroke widths.</summary>
    public float _StrokeMiterLimit;

    private Matrix4x4 MVP;
    private Matrix4x4 MV;
    private Matrix4x4? clipToLocal;
    private float aspect;
    private float pixelHeight;

    /// <summary>Says how the shape is seen, which every render type but <see cref="StrokeRenderType.ShapeSpace"/> needs.</summary>
    public void SetView(Camera camera, Matrix4x4 localToWorld)
    {
        MV = localToWorld * camera.WorldToCamera;
        MVP = MV * camera.Projection;
        clipToLocal = Matrix4x4.Invert(MVP, out var inverse) ? inverse : null;
        aspect = camera.Aspect;
        pixelHeight = Math.Max(camera.PixelHeight, 1);
    }

    public VertexOutputData VertexProgram(in VertexInputData vertexData) => GetCornerVertexOutput(vertexData);

    /// <summary>The vertex in the shape's local space.</summary>
    public VertexOutputData GetCornerVertexOutput(in VertexInputData vertexInputData) => renderType switch
    {
        StrokeRenderType.ShapeSpace => GetCornerVertexOutputLocalSpace(vertexInputData),
        StrokeRenderType.ScreenSpacePixels => PlaceOnScreen(vertexInputData, 1f / pixelHeight),
        StrokeRenderType.ScreenSpaceRelativeToScreenHeight => PlaceOnScreen(vertexInputData, 1f),
        StrokeRenderType.ShapeSpaceFacingCamera =>
            PlaceOnScreen(vertexInputData, 1f / (1f - Vector3.Transform(vertexInputData.position2, MV).Z)),
        _ => default,
    };

    private VertexOutputData PlaceOnScreen(VertexInputData input, float screenHeightsPerUnit)
    {
        // A shape squashed flat has no local space to widen its stroke in.
        if (clipToLocal is not { } toLocal)
        {
            return new VertexOutputData { position = input.position2, uv = input.uv, color = input.color2 };
        }

        // Clip space is two units high.
        input.strokeWidth2 *= screenHeightsPerUnit * 2f;
        input.position1 = ToScreen(input.position1);
        input.position2 = ToScreen(input.position2);
        input.position3 = ToScreen(input.position3);

        var output = GetCornerVertexOutputLocalSpace(input);
        output.position = Project(new Vector3(output.position.X / aspect, output.position.Y, input.position2.Z), toLocal);
        return output;
    }

    /// <summary>To clip space, stretched so that x and y have the same unit.</summary>
    private Vector3 ToScreen(Vector3 point) => Project(point, MVP) * new Vector3(aspect, 1f, 1f);

    private static Vector3 Project(Vector3 point, in Matrix4x4 matrix)
    {
        var projected = Vector4.Transform(point, matrix);
        return projected.AsVector3() / projected.W;
    }
}
