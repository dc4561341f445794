namespace Vintermoor.Foundation.Shapes;

/// <summary>Marks the two ends of an open outline.</summary>
public enum BorderFlag
{
    None = 0,
    Start = 1,
    End = 2,
}

/// <summary>A stroke vertex before it is placed: its outline point (2) with the one before (1) and after (3).</summary>
public struct VertexInputData
{
    public Vector3 position1;
    public Vector3 position2;
    public Vector3 position3;
    public float strokeWidth1;
    public float strokeWidth2;
    public float strokeWidth3;
    public Color color2;

    /// <summary>0 and 1 start a segment, 2 and 3 end it, 4 to 7 join it to the next. 0, 3, 4 and 7 lie on its left.</summary>
    public int vertexId;
    public Vector2 uv;
    public BorderFlag borderFlag;

    public override readonly string ToString() =>
        $"position1: {position1}, position2: {position2}, position3: {position3}, " +
        $"strokeWidth1: {strokeWidth1}, strokeWidth2: {strokeWidth2}, strokeWidth3: {strokeWidth3}, " +
        $"color2: {color2}, vertexId: {vertexId}, uv: {uv}";
}

/// <summary>A stroke vertex in its final place.</summary>
public struct VertexOutputData
{
    public Vector3 position;
    public Vector2 uv;
    public Color color;
}

/// <summary>Receives the vertices of a stroke, four to a quad.</summary>
public interface IStrokeGenerator
{
    void AddVert(in VertexInputData tempVertexData);

    void AddQuad();
}

/// <summary>Packs stroke vertices into the streams that stroke shaders read.</summary>
public static class VertexShaderDataHelper
{
    public static VertexInputDataEncoded EncodeData(in VertexInputData data) => new()
    {
        vertex = new Vector4(data.position2, 0f),
        color = data.color2,
        texcoord0 = new Vector4(data.uv, (int)data.borderFlag, 0f),
        texcoord1 = new Vector4(data.vertexId, data.strokeWidth1, data.strokeWidth2, data.strokeWidth3),
        normal = data.position1,
        tangent = new Vector4(data.position3, 0f),
    };

    /// <summary>A stroke vertex as a shader sees it: the normal and tangent hold positions, not directions.</summary>
    public struct VertexInputDataEncoded
    {
        public Vector4 vertex;
        public Color color;
        public Vector4 texcoord0;
        public Vector4 texcoord1;
        public Vector3 normal;
        public Vector4 tangent;
    }
}
