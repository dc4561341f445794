using Comparison = Vintermoor.Foundation.Logic.ComparisonNode.ConditionOperator;

namespace Vintermoor.Content.Kit;

/// <summary>Wires the value graph in sentences: <c>height.AtLeast(3f).HeldFor(0.5f).Shows(badge)</c>.</summary>
/// <remarks>
/// Every node gets an object of its own, in a child called "Logic" of the object that the sentence starts from. So a
/// sentence is cloned with a template, and stops with a stage of a sequence.
/// </remarks>
public static class Wiring
{
    private const string HolderName = "Logic";

    /// <summary>Quick, with one visible overshoot.</summary>
    public static readonly SpringSettings Bouncy = new(320f, 0.45f);

    /// <summary>Quick, without overshoot.</summary>
    public static readonly SpringSettings Smooth = new(160f, 1f);

    /// <summary>Adds a node and returns the value it writes.</summary>
    public static TValue Wire<T, TValue>(this SceneObject scope, ValueNode<T, TValue> node)
        where T : struct where TValue : ValueComponent<T>, new() => Place(scope, node).GetOrAdd<TValue>();

    /// <summary>Adds any component that writes a value on its own object, and returns that value.</summary>
    public static TValue Wire<TValue>(this SceneObject scope, Component writer) where TValue : Component, new() =>
        Place(scope, writer).GetOrAdd<TValue>();

    public static BoolValue All(this SceneObject scope, params IEnumerable<BoolValue> conditions) =>
        scope.Wire(new MathOperationBool { inputs = [.. conditions.Select(condition => condition.Owner)] });

    public static BoolValue Any(this SceneObject scope, params IEnumerable<BoolValue> conditions) =>
        scope.Wire(new MathOperationBool
        {
            inputs = [.. conditions.Select(condition => condition.Owner)],
            operation = MathOperationBool.Operation.Or,
        });

    /// <summary>How many are true. The number is also there as a float, through <c>AsFloat</c>.</summary>
    public static IntValue CountOf(this SceneObject scope, params IEnumerable<BoolValue> conditions) =>
        scope.Wire<IntValue>(new BoolGroupToInt
        {
            boolValues = [.. conditions.Select(condition => condition.Owner)],
            mode = BoolGroupToInt.Mode.Count,
        });

    extension(BoolValue condition)
    {
        public BoolValue Not() => condition.Owner.Wire(new InvertOperator { input = condition });

        public BoolValue And(BoolValue other) => condition.Owner.All(condition, other);

        /// <summary>True once the condition has been true for so long without a break.</summary>
        public BoolValue HeldFor(float seconds) => condition.Owner.Wire(new DelayedBool { inputBool = condition, delay = seconds });

        /// <summary>True while the condition is, and for so long afterwards.</summary>
        public BoolValue Lingering(float seconds) => condition.Latched().And(condition.Not().HeldFor(seconds).Not());

        /// <summary>True from the first time the condition is.</summary>
        public BoolValue Latched() => condition.Owner.Wire(new BoolLatch { boolValue = condition });

        public FloatValue Choose(FloatValueLogicRef off, FloatValueLogicRef on) =>
            condition.Owner.Wire(new BoolToFloat { boolValue = condition, offValue = off, onValue = on });

        /// <summary>A colour that fades from one to the other as the condition changes.</summary>
        public ColorValue Choose(Color off, Color on) =>
            condition.Owner.Wire(new LerpColor { start = off, end = on, lerp = condition.Choose(0f, 1f).Sprung(settings: Smooth) });

        /// <summary>Keeps an object active exactly while the condition is true.</summary>
        public BoolValue Shows(SceneObject target) => condition.Switches(target, invert: false);

        public BoolValue Hides(SceneObject target) => condition.Switches(target, invert: true);

        public BoolValue Enables(Component target)
        {
            target.Enabled = false;
            condition.Owner.Add(new BoolToComponentEnabled { target = target });
            return condition;
        }

        /// <summary>Plays a sound when the condition turns true, and perhaps another when it turns false.</summary>
        public BoolValue Plays(SoundDefinition? on, SoundDefinition? off = null)
        {
            condition.Owner.Add(new BoolSound { onSound = on, offSound = off });
            return condition;
        }

        private BoolValue Switches(SceneObject target, bool invert)
        {
            target.Active = invert;
            condition.Owner.Add(new BoolToObjectEnabled { target = target, invert = invert });
            return condition;
        }
    }

    extension(FloatValue number)
    {
        public BoolValue AtLeast(FloatValueLogicRef limit) =>
            number.Owner.Wire(new MathFloatComparison { input0 = number, input1 = limit });

        public BoolValue AtMost(FloatValueLogicRef limit) =>
            number.Owner.Wire(new MathFloatComparison { input0 = number, operation = Comparison.SmallerEqual, input1 = limit });

        public BoolValue Near(float target, float within) => number.AtLeast(target - within).And(number.AtMost(target + within));

        public FloatValue Plus(FloatValueLogicRef other) => number.Combined(MathOperationFloat.Operation.Add, other);

        public FloatValue Minus(FloatValueLogicRef other) => number.Combined(MathOperationFloat.Operation.Subtract, other);

        public FloatValue Times(FloatValueLogicRef other) => number.Combined(MathOperationFloat.Operation.Multiply, other);

        public FloatValue Combined(MathOperationFloat.Operation operation, FloatValueLogicRef other) =>
            number.Owner.Wire(new MathOperationFloat { valueA = number, operation = operation, valueB = other });

        public FloatValue Remap(float fromMin, float fromMax, float toMin = 0f, float toMax = 1f) =>
            number.Owner.Wire(
                new RemapFloat { input = number, inputMin = fromMin, inputMax = fromMax, outputMin = toMin, outputMax = toMax });

        /// <summary>How fast the number changes, either way, in units a second.</summary>
        public FloatValue Speed() =>
            number.Owner.Wire(
                new MathOperationAbs { input = number.Owner.Wire<FloatValue>(new GetFloatValueVelocity { floatValue = number }) });

        /// <summary>Follows the number on a spring, by default a bouncy one.</summary>
        public FloatValue Sprung(float from = 0f, SpringSettings? settings = null)
        {
            var sprung = number.Owner.Wire<FloatValue>(new FloatSpring { targetValue = number, springSettings = settings ?? Bouncy });
            sprung.value = from;
            return sprung;
        }
    }

    extension(IntValue count)
    {
        public BoolValue AtLeast(int limit) => count.Owner.Wire(new MathIntComparison { input0 = count, input1 = limit });

        public BoolValue AtMost(int limit) =>
            count.Owner.Wire(new MathIntComparison { input0 = count, operation = Comparison.SmallerEqual, input1 = limit });

        /// <summary>Only for counters, which write both kinds of number.</summary>
        public FloatValue AsFloat() => count.Owner.GetOrAdd<FloatValue>();
    }

    extension(SceneObject target)
    {
        public SceneObject ScaledBy(FloatValue scale) => target.With(new FloatToScale { value = scale });

        public SceneObject FilledBy(ColorValue color) =>
            target.With(new ShapeColorFromColorValue { colorValueObj = color, applyStroke = false });

        public SceneObject StrokedBy(ColorValue color) =>
            target.With(new ShapeColorFromColorValue { colorValueObj = color, applyFill = false });
    }

    private static SceneObject Place(SceneObject scope, Component component)
    {
        var holder = scope.Parent is { Name: HolderName } shared
            ? shared
            : Array.Find(scope.Children.ToArray(), child => child.Name == HolderName) ?? scope.AddChild(HolderName);
        return holder.AddChild(component.GetType().Name).With(component);
    }
}
