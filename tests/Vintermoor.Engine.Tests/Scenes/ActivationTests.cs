/*
 * Pins down when components wake, enable, disable and get their first frame as objects are
 * switched, built, extended and reparented. Probes write their callbacks into the diary of
 * ProbeTest, some run an action inside one, and a test compares the whole sequence. Reading the
 * diary also empties it, so each comparison covers only what happened since the last read.
 */
namespace Vintermoor.Engine.Tests.Scenes;

public sealed class ActivationTests : ProbeTest
{
    [Fact]
    public void Activating_wakes_everything_once_then_enables_parents_first()
    {
        var parent = new SceneObject("parent", active: false);
        var child = parent.AddChild("child").With(Probe("child"));
        // Its own flag is off, so it must stay silent when the parent is switched on.
        parent.AddChild("off", active: false).With(Probe("off"));
        parent.Add(Probe("parent"));
        // A disabled component still wakes along with its object, but gets no enable.
        parent.Add(Probe("disabled")).Enabled = false;
        Assert.True(child is { Active: true, ActiveInHierarchy: false });
        Assert.Equal("", Diary());

        parent.Active = true;
        Assert.Equal("parent.wake disabled.wake child.wake parent.enable child.enable", Diary());

        parent.Active = false;
        parent.Active = true;
        // Children are disabled before parents, the reverse of enabling, and no second wake
        // appears.
        Assert.Equal("child.disable parent.disable parent.enable child.enable", Diary());
    }

    [Fact]
    public void Callbacks_may_switch_objects_in_the_middle_of_an_activation()
    {
        Build(() =>
        {
            var hidden = new SceneObject("hidden", active: false).With(Probe("hidden"));
            // The nested activation runs to its end inside a's wake, which is why hidden is
            // enabled before b has even woken.
            new SceneObject("a").Add(Probe("a", "wake", _ => hidden.Active = true));
            new SceneObject("b").Add(Probe("b", "enable", self => self.Owner.Active = false));
        });

        Assert.Equal("a.wake hidden.wake hidden.enable b.wake a.enable b.enable b.disable", Diary());
    }

    [Fact]
    public void A_component_reads_as_disabled_inside_its_disable_callback()
    {
        bool? seen = null;
        new SceneObject("a").With(Probe("a", "disable", self => seen = self.IsActiveAndEnabled)).Active = false;
        // A null also fails here, so the test can't pass if the callback is never run.
        Assert.False(seen);
    }

    [Fact]
    public void Companions_are_added_and_woken_unless_the_author_supplies_them()
    {
        var added = new SceneObject("live").Add<NeedsProbe>();
        Assert.True(added.Get<Probe>().IsActiveAndEnabled);

        var authored = Build(() => new SceneObject("built").With(new NeedsProbe(), Probe("mine")));
        // A companion added on top of the authored probe would make the count 3.
        Assert.Equal(2, authored.Components.Length);
    }

    [Fact]
    public void The_first_frame_callback_precedes_every_update_even_when_created_in_mid_step()
    {
        new SceneObject("maker").Add(Probe("maker", "step", self => self.Owner.Add(Probe("new"))));
        Diary();

        // This makes two steps of 0.02. The new probe misses the step that created it, and gets
        // its first frame before the second one. The maker's script runs once only, so no further
        // probe is added.
        Host.Frame(0.04);
        Assert.Equal("maker.first maker.step new.first maker.step new.step maker.update new.update", Diary("first", "step", "update"));
    }

    [Fact]
    public void A_first_frame_callback_may_ask_for_the_others_early()
    {
        // The call from b is nested in a pass already under way, yet no component may be called
        // twice.
        new SceneObject("all").With(Probe("a"), Probe("b", "first", _ => World.RunFirstFrames()), Probe("c"));

        RunFrames();
        Assert.Equal("a.first b.first c.first", Diary("first"));
    }

    [Fact]
    public void Reparenting_is_immediate_and_keeps_the_world_placement()
    {
        var parent = new SceneObject("parent", active: false);
        (parent.Transform.Position2, parent.Transform.Angle, parent.Transform.LocalScale) = (new(3f, 0f), 90f, new(2f));
        var child = new SceneObject("child").With(Probe("child"));
        child.Transform.Position2 = new(3f, 4f);

        child.SetParent(parent);
        Assert.Equal("child.disable", Diary("disable"));
        // The world offset (0, 4), turned back by 90 degrees and halved by the parent's scale,
        // gives (2, 0).
        Near.Equal(new Vector2(2f, 0f), child.Transform.LocalPosition2);
        Near.Equal(-90f, child.Transform.LocalAngle, 1e-3f);

        parent.Transform.Position2 = Vector2.Zero;
        // With the parent at the origin the child lies at (0, 4). Its world angle is still 0 and
        // its world scale 1, so its point (1, 0) lands on (1, 4).
        Near.Equal(new Vector2(1f, 4f), child.Transform.TransformPoint(Vector2.UnitX));
        Near.Equal(Vector2.UnitX, child.Transform.InverseTransformPoint(new Vector2(1f, 4f)));
        Assert.Throws<InvalidOperationException>(() => parent.SetParent(child));
    }

    [Requires<Probe>]
    private sealed class NeedsProbe : Component;
}
