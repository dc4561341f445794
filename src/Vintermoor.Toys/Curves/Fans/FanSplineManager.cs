namespace Vintermoor.Toys.Curves;

/// <summary>Lays a new fan on top whenever the last is fully open, one for each colour, and widens the older ones.</summary>
public sealed class FanSplineManager : Component
{
    private const float DepthPerFan = -0.01f;

    public SceneObject targetContainer = null!;
    public List<Color> colors = [];
    public SceneObject prefab = null!;

    /// <summary>Oldest first.</summary>
    public List<SceneObject> instances = [];
    public float baseSize = 1f;

    /// <summary>Width added for the square root of the number of newer fans.</summary>
    public float ageBoost = 1f;
    public float finishBoost = 1f;

    public SceneObject? Newest => instances is [.., var newest] ? newest : null;

    protected override void OnFirstFrame()
    {
        prefab.Active = false;
        OnUpdate();
    }

    protected override void OnUpdate()
    {
        if (instances.Count < colors.Count && (Newest?.Get<FanShapeOpenProgress>().IsOpen ?? true)) Spawn();

        for (var i = 0; i < instances.Count; i++)
        {
            var finish = instances[i].Get<FanShapeOpenProgress>().IsOpen ? finishBoost : 0f;
            instances[i].Get<FanSplineTargetWidth>().width = baseSize + MathF.Sqrt(instances.Count - 1 - i) * ageBoost + finish;
        }
    }

    private void Spawn()
    {
        var index = instances.Count;
        var position = targetContainer.Transform.TransformPoint(new Vector3(0f, 0f, DepthPerFan * index));
        var fan = prefab.Clone(position, Quaternion.Identity, targetContainer);
        if (Newest?.Get<FanShapeOpenProgress>() is { } previous)
        {
            var opening = fan.Get<FanShapeOpenProgress>();
            (opening.min, opening.max) = (previous.min, previous.max);
        }

        var shape = Part<Shape>(fan);
        shape.ShapeData.IsStrokeEnabled = index == 0;
        shape.Get<ColorValue>().color = colors[index];

        // Only the two newest fans can be touched.
        for (var i = 0; i < index - 1; i++) Part<PolygonCollider>(instances[i]).Enabled = Part<EdgeCollider>(instances[i]).Enabled = false;

        fan.Active = true;
        instances.Add(fan);
    }

    private static T Part<T>(SceneObject fan) where T : Component =>
        fan.FindInChildren<T>(includeInactive: true) ?? throw new InvalidOperationException($"The fan {fan} has no {typeof(T).Name}.");
}

/// <summary>How many fans there are.</summary>
public sealed class FanSplineCountToInt : IntNode
{
    public SceneObject fanSplineManager = null!;

    protected override int Evaluate() => fanSplineManager.Get<FanSplineManager>().instances.Count;
}

/// <summary>Whether the newest fan is held; unchanged while there is none.</summary>
public sealed class FanSplineLastActiveGrabbedToBool : BoolNode
{
    public SceneObject fanSplineManager = null!;

    protected override bool Evaluate() =>
        fanSplineManager.Get<FanSplineManager>().Newest?.Get<FanShapeReferences>().isGrabbed.GetValue() ?? Output.value;
}

/// <summary>How far the newest fan is open; unchanged while there is none.</summary>
public sealed class FanSplineLastActiveProgressToFloat : FloatNode
{
    public SceneObject fanSplineManager = null!;

    protected override float Evaluate() =>
        fanSplineManager.Get<FanSplineManager>().Newest?.Get<FanShapeOpenProgress>().progress ?? Output.value;
}
