namespace Vintermoor.Toys.Curves;

/// <summary>A spot of texture that trails the rubbing pointer, and fades in for as long as the rubbing lasts.</summary>
public abstract class RubTexture : Component
{
    private const float FadeRate = 0.5f;

    private protected static readonly ShaderProperty MainTexSt = "_MainTex_ST";
    private protected static readonly ShaderProperty Color2 = "_Color2";

    /// <summary>Its own object when unset.</summary>
    public SceneObject? rubbable;

    public float speed = 5f;
    public Color color = new(1f, 0f, 0f, 0.5f);
    public float alpha;

    /// <summary>The middle of the spot, in local space.</summary>
    public Vector2 position;

    public Vector2 targetPos;

    private protected Color Tint => color.WithAlpha(color.A * alpha);

    protected override void OnEnable()
    {
        if (!rubbable.Exists()) rubbable = Owner;
    }

    protected override void OnUpdate()
    {
        var rub = rubbable!.Get<Rubbable>();
        if (rub.inputActive) targetPos = Transform.InverseTransformPoint(rub.inputPosition);
        alpha = Scalar.Lerp(alpha, rub.inputActive ? 1f : 0f, Time.Delta * FadeRate);
        position = position.LerpClamped(targetPos, Time.Delta * speed);
        Show();
    }

    private protected abstract void Show();

    private protected void Place(Renderer renderer, Vector4 tilingAndOffset)
    {
        var propertyBlock = renderer.Overrides;
        propertyBlock.SetVector(MainTexSt, tilingAndOffset);
        propertyBlock.SetColor(Color2, Tint);
    }
}

/// <summary>Shows where the mesh on its object is rubbed.</summary>
public sealed class MeshTextureOffsetFromRubbable : RubTexture
{
    /// <summary>The local size of one repeat of the texture.</summary>
    public float scale = 1f;

    private protected override void Show()
    {
        if (scale == 0f || !TryGet<Renderer>(out var renderer)) return;

        Place(renderer, new Vector4(1f / scale, 1f / scale, 0.5f - position.X / scale, 0.5f - position.Y / scale));
    }
}

/// <summary>Shows where the shape on its object is rubbed.</summary>
public sealed class ShapeTextueOffsetFromRubbable : RubTexture
{
    private protected override void Show()
    {
        if (TryGet<Shape>(out var shape))
        {
            shape.ShapeData.FillTextureOffset = position * shape.ShapeData.FillTextureTiling - new Vector2(0.5f);
            Owner.FindInParents<ShapeRenderer>()?.SetFillColor(Color2, Tint);
        }
        if (TryGet<Renderer>(out var renderer)) Place(renderer, new Vector4(1f, 1f, -0.5f - position.X, -0.5f - position.Y));
    }
}
