/*
 * Stacks a group's layers in list order in every fixed step, handing each finished surface on as
 * the next layer's ground. Within a layer the ground is laid first, then the content is
 * integrated, and their sum becomes the surface. The slope push reads that fresh ground and
 * content, so it follows both.
 */
namespace Vintermoor.Toys.Curves;

/// <summary>Names the body, with a <see cref="Force2"/>, that a stacked layer pushes downhill.</summary>
public sealed class LayeredCurvePositionRef : Component
{
    public SceneObject positionObject = null!;
}

/// <summary>Lays each layer of its group on the one before, moves its content, and pushes its body down the slope beneath.</summary>
[Requires<LayeredCurveGroup>]
public sealed class LayeredCurveGroupStackedSimulation : Component
{
    private const float SlopeForce = 10000f;

    public float drag;

    protected override void OnFixedStep()
    {
        LayeredCurveState? below = null;
        foreach (var layer in Get<LayeredCurveGroup>().curves)
        {
            var ground = layer.baseState.Get<LayeredCurveState>();
            var content = layer.contentState.Get<LayeredCurveState>();
            var surface = layer.surfaceState.Get<LayeredCurveState>();
            // A layer with an empty curve leaves below unchanged, so the next one rests on the
            // last layer laid; a shorter, non-empty content or surface throws.
            if (!ground.PairsWith(content) || !ground.PairsWith(surface)) continue;

            Lay(ground, below);
            NativeArrayFloatUtils.Integrate(content.positions, content.velocities, content.accelerations, drag, Time.FixedStep);
            // Negative content adds nothing: over ground 2, content -0.5 gives 2 and content 1
            // gives 3.
            for (var i = 0; i < ground.Count; i++) surface.positions[i] = ground.positions[i] + Scalar.Max(content.positions[i], 0f);
            PushDownhill(layer, ground, content);
            below = surface;
        }
    }

    private static void Lay(LayeredCurveState ground, LayeredCurveState? below)
    {
        if (below is not null && ground.PairsWith(below))
        {
            Array.Copy(below.positions, ground.positions, ground.Count);
            Array.Copy(below.velocities, ground.velocities, ground.Count);
            Array.Copy(below.accelerations, ground.accelerations, ground.Count);
            return;
        }

        // With no layer laid beneath, the ground is flat and still at height 0.
        Array.Clear(ground.positions);
        Array.Clear(ground.velocities);
        Array.Clear(ground.accelerations);
    }

    private static void PushDownhill(LayeredCurve layer, LayeredCurveState ground, LayeredCurveState content)
    {
        using var loads = new Scratch<float>(ground.Count);
        NativeArrayFloatUtils.GetSlopes(loads.Span, ground.positions);
        NativeArrayFloatUtils.Mult(loads.Span, loads.Span, content.positions);
        var load = NativeArrayFloatUtils.GetAverage(loads.Span) * layer.Get<LayeredCurveWidth>().width / ground.Count;
        // Adjusts whatever the force already holds: a load of 0.002 takes 20 off X, and a negative
        // load raises it.
        layer.Get<LayeredCurvePositionRef>().positionObject.Get<Force2>().value.X -= SlopeForce * load;
    }
}
