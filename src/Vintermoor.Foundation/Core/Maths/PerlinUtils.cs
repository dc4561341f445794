namespace Vintermoor.Foundation.Core;

/// <summary>Perlin noise centred on zero: every component lies in -1..1.</summary>
public static class PerlinUtils
{
    public static float GetVector1(float x, float y) => 2f * GradientNoise.Perlin(x, y) - 1f;

    public static Vector2 GetVector2(Vector2 pos) => new(GetVector1(pos.X, pos.Y), GetVector1(pos.Y, pos.X));
}
