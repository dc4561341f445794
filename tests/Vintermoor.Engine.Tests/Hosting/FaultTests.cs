/*
 * Breaks components, subscribers and an asset on purpose, then checks that the rest still runs and
 * that the log names the faults. TakeLogged collects the errors.
 */
namespace Vintermoor.Engine.Tests.Hosting;

/// <summary>Faults in what the engine calls outside the component callbacks, which must not end the game either.</summary>
public sealed class FaultTests : GameTest
{
    [Fact]
    public void A_frame_survives_components_that_lose_what_they_need()
    {
        new SceneObject("canvas").Add<Canvas>().Get<UIRect>().DestroyNow();
        // The joint brought this body with it. Losing it is no error, so the joint is missing from
        // the list below.
        new SceneObject("joint").Add(new TargetJoint { Target = Vector2.One }).Get<RigidBody>().DestroyNow();
        new SceneObject("plain").Transform.Destroy();

        RunFrames();
        Assert.Equal(["Canvas on canvas", "Transform on plain"], TakeLogged(Severity.Error).Select(SourceOf).Distinct());

        // Cuts "In Canvas on canvas: ..." down to "Canvas on canvas".
        static string SourceOf(string message) => message["In ".Length..message.IndexOf(':')];
    }

    [Fact]
    public void Every_subscriber_hears_of_a_new_output_and_of_the_end_whatever_the_others_throw()
    {
        var heard = new List<string>();
        // The thrower subscribes first, so a plain event call would never reach the listener after
        // it.
        AudioOutput.ConfigurationChanged += _ => throw new InvalidOperationException();
        AudioOutput.ConfigurationChanged += _ => heard.Add("output");
        AssetStore.Enable(new FaultyAsset());
        AppInfo.Ended += () => throw new InvalidOperationException();
        AppInfo.Ended += () => heard.Add("end");

        AudioOutput.Restart();
        Host.Dispose();

        Assert.Equal(["output", "end"], heard);
        // One error each from the output handler, the end handler and the asset's OnDisable.
        Assert.Equal(3, TakeLogged(Severity.Error).Count);
    }

    private sealed class FaultyAsset : DataAsset
    {
        protected override void OnDisable() => throw new InvalidOperationException();
    }
}
