namespace Vintermoor.Foundation.Logic;

/// <summary>Copies every kind of value that its object shares with the input, except times and 3D vectors.</summary>
public sealed class CopyValue : LogicNodeBase
{
    public SceneObject? input;

    public override void GetDependencies(IList<ILogicNode> result) => LogicSystemUtils.GetNode(input, result);

    public override void Apply() => CopyShared(input, Owner);

    internal static void CopyShared(SceneObject? from, SceneObject to)
    {
        if (!from.Exists()) return;

        ValueLookup.Copy<bool, BoolValue>(from, to);
        ValueLookup.Copy<float, FloatValue>(from, to);
        ValueLookup.Copy<Rect, RectValue>(from, to);
        ValueLookup.Copy<int, IntValue>(from, to);
        ValueLookup.Copy<Vector2, Vector2Value>(from, to);
        ValueLookup.Copy<Color, ColorValue>(from, to);
    }
}

/// <summary>Copies like <see cref="CopyValue"/> but ahead of the logic pass, so a graph can read its own last result.</summary>
public sealed class CopyValueBeforeLogic : Component
{
    public SceneObject? input;

    protected override void OnUpdate() => CopyValue.CopyShared(input, Owner);
}
