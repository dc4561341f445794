/*
 * Checks when objects, components and scenes really go away, and what their callbacks see
 * meanwhile. Destroy and Unload only make a request, which later frames carry out, while
 * DestroyNow acts before it returns. The tests therefore look at the state both before and after
 * running frames, and use the probes' diary for the order.
 */
namespace Vintermoor.Engine.Tests.Scenes;

public sealed class DestructionTests : ProbeTest
{
    [Fact]
    public void Destruction_waits_for_the_end_of_the_frame_and_disables_first()
    {
        // The request comes in the middle of a frame, so the late updates of that frame still run.
        // The second frame shows that nothing is called twice.
        var parent = new SceneObject("parent").With(Probe("parent", "update", self => self.Owner.Destroy()));
        parent.AddChild("child").With(Probe("child"));
        RunFrames(2);

        Assert.Equal(
            "parent.late child.late child.disable parent.disable child.destroy parent.destroy", Diary("late", "disable", "destroy"));
        Assert.True(World.ActiveScene.Roots.IsEmpty);
    }

    [Fact]
    public void A_destroyed_object_counts_as_missing()
    {
        var doomed = new SceneObject("doomed");
        var onChild = doomed.AddChild("child").Add(Probe("a"));
        var lone = new SceneObject("survivor").Add(Probe("b"));
        doomed.Destroy();
        // This destroys the component alone; its object survives and can still be searched.
        lone.Destroy();
        Assert.True(doomed.Exists());

        RunFrames();
        // Exists can be called on a null reference, which counts as missing too.
        Assert.False(doomed.Exists() || onChild.Exists() || onChild.Transform.Exists() || lone.Exists() || ((Probe?)null).Exists());
        Assert.Null(lone.Owner.Find<Probe>());
    }

    [Fact]
    public void Scenes_load_and_unload_between_frames_and_objects_know_when_theirs_is_unloading()
    {
        var wasUnloading = false;
        Restart(scenes:
        [
            SceneDefinition.From("base", () => { }),
            SceneDefinition.From("toy", () =>
                new SceneObject("a").Add(Probe("a", "disable", self => wasUnloading = self.Scene.IsUnloading))),
        ]);

        Assert.False(World.TryLoad("nowhere"));
        Assert.True(World.TryLoad("toy"));
        // The load has been accepted but waits for the next frame, so there is still one scene.
        Assert.Single(World.Scenes);
        RunFrames();
        Assert.Equal("a.wake a.enable", Diary());

        // The scene is made active first, so that unloading it also has to hand the active role
        // back to base.
        World.Unload(World.ActiveScene = World.Scenes[1]);
        RunFrames();
        Assert.True(wasUnloading);
        Assert.Equal("base", new SceneObject("later").Scene.Name);
    }

    [Fact]
    public void A_scene_that_fails_to_build_leaves_nothing_behind()
    {
        // Get throws because nothing on the object is an IDisposable. The empty diary then shows
        // that waking waits until the builder has finished.
        Assert.Throws<InvalidOperationException>(() => Build(() => { new SceneObject("a").With(Probe("a")).Get<IDisposable>(); }));
        Assert.Single(World.Scenes);
        Assert.Equal("", Diary());
    }

    [Fact]
    public void Reparenting_during_a_destruction_neither_saves_an_object_nor_skips_its_farewell()
    {
        var (doomed, elsewhere) = (new SceneObject("doomed"), new SceneObject("elsewhere"));
        var latecomer = new SceneObject("latecomer").With(Probe("latecomer"));
        var fugitive = doomed.AddChild("fugitive").Add(Probe("fugitive", "disable", self =>
        {
            // One object flees the doomed tree and another enters it while the tree is being
            // disabled; both must still get their destroy callback.
            self.Owner.SetParent(elsewhere);
            latecomer.SetParent(doomed);
        }));

        doomed.DestroyNow();

        Assert.Equal("fugitive.destroy latecomer.destroy", Diary("destroy"));
        Assert.False(fugitive.Exists() || latecomer.Exists());
        Assert.Equal(0, elsewhere.ChildCount);
    }
}
