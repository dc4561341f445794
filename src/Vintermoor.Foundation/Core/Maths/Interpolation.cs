namespace Vintermoor.Foundation.Core;

/// <summary>Easing curves from 0 to 1. Every input is clamped to that range first.</summary>
public static class Interpolation
{
    public static float Hermite(float value) => Scalar.SmoothStep(0f, 1f, value);

    public static float Hermite(float start, float end, float value) => Scalar.Lerp(start, end, Hermite(value));

    public static float QuadEaseOut(float value)
    {
        var t = Scalar.Clamp01(value);
        return t * (2f - t);
    }

    public static float Sinerp(float value) => MathF.Sin(Scalar.Clamp01(value) * MathF.PI * 0.5f);
}

/// <summary>Weights that fade an effect out towards both ends of 0..1.</summary>
public static class WindowFunction
{
    public static float Sin(float t) => MathF.Sin(Scalar.Clamp01(t) * MathF.PI);
}
