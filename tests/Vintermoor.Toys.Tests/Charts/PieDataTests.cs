/*
 * Checks the components that read, fill, label and animate a pie's segments. Pies are mostly
 * written as strings of labels through helpers inherited from PieTest, and read back the same way,
 * so order and repetition are visible in the test data. Three groups follow one another: goals
 * that judge a pie's contents, queues that add segments over time, and legends that mirror
 * segments. The rest covers label dealing, easing, boosting and pictures chosen by colour. Since
 * components act over frames, each change is followed by a run before anything is asserted.
 */
namespace Vintermoor.Toys.Tests.Charts;

public sealed class PieDataTests : PieTest
{
    /// <summary>
    /// A pie is a ring, so the two a's of "a b b a" touch across the start and form one run. A
    /// single colour or an empty pie does not count as sorted.
    /// </summary>
    [Theory]
    [InlineData("a a b b", true)]
    [InlineData("a b b a", true)]
    [InlineData("a b a b", false)]
    [InlineData("a a", false)]
    [InlineData("", false)]
    public void APieIsSortedWhenEachOfSeveralColoursLiesInOneRun(string labels, bool isSorted)
    {
        var pie = Pie(labels);
        pie.Add(new PieDefragmentedToBool { pieObject = pie });
        RunFrames();
        Assert.Equal(isSorted, pie.Get<BoolValue>().isTrue);
    }

    /// <summary>
    /// "A" meets the only-element goal, which ignores case but wants exactly one segment, as "a a"
    /// fails it. The other two goals tell "A" from "a". An empty pie counts as finished, though it
    /// has no element.
    /// </summary>
    [Theory]
    [InlineData("a a", true, false, true)]
    [InlineData("a b", false, false, true)]
    [InlineData("A", false, true, false)]
    [InlineData("", true, false, false)]
    public void LabelGoalsDifferInCountAndCase(string labels, bool finished, bool hasOnly, bool has)
    {
        var pie = Pie(labels).With(new PieFinishIfElementLeft { elementsLabel = ["a"] });
        var only = pie.AddChild("only").Add(new PieHasOnlyElementToBool { pieObject = pie, label = "a" });
        var any = pie.AddChild("any").Add(new PieHasElementToBool { pieObject = pie, requiredElement = "a" });
        var alarm = pie.AddChild("alarm", active: false);
        pie.Add(new PieSetActiveIfElementIsMissing { pieObj = pie, targetObj = alarm, elementLabel = "a" });
        RunFrames();
        Assert.Equal((hasOnly, has, !has), (only.Output.isTrue, any.Output.isTrue, alarm.Active));

        // A foreign label keeps a pie from finishing, as "a b" shows. Where the goal was already
        // met, it must stay met after z arrives.
        Insert(pie, "z");
        RunFrames();
        Assert.Equal(finished, pie.Get<BoolValue>().isTrue);
    }

    [Fact]
    public void SourcesTakeTurnsSkipColoursInThePieAndStopAtTheCap()
    {
        var pie = Pie("a");
        SceneObject Source(params string[] labels) =>
            pie.AddChild("source").With(new PieDataQueueAuto { items = [.. labels.Select(label => Item(label))] });
        var adder = new PieDataQueueAdderAuto
        {
            targetQueue = pie,
            sources = [Source("x", "y"), Source("a", "b", "c")],
            maxCount = 3,
        };
        pie.With(new PieDataQueue { pieObject = pie, timeInterval = 1f, timeRemaining = 1f }, adder);
        // The first item waits for timeRemaining, so nothing may have come after 0.9 seconds.
        RunFor(0.9);
        Assert.Equal("a", Labels(pie));
        RunFor(5);
        // One label came from each source. The second source's a is passed over because the pie
        // already has it, and the cap of 3 holds back c and y although there was time for them.
        Assert.Equal("a b x", Labels(pie));

        pie.Add(new PieIncreaseMaxCountAfterQueue { queueObj = pie, minAddedCount = 1, maxCount = 9 });
        // The raised cap of 9 is never reached: the sources run dry at five segments, and these
        // nine seconds leave ample time for the last two.
        RunFor(9);
        Assert.Equal("a b x c y", Labels(pie));
    }

    [Fact]
    public void OnlyListedLabelsThatAreMissingComeFromAnotherPie()
    {
        var pie = Pie("b");
        pie.With(
            new PieDataQueue { pieObject = pie, timeInterval = 0.1f },
            new PieDataQueueFromRef { sourcePie = Pie("a b c"), targetQueue = pie, includeOnly = ["b", "c"] });
        RunFor(1);
        // Of the source's labels, a is not listed and b is already there, which leaves c.
        Assert.Equal("b c", Labels(pie));
    }

    /// <summary>
    /// Only labels that come earlier in the order count as neighbours, and the closest one present
    /// wins: e goes after d, not after b. In "d a" that is a, although the pie itself is out of
    /// order. With no earlier label, as for a, or one unknown to the order, as for z, the segment
    /// goes to the end.
    /// </summary>
    [Theory]
    [InlineData("b d", "c", "b c d")]
    [InlineData("b d", "a", "b d a")]
    [InlineData("b c d", "e", "b c d e")]
    [InlineData("d a", "b", "d a b")]
    [InlineData("c a", "b", "c a b")]
    [InlineData("b d", "z", "b d z")]
    public void AQueueWithAnOrderPutsAReturningLabelAfterTheNearestOneBeforeIt(string labels, string returning, string after)
    {
        var pie = Pie(labels);
        var queue = pie.Add(new PieDataQueue { pieObject = pie, timeInterval = 0.1f, order = ["a", "b", "c", "d", "e"] });
        queue.items.Add(Item(returning));
        RunFor(0.5);
        Assert.Equal(after, Labels(pie));
    }

    [Fact]
    public void TheLegendFollowsTheActivePieAndSkipsUnlabelledSegments()
    {
        var (first, second) = (Pie("a"), Pie("x y").With(new ReverseLabelOrder()));
        Insert(second, "", at: 1);
        var legend = Build(() => new SceneObject("legend").With(
            new PieLabels { prefab = LegendEntry() }, new UseActivePieForLabels { allPies = [first, second] }));
        // The query is evaluated afresh at each call, so every assertion sees the legend as it is
        // then.
        IEnumerable<(string, Color)> Shown() => legend.Get<PieLabels>().instances.Select(entry => entry.Get<ColorTextLabel>())
            .Select(entry => (entry.textObj.Get<UILabel>().Text, entry.colorObj.Get<UIImage>().Color));

        RunFrames(2);
        // Both pies are active and the later one in allPies is shown. Its labels come reversed,
        // and the unlabelled segment between them gets no entry.
        Assert.Equal([("y", ColorOf("y")), ("x", ColorOf("x"))], Shown());

        second.Active = false;
        RunFrames();
        Assert.Equal([("a", ColorOf("a"))], Shown());

        first.Active = false;
        RunFrames();
        Assert.Empty(Shown());
    }

    [Fact]
    public void LegendIconsGoBySegmentAndSegmentsWithoutOneKeepTheirColour()
    {
        var pie = Pie("x y z");
        // The segments are now x, unlabelled, y, z. Icons are picked by segment index, not by
        // legend row, so the second icon goes unused and y gets the third.
        Insert(pie, "", at: 1);
        var icon = new BitmapTexture(Bitmap.Paint(1, 1, _ => Color.Red));
        var icons = Enumerable.Range(0, 4).Select(_ => new Sprite(icon)).ToList();
        var legend = Build(() => new SceneObject("legend").With(
            new PieLabels { pieObject = pie, prefab = LegendEntry() }, new PieLabelIcons { icons = icons }));
        RunFrames(2);

        var shown = legend.Get<PieLabels>().instances.Select(entry => entry.Get<ColorTextLabel>()).ToArray();
        Assert.Equal(["x", "y", "z"], shown.Select(entry => entry.textObj.Get<UILabel>().Text));
        Assert.Equal([icons[0], icons[2], icons[3]], shown.Select(entry => entry.colorObj.Get<UIImage>().Sprite));
        // An image's colour tints its sprite, so it has to be white for the icon to keep its own
        // colours.
        Assert.All(shown, entry => Assert.Equal(Color.White, entry.colorObj.Get<UIImage>().Color));

        // With too few icons, the segments past the end show their colour.
        icons.RemoveAt(3);
        // The legend's component works on this same list, so shortening it here is enough. Only z,
        // at index 3, loses its icon; y at index 2 keeps its own and stays white.
        RunFrames(2);
        Assert.Equal(ColorOf("z"), shown[2].colorObj.Get<UIImage>().Color);
        Assert.Equal(Color.White, shown[1].colorObj.Get<UIImage>().Color);
    }

    [Fact]
    public void UpgradedLabelsAreDealtToEachPieOneFurtherOn()
    {
        var pies = Build(() =>
        {
            var root = new SceneObject("pies").With(new PieSegmentsDistributeLabels());
            var pies = Enumerable.Range(0, 2).Select(_ => root.AddChild("pie").With(
                new SetPieRefArcs { arcPrefab = SegmentTemplate(), items = [default, default, default] })).ToList();
            root.Add(new PieSegments { segments = [.. "a b c d e".Split(' ').Select(text => new PieSegments.DataPoint(Color.Red, text))] })
                .OnUpgrade();
            return pies;
        });
        RunFrames();

        // Each pie has three items and starts one label after the pie before it: the first at a,
        // the second at b. The last label, e, is left over.
        Assert.Equal(["a b c", "b c d"], pies.Select(Labels));
        // The items carry no values, so labelling them must not open any arc.
        AssertSpans(pies[0], 0f, 0f, 0f);
    }

    [Fact]
    public void SegmentsEaseToTheirTargetsInHalfASecondWithoutOvershooting()
    {
        var segments = Build(() => new List<SceneObject>
        {
            new SceneObject("first").With(new PieValue { value = 1f }),
            new SceneObject("second").With(new PieValue { value = 1f }),
        });
        var pie = Build(() => new SceneObject("pie").With(new PieSegmentObjects { segments = segments }));
        // There are three targets for two segments. The surplus 7 must be ignored, and the second
        // segment already stands at its target of 1.
        pie.Add(new PieMoveToTarget { values = [3f, 1f, 7f] });
        var (first, second) = (segments[0].Get<PieValue>(), segments[1].Get<PieValue>());

        // A critically damped approach covers all but 3 / e² of the way in its smoothing time.
        RunFor(0.5);
        // The gap is 3 - 1 = 2, of which 3 / 7.39 = 0.406 is left, so the value should be near
        // 2.19.
        Near.Equal(3f - 2f * 3f / MathF.Exp(2f), first.value, 0.1f);

        // The peak is tracked over every frame, because an overshoot that had settled again would
        // not show in the final value.
        var highest = first.value;
        for (var frame = 0; frame < 200; frame++)
        {
            RunFrames();
            highest = MathF.Max(highest, first.value);
        }
        // The lower bound proves that the target was reached, the upper one that it was never
        // passed.
        Assert.InRange(highest, 2.999f, 3f);
        Near.Equal(3f, first.value, 1e-3f);
        Assert.Equal(1f, second.value);
    }

    [Fact]
    public void OnlyTheLastRivalOfTheLabelledSegmentIsBoosted()
    {
        var pie = Pie("a b c");
        var boosts = Segments(pie).Select(segment => segment.Add(new ArcTargetAngleBoost())).ToArray();
        pie.Add(new PieBoostLastBigElement { pieObject = pie, labelOfOtherElement = "a" });
        RunFrames(3);
        Assert.All(boosts, boost => Assert.False(boost.Enabled));

        // The third segment is taken out of the list as well as destroyed. That leaves b as the
        // only rival of a, and the boost must go to b, not to the labelled segment.
        Segments(pie)[2].Destroy();
        Segments(pie).RemoveAt(2);
        RunFrames(3);
        Assert.Equal((false, true), (boosts[0].Enabled, boosts[1].Enabled));
    }

    [Fact]
    public void ACopyShowsOnePictureThatFollowsItsColour()
    {
        // The component refers to its own template, so in the clone that reference has to lead to
        // the clone. Otherwise the colour set on the copy below would change nothing.
        var thing = Build(() =>
        {
            var template = SceneObject.CreateTemplate("thing").With(new ColorValue());
            PictureFromColor.Entry Picture(string name) =>
                new(ColorOf(name), SceneObject.CreateTemplate(name).With(new TextLabel { text = name }));
            return template.With(new PictureFromColor { colorObj = template, entries = [Picture("a"), Picture("b")] }).Clone();
        });

        foreach (var (kind, shown) in new[] { ("a", "a"), ("b", "b"), ("c", "") })
        {
            thing.Get<ColorValue>().color = ColorOf(kind);
            RunFrames(3);
            // Joining the texts of all children also catches a picture left over from the previous
            // colour. No entry has the colour of c, so there the result is empty.
            Assert.Equal(shown, string.Concat(thing.Children.ToArray().Select(picture => picture.Get<TextLabel>().text)));
        }
    }

    /// <summary>
    /// The text and the swatch are reached through the fields of ColorTextLabel, which is how the
    /// legend tests find them in each copy.
    /// </summary>
    private static SceneObject LegendEntry()
    {
        var entry = SceneObject.CreateTemplate("entry").With(new UIRect(), new UIGroup());
        entry.Add(new ColorTextLabel
        {
            textObj = entry.AddChild("text").With(new UIRect(), new UILabel()),
            colorObj = entry.AddChild("swatch").With(new UIRect(), new UIImage()),
        });
        return entry;
    }
}
