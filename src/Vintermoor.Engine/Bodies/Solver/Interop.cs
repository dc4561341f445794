global using Aether = nkast.Aether.Physics2D;

namespace Vintermoor.Engine.Bodies;

/// <summary>The border between our maths and the solver's.</summary>
internal static class Interop
{
    public static Aether.Common.Vector2 ToSolver(this Vector2 v) => new(v.X, v.Y);

    public static Vector2 ToEngine(this Aether.Common.Vector2 v) => new(v.X, v.Y);

    /// <summary>The transform's local space as it lies in the plane of the screen.</summary>
    public static Matrix3x2 Placement(this Transform transform)
    {
        var m = transform.LocalToWorld;
        return new Matrix3x2(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);
    }

    /// <summary>Turns world points into the solver body's own, which are neither scaled nor mirrored.</summary>
    public static Matrix3x2 WorldToBody(this Aether.Dynamics.Body body)
    {
        var frame = body.GetTransform();
        var turn = new Matrix3x2(frame.q.R, -frame.q.i, frame.q.i, frame.q.R, 0f, 0f);
        turn.Translation = -Vector2.TransformNormal(frame.p.ToEngine(), turn);
        return turn;
    }

    /// <summary>Wakes a body and whatever leans or hangs on it.</summary>
    public static void WakeWithNeighbours(this Aether.Dynamics.Body body)
    {
        body.Awake = true;
        for (var edge = body.ContactList; edge is not null; edge = edge.Next) edge.Other.Awake = true;
        for (var edge = body.JointList; edge is not null; edge = edge.Next) edge.Other?.Awake = true;
    }

    // One NaN in the solver would spread to every body it touches, far from its cause.
    public static Vector2 Finite(Vector2 value, string what) =>
        value.AllFinite ? value : throw new ArgumentException($"{what} must be finite, but is {value}.");

    public static float Finite(float value, string what) =>
        float.IsFinite(value) ? value : throw new ArgumentException($"{what} must be finite, but is {value}.");
}
