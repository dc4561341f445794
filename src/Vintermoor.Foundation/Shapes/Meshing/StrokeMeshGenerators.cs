namespace Vintermoor.Foundation.Shapes;

/// <summary>Lays a stroke out for a stroke shader, which widens it: moving the camera or the shape costs no new mesh.</summary>
public sealed class GPUStrokeMeshGenerator : IStrokeGenerator
{
    public ShapeData shape = null!;
    public MeshBuilder meshBuilder = null!;

    public void Generate()
    {
        if (shape.GetVertexInfoList().Count >= 2)
        {
            meshBuilder.currentSubmesh = ShapeStrokeMeshGeneratorUtils.SubMesh;
            ShapeStrokeMeshGeneratorUtils.DrawStroke(shape, this);
        }
    }

    public void AddVert(in VertexInputData vertexData)
    {
        var data = VertexShaderDataHelper.EncodeData(vertexData);
        meshBuilder.AddVert(data.vertex.AsVector3(), data.color, data.texcoord0, data.texcoord1, data.normal, data.tangent);
    }

    public void AddQuad() => meshBuilder.AddQuadTriangles(0);
}

/// <summary>Expands a stroke into a finished ribbon that any material can draw.</summary>
public sealed class CPUStrokeMeshGenerator : IStrokeGenerator
{
    private readonly LineShaderCPU lineShaderCpu = new();
    private readonly List<VertexInputData> vertexDataList = [];

    public MeshBuilder meshBuilder = null!;
    public ShapeData shape = null!;
    public Transform? transform;
    public Camera? camera;

    public void Generate()
    {
        if (!camera.Exists() || !transform.Exists())
        {
            Log.Warning("Camera and transform is required for CPU mesh generation");
            return;
        }

        var start = meshBuilder.currentVertCount;
        vertexDataList.Clear();
        meshBuilder.currentSubmesh = ShapeStrokeMeshGeneratorUtils.SubMesh;
        ShapeStrokeMeshGeneratorUtils.DrawStroke(shape, this);

        lineShaderCpu.cornerType = shape.StrokeCornerType;
        lineShaderCpu.renderType = shape.StrokeRenderType;
        lineShaderCpu._StrokeMiterLimit = shape.StrokeMiterLimit;
        lineShaderCpu.SetView(camera, transform.LocalToWorld);
        for (var i = 0; i < vertexDataList.Count; i++)
        {
            var vertex = lineShaderCpu.VertexProgram(vertexDataList[i]);
            meshBuilder.SetVert(start + i, vertex.position, vertex.color, new Vector4(vertex.uv, 0f, 0f));
        }
    }

    /// <summary>Reserves a vertex, which <see cref="Generate"/> places once the whole stroke is laid out.</summary>
    public void AddVert(in VertexInputData data)
    {
        meshBuilder.AddVert();
        vertexDataList.Add(data);
    }

    public void AddQuad() => meshBuilder.AddQuadTriangles(0);
}
