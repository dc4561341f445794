namespace Vintermoor.Toys.Charts;

/// <summary>How many splits lie behind an object.</summary>
public sealed class Generation : Component
{
    public int generation;
}

/// <summary>Enters a circle with the <see cref="VennSplitRenderer"/> above it, as an inverted one if its generation is odd.</summary>
[Requires<Generation>]
public sealed class VennCircleState : Component
{
    [Transient] public bool isInversed;
    [Transient] public VennSplitRenderer? rend;

    protected override void OnEnable()
    {
        rend = Owner.FindInParents<VennSplitRenderer>();
        rend?.circles.Add(this);
        isInversed = Get<Generation>().generation % 2 == 1;
    }

    protected override void OnDisable() => rend?.circles.Remove(this);
}

/// <summary>Sorts the places of the circles below it into two point lists, the normal and the inverted.</summary>
public sealed class VennSplitRenderer : Component
{
    public SceneObject normalRenderer = null!;
    public SceneObject inversedRenderer = null!;
    [Transient] public readonly List<VennCircleState> circles = [];

    protected override void OnUpdate()
    {
        var (normal, inversed) = (normalRenderer.Get<Points2D>(), inversedRenderer.Get<Points2D>());
        if (!normal.IsCreated || !inversed.IsCreated) return;

        normal.points.Clear();
        inversed.points.Clear();
        foreach (var circle in circles) (circle.isInversed ? inversed : normal).points.Add(circle.Transform.Position2);
    }
}

/// <summary>Gives the renderer on its object the material of the generation on or above it, going round a list.</summary>
public abstract class MaterialByGeneration<TRenderer> : RefreshingComponent where TRenderer : Component
{
    public List<Material> materials = [];
    [Transient] public Generation? generation;
    [Transient] public TRenderer? rend;

    protected abstract void Show(TRenderer renderer, Material material);

    protected override void OnEnable()
    {
        (generation, rend) = (Owner.FindInParents<Generation>(), Find<TRenderer>());
        Refresh();
    }

    protected override void OnFirstFrame() => Refresh();

    protected sealed override void Refresh()
    {
        if (rend.Exists() && generation.Exists() && materials.Count > 0)
            Show(rend, materials[MathUtils.CircularModulo(generation.generation, materials.Count)]);
    }
}

/// <summary>Chooses a sprite's material by generation.</summary>
public sealed class GenerationMaterialSwitcher : MaterialByGeneration<SpriteRenderer>
{
    protected override void Show(SpriteRenderer renderer, Material material) => renderer.Material = material;
}

/// <summary>Chooses the fill material of shapes by generation.</summary>
public sealed class ShapeGenerationMaterialSwitcher : MaterialByGeneration<ShapeRenderer>
{
    protected override void Show(ShapeRenderer renderer, Material material)
    {
        if (renderer.FillMaterial != material) renderer.FillMaterial = material;
    }
}

/// <summary>Makes the later generations restless, and the more so the later and the older they are.</summary>
[Requires<Generation>, Requires<RandomForce2D>]
public sealed class RandomForceIfGenerationLarger : Component
{
    /// <summary>The last generation that keeps still.</summary>
    public int minGeneration = 3;

    public int generationStart = 3;
    public int generationEnd = 10;
    public float startForce = 8f;
    public float endForce = 20f;
    public float minAgeForForce = 10f;
    public float maxAgeForForce = 30f;
    public float ageForceMin;
    public float ageForceMax = 20f;
    [Transient] public float timeSinceActive;
    [Transient] public Generation generation = null!;
    [Transient] public RandomForce2D randomForce = null!;

    protected override void OnEnable()
    {
        (generation, randomForce) = (Get<Generation>(), Get<RandomForce2D>());
        OnFixedStep();
    }

    protected override void OnFixedStep()
    {
        randomForce.Enabled = generation.generation > minGeneration;
        if (!randomForce.Enabled)
        {
            timeSinceActive = 0f;
            return;
        }

        timeSinceActive += Time.FixedStep;
        randomForce.forceMultiplier =
            Scalar.Lerp(startForce, endForce, Scalar.InverseLerp(generationStart, generationEnd, generation.generation))
            + Scalar.Lerp(ageForceMin, ageForceMax, Scalar.InverseLerp(minAgeForForce, maxAgeForForce, timeSinceActive));
    }
}
