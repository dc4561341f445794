namespace Vintermoor.Foundation.Shapes;

public sealed partial class LineShaderCPU
{
    private const float MIN_ANGLE_THRESHOLD = Scalar.DegToRad;
    private const float MAX_VALUE = 1e15f;
    private const float HALF = 0.5f;

    /// <summary>Places a vertex by the corner rule, in whatever space its points and widths are given.</summary>
    public VertexOutputData GetCornerVertexOutputLocalSpace(in VertexInputData input)
    {
        var output = new VertexOutputData { position = input.position2, uv = input.uv, color = input.color2 };
        var (previous, point, next) = (input.position1, input.position2, input.position3);
        var cornerAngle = GetCornerAngle(previous, point, next);
        var isLeftTurn = cornerAngle > MathF.PI;
        if (cornerType == StrokeCornerType.Bevel)
        {
            GetCorner_Bevel(input, ref output, isLeftTurn);
            return output;
        }

        var cornerNormal = input.borderFlag switch
        {
            BorderFlag.Start => GetNormal(point - previous).Normalized,
            BorderFlag.End => GetNormal(next - point).Normalized,
            _ => GetCornerNormal(previous, point, next),
        };

        // A corner that doubles back, either way round, would extend without end.
        var normalLength = cornerAngle is > MIN_ANGLE_THRESHOLD and < MathF.Tau - MIN_ANGLE_THRESHOLD
            ? 1f / MathF.Sin(cornerAngle * HALF)
            : MAX_VALUE;

        if (normalLength <= _StrokeMiterLimit)
        {
            GetCorner_Extend(input, ref output, cornerNormal, normalLength);
        }
        else if (cornerType == StrokeCornerType.ExtendOrCut)
        {
            GetCorner_Cut(input, ref output);
        }
        else
        {
            GetCorner_Miter(input, ref output, cornerNormal, isLeftTurn);
        }

        return output;
    }

    /// <summary>Radians counter-clockwise from the way back to the way on: pi on a straight line, more on a left turn.</summary>
    public static float GetCornerAngle(Vector3 prevPoint, Vector3 thisPoint, Vector3 nextPoint) =>
        Turn(prevPoint - thisPoint, nextPoint - thisPoint);

    /// <summary>The unit bisector of a corner, pointing to the right of the line.</summary>
    public static Vector3 GetCornerNormal(Vector3 prevPoint, Vector3 thisPoint, Vector3 nextPoint)
    {
        var (sin, cos) = MathF.SinCos(Heading(prevPoint - thisPoint) + GetCornerAngle(prevPoint, thisPoint, nextPoint) * HALF);
        return new Vector3(cos, sin, 0f);
    }

    private static void GetCorner_Extend(
        in VertexInputData input, ref VertexOutputData output, Vector3 cornerNormal, float normalLength) =>
        output.position += cornerNormal * (normalLength * input.strokeWidth2 * (IsOnLeft(input) ? -HALF : HALF));

    private static void GetCorner_Bevel(in VertexInputData input, ref VertexOutputData output, bool isLeftTurn)
    {
        if (IsJoin(input) && IsOnLeft(input) == isLeftTurn)
        {
            output.uv.Y = HALF;
        }
        else
        {
            output.position += SquareEnd(input);
        }
    }

    private static void GetCorner_Cut(in VertexInputData input, ref VertexOutputData output)
    {
        if (!IsJoin(input))
        {
            output.position += SquareEnd(input);
        }
    }

    /// <summary>The inner edges meet in one point; the outer ones are clipped at the miter limit.</summary>
    private void GetCorner_Miter(in VertexInputData input, ref VertexOutputData output, Vector3 cornerNormal, bool isLeftTurn)
    {
        var right = GetNormal((input.position2 - input.position1).Normalized);
        if (right == Vector3.Zero)
        {
            return;
        }

        var (sin, cos) = MathF.SinCos(isLeftTurn ? Turn(right, cornerNormal) : Turn(cornerNormal, right));
        var outwards = cornerNormal * (isLeftTurn ? HALF : -HALF) * input.strokeWidth2;
        if (IsOnLeft(input) == isLeftTurn)
        {
            output.position -= MathF.Abs(cos) > MIN_ANGLE_THRESHOLD ? outwards / MathF.Abs(cos) : Vector3.Zero;
            return;
        }

        // Only a limit below 1 brings a straight line here, where there is no tip to clip.
        var halfTip = MathF.Abs(sin) > MIN_ANGLE_THRESHOLD ? (1f - _StrokeMiterLimit * cos) / sin : 0f;
        var onwards = GetNormal(cornerNormal) * (-HALF * input.strokeWidth2);
        output.position += outwards * _StrokeMiterLimit + onwards * (IsOutgoing(input) ? halfTip : -halfTip);
    }

    /// <summary>The offset that ends a vertex's own segment at a right angle.</summary>
    private static Vector3 SquareEnd(in VertexInputData input)
    {
        var direction = IsOutgoing(input) ? input.position3 - input.position2 : input.position2 - input.position1;
        return GetNormal(direction.Normalized) * (input.strokeWidth2 * (IsOnLeft(input) ? -HALF : HALF));
    }

    private static bool IsOnLeft(in VertexInputData input) => input.vertexId is 0 or 3 or 4 or 7;

    private static bool IsOutgoing(in VertexInputData input) => input.vertexId is 0 or 1 or 6 or 7;

    private static bool IsJoin(in VertexInputData input) => input.vertexId >= 4;

    private static Vector3 GetNormal(Vector3 dir) => MathUtils.normal2D_cw(dir);

    private static float Heading(Vector3 direction) => MathF.Atan2(direction.Y, direction.X);

    private static float Turn(Vector3 from, Vector3 to) =>
        Heading(to) - Heading(from) is var turn && turn < 0f ? turn + MathF.Tau : turn;
}
