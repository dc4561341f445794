namespace Vintermoor.Foundation.Logic;

/// <summary>Marks its object's vector, taken as a local point, with a small cross in the development host.</summary>
[Requires<Vector2Value>]
public sealed class VisualizeVector2ValueAsPosition : Component
{
    private const float Reach = 0.05f;

    protected override void OnDrawAids()
    {
        var placement = Matrix4x4.CreateRotationZ(MathF.PI / 4f) * Matrix4x4.CreateTranslation(Get<Vector2Value>().value.WithZ(0f));
        (SceneAids.Color, SceneAids.Matrix) = (new Color(0f, 1f, 1f), placement * Transform.LocalToWorld);
        SceneAids.Line(-Vector3.UnitX * Reach, Vector3.UnitX * Reach);
        SceneAids.Line(-Vector3.UnitY * Reach, Vector3.UnitY * Reach);
    }
}
