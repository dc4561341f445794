/*
 * Checks what cloning copies, shares, resets and redirects, and when a clone wakes. Sample carries
 * one field for each of these rules, and its wake callback records the parent and position it
 * finds. A template never wakes, so a null record tells a sleeping object from a live one.
 */
namespace Vintermoor.Engine.Tests.Scenes;

public sealed class CloneTests : GameTest
{
    [Fact]
    public void A_clone_copies_authored_fields_deeply_and_redirects_inner_references()
    {
        var outside = new SceneObject("outside");
        var template = SceneObject.CreateTemplate("template");
        var inner = template.AddChild("inner", active: false);
        var original = template.Add(new Sample
        {
            Speed = 3f,
            counter = 9,
            asset = new Palette(),
            links = [new Link { target = inner, weights = [1f] }, new Link { target = outside }],
            outline = new Outline { points = [Vector2.One], anchor = inner.Transform },
        });
        original.Remember(7);

        var copy = template.Clone().Get<Sample>();

        // Speed is copied through its marked backing field, while the transient counter and the
        // unmarked Remembered start again at zero.
        Assert.Equal((3f, 0, 0), (copy.Speed, copy.counter, copy.Remembered));
        // A data asset is shared by reference and not copied.
        Assert.Same(original.asset, copy.asset);
        Assert.Equal([copy.Owner.GetChild(0), outside], copy.links.Select(link => link.target));
        Assert.Same(copy.Owner.GetChild(0).Transform, copy.outline.anchor);
        Assert.False(copy.Owner.GetChild(0).Active);

        // Changing the copy shows that the array inside the struct and the list inside the class
        // are its own, not shared with the original.
        copy.links[0].weights[0] = 2f;
        copy.outline.points.Clear();
        Assert.Equal((1f, 1, inner), (original.links[0].weights[0], original.outline.points.Count, original.links[0].target));
    }

    [Fact]
    public void A_template_stays_asleep_and_its_clone_is_parented_and_placed_before_it_wakes()
    {
        var template = SceneObject.CreateTemplate("template").Add<Sample>();
        var parent = new SceneObject("parent");
        parent.Transform.Position2 = Vector2.One;

        var copy = template.Owner.Clone(new Vector3(5f, 6f, 0f), Quaternion.Identity, parent).Get<Sample>();

        Assert.Null(template.wokeAt);
        // The position is in world space: the parent at (1, 1) isn't added to it.
        Assert.Equal((parent, new Vector2(5f, 6f)), copy.wokeAt);
    }

    [Fact]
    public void An_object_can_be_cloned_under_itself()
    {
        var root = new SceneObject("root");
        root.AddChild("child");
        // The count is 1 because the copy holds only the child that was there before, and not
        // itself.
        Assert.Equal(1, root.Clone(root).ChildCount);
    }

    [Fact]
    public void A_template_inside_a_clone_is_still_a_template()
    {
        var spawner = new SceneObject("spawner");
        SceneObject.CreateTemplate("spawn").With(new Sample()).SetParent(spawner);

        Assert.Null(spawner.Clone().GetChild(0).Get<Sample>().wokeAt);
    }

    /// <summary>
    /// Copying this struct by value alone would still share its array and leave its target pointing
    /// at the template.
    /// </summary>
    private struct Link
    {
        public SceneObject target;
        public float[] weights;
    }

    private sealed class Outline
    {
        public List<Vector2> points = [];
        public Transform? anchor;
    }

    private sealed class Palette : DataAsset;

    private sealed class Sample : Component
    {
        public Palette? asset;
        public List<Link> links = [];
        public Outline outline = new();
        [Transient] public int counter;
        /// <summary>
        /// Being transient, this is never carried over, so a value in a clone can only come from
        /// its own wake.
        /// </summary>
        [Transient] public (SceneObject?, Vector2)? wokeAt;

        [field: Authored]
        public float Speed { get; set; }

        public int Remembered { get; private set; }

        public void Remember(int value) => Remembered = value;

        protected override void OnWake() => wokeAt = (Owner.Parent, Transform.Position2);
    }
}
