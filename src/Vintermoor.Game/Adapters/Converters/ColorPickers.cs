namespace Vintermoor.Game.Adapters;

/// <summary>Picks a colour by a condition (first or second) or else by an index. Without either it keeps its colour.</summary>
public abstract class ColorPicker : ColorNode
{
    public SceneObject? selectionValueObj;

    public override void GetDependencies(IList<ILogicNode> result) => LogicSystemUtils.GetNode(selectionValueObj, result);

    protected abstract Color ColorAt(int index);

    protected sealed override Color Evaluate() =>
        selectionValueObj.FindValue<BoolValue>() is { } condition ? ColorAt(condition.isTrue ? 1 : 0)
        : selectionValueObj.FindValue<IntValue>() is { } index ? ColorAt(index.value)
        : Output.color;
}

/// <summary>Picks among the colours of a list of objects.</summary>
public sealed class SelectColorFromList : ColorPicker
{
    public List<SceneObject> colorList = [];

    protected override Color ColorAt(int index) => colorList[index].GetValue<ColorValue>().color;
}

/// <summary>Picks from a palette asset; the forerunner of <see cref="SelectColor"/>.</summary>
public sealed class SelectColorFromListOld : ColorPicker, IUpgradeable
{
    public ColorList colorList = null!;

    public void OnUpgrade() => UpgradeComponentHelper<SelectColor>.ReplaceComponentWithUndo(this, successor =>
        (successor.boolObj, successor.offColor, successor.onColor) = (selectionValueObj!, ColorAt(0), ColorAt(1)));

    protected override Color ColorAt(int index) => colorList.colors[index];
}

/// <summary>A colour between two others, by a number in 0..1 or else by a condition.</summary>
public sealed class ValueToColor : ColorNode
{
    public SceneObject? valueObj;
    public Color activeColor = Color.White;
    public Color inactiveColor = Color.Black;

    public override void GetDependencies(IList<ILogicNode> result) => LogicSystemUtils.GetNode(valueObj, result);

    /// <summary>Null when the object holds neither kind of value.</summary>
    internal static Color? ColorOf(SceneObject? valueObj, Color inactive, Color active) =>
        valueObj.FindValue<FloatValue>() is { } amount ? Color.Lerp(inactive, active, amount.value)
        : valueObj.FindValue<BoolValue>() is { } condition ? (condition.isTrue ? active : inactive)
        : null;

    protected override Color Evaluate() => ColorOf(valueObj, inactiveColor, activeColor) ?? Output.color;
}
