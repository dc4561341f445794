/*
 * Checks how an animation graph drives the scale of a child called Bubble. The constructor builds
 * the graph on a template and clones it, and the tests steer the clone, run frames and read the
 * scale back. Expected values rest on frames of 0.02 s, the first of which shows a state at its
 * start.
 */
namespace Vintermoor.Engine.Tests.Animation;

public sealed class AnimationControllerTests : GameTest
{
    private readonly SceneObject template;
    private readonly AnimationController controller;

    public AnimationControllerTests()
    {
        var graph = new AnimationGraph()
            .State("idle")
            .State("pop", Scaling(KeyframeCurve.Linear(0f, 0f, 1f, 2f)))
            .State("shown", Scaling(KeyframeCurve.Constant(3f)))
            .OnTrigger("pop", from: null, to: "pop")
            .OnEnd("pop", "idle")
            .OnFlag("isVisible", true, from: null, to: "shown", blendSeconds: 0.2f)
            .OnFlag("isVisible", false, from: "shown", to: "idle");
        template = SceneObject.CreateTemplate("Entry").With(new AnimationController { Graph = graph });
        template.AddChild("Bubble");
        controller = template.Clone().Get<AnimationController>();
    }

    private float Scale => controller.Owner.GetChild(0).Transform.LocalScale.X;

    [Fact]
    public void ATriggerPlaysItsClipOnceOnTheCloneAndLeavesTheAuthoredValue()
    {
        controller.Fire("pop");
        RunFrames();
        Assert.Equal(0f, Scale);
        // The first frame showed time 0, so ten more reach 0.2 s, where a curve rising by 2 a
        // second gives 0.4.
        RunFrames(10);
        Near.Equal(0.4f, Scale);
        Assert.Equal(Vector3.One, template.GetChild(0).Transform.LocalScale);

        // The clip has ended by then, and idle has no clip, so the authored scale of 1 returns.
        RunFor(1);
        Assert.Equal(("idle", 1f), (controller.StateName, Scale));
        Assert.Equal(0, BytesAllocatedByFrames());
    }

    [Fact]
    public void AFlagBlendsIntoItsStateAndHoldsIt()
    {
        controller.SetFlag("isVisible", true);
        // Five frames after the first make 0.1 s, half of the blend, so the scale is halfway from
        // 1 to 3.
        RunFrames(6);
        Near.Equal(2f, Scale);
        RunFor(1);
        Assert.Equal(3f, Scale);

        controller.SetFlag("isVisible", false);
        RunFrames();
        Assert.Equal(1f, Scale);
        Assert.Throws<ArgumentException>(() => controller.Play("unknown"));
    }

    [Theory]
    [InlineData(false, "idle", 1f)]
    [InlineData(true, "pop", 0.4f)]
    public void DisablingStartsOverUnlessTheStateIsKept(bool keepsState, string state, float scale)
    {
        controller.KeepsState = keepsState;
        controller.Play("pop");
        RunFrames(10);
        controller.Owner.Active = false;
        // Disabled frames don't advance the clip: 10 before and 1 after reach 0.2 s, hence 0.4 if
        // the state is kept.
        RunFrames(10);
        controller.Owner.Active = true;
        RunFrames();

        Assert.Equal(state, controller.StateName);
        Near.Equal(scale, Scale);
    }

    private static AnimationClip Scaling(KeyframeCurve curve) => new(new AnimationTrack(AnimatedProperty.Scale, curve, "Bubble"));
}
