using Vintermoor.Content.Kit;

namespace Vintermoor.Content.Toys;

/// <summary>Builds layered curves: height fields that rest on a profile, ripple, and can be pulled about.</summary>
/// <remarks>A curve is only numbers. It shows through a <see cref="Band"/>, which is also what the pointer takes hold of.</remarks>
public static class CurveKit
{
    private const float TickLength = 0.16f;

    extension(SceneObject parent)
    {
        /// <summary>A flat curve that nothing moves yet.</summary>
        public SceneObject Curve(string name, int samples, float width = 1f) => parent.AddChild(name).With(
            new LayeredCurveSubdivision { count = samples }, new LayeredCurveWidth { width = width }, new LayeredCurveState());

        /// <summary>A flat curve with the samples and width of another.</summary>
        public SceneObject CurveLike(string name, SceneObject model) =>
            parent.Curve(name, model.Get<LayeredCurveSubdivision>().count, model.Get<LayeredCurveWidth>().width)
                .With(new LayeredCurveReference { curve = model }, new UseCurveSettingsFromRef());

        /// <summary>A curve that keeps to a function of x, which runs from 0 to the width.</summary>
        public SceneObject Profile(int samples, float width, Func<float, float> heightAt) =>
            parent.Curve("Profile", samples, width).With(new LayeredCurveStateBeforeForce_SetValues
            {
                values = [.. Enumerable.Range(0, samples).Select(i => heightAt(width * i / (samples - 1)))],
            });

        /// <summary>A curve that starts on another and springs back to it.</summary>
        /// <remarks>Add a <see cref="LayeredCurveSimulation"/> unless it is stacked.</remarks>
        public SceneObject CurveResting(string name, SceneObject on, SpringSettings spring) => parent.CurveLike(name, on)
            .With(new LayeredCurveStateForce_CurveTarget { targetCurve = on, springSettings = spring, resetAtStart = true });

        /// <summary>Paints the area between a surface and a floor, or height 0, rightwards from the parent's origin.</summary>
        /// <param name="raisedBy">A curve that is added to the surface.</param>
        public SceneObject Band(SceneObject surface, Look look, SceneObject? floor = null, SceneObject? raisedBy = null, float z = 0f) =>
            parent.AddChild("Band", Vector2.Zero, z).Painted(look).With(
                new LayeredCurveShape { widthObj = surface, surfaceValuesObj = surface, baseValuesObj = floor, offsetsObj = raisedBy },
                new PolyPointShapeDataToShape());

        /// <summary>An upright axis from the parent's origin, with ticks on its left, the top one numbered, and an arrow.</summary>
        public SceneObject MeasuringAxis(string unit, float height, float topValue, int intervals)
        {
            var axis = parent.AddChild("Axis", Vector2.Zero, Depth.Axes);
            var label = axis.Label(unit, Vector2.Zero, HorizontalAlign.Right);
            label.Get<TextRenderer>().Box = new Rect(-2.3f, -0.3f, 2f, 0.6f);
            var arrow = axis.AddChild("Arrow");
            arrow.Chevron(new Vector2(0f, -0.06f), 90f, Palette.Ink, size: 0.14f);
            arrow.Line([new(0f, -0.6f), Vector2.Zero], Look.Line(Palette.Ink));
            return axis.With(new IndicatorWithLabels
            {
                height = height,
                maxIndicatorValue = topValue,
                indicatorCount = intervals,
                label = unit,
                labelDir = IndicatorDirection.Left,
                labelPadding = 0.6f,
                strokeWidth = Look.Outline,
                mainLine = axis.AddChild("Line").Painted(Look.Line(Palette.Ink)).With(new LineShape()),
                arrowLine = arrow,
                labelObj = label,
                indicatorGroup = axis.AddChild("Ticks").With(new IndicatorGroup { prefab = TickTemplate() }),
            });
        }
    }

    extension(SceneObject curve)
    {
        /// <summary>Ties neighbouring samples together. Above about 3,000 the step cannot keep up.</summary>
        public SceneObject Taut(float tension) => curve.With(new LayeredCurveStateForce_Relax { springSettings = new(tension, 0f) });

        /// <summary>Keeps the curve in slow, uneven motion.</summary>
        public SceneObject Stirred(float force, float waves, float pace, float seed = 0f) => curve.With(
            new LayeredCurveStateForce_Noise { amplitude = force, positionScale = waves, scrollSpeed = pace, positionOffset = seed });

        /// <summary>The speed of the curve's fastest sample.</summary>
        public FloatValue Activity() => curve.Wire(new LayeredCurveActivityToFloat { curveObj = curve });
    }

    /// <summary>Lets the pointer pull a band's surface, as far as the reach to either side. Returns whether it is held.</summary>
    public static BoolValue Pullable(this SceneObject band, float reach, SpringSettings grip) => band.With(
        new PolygonCollider { IsTrigger = true, CollidesWith = 0 },
        new ShapeCollider(),
        new GrabbableLayer { curveShape = band },
        new LayeredCurveStateForce_GrabbingPositionOffset { maxInfluence = 0f, minInfluence = reach, springSettings = grip }).Held();

    private static SceneObject TickTemplate()
    {
        var tick = SceneObject.CreateTemplate("Tick").With(new IndicatorValue());
        return tick.With(new IndicatorLabelControl
        {
            up = Arm(Vector2.UnitY),
            down = Arm(-Vector2.UnitY),
            left = Arm(-Vector2.UnitX),
            right = Arm(Vector2.UnitX),
            upLabel = Number(Vector2.UnitY, HorizontalAlign.Center),
            downLabel = Number(-Vector2.UnitY, HorizontalAlign.Center),
            leftLabel = Number(-Vector2.UnitX, HorizontalAlign.Right),
            rightLabel = Number(Vector2.UnitX, HorizontalAlign.Left),
        });

        SceneObject Arm(Vector2 side) => tick.Line([Vector2.Zero, side * TickLength], Look.Line(Palette.Ink));

        SceneObject Number(Vector2 side, HorizontalAlign align) =>
            tick.Label("", side * TickLength * 2f, align).With(new IndicatorLabel { indicator = tick });
    }
}
