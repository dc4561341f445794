/*
 * Builds a zipper over two chains of five links in a small physics world, then slides it and reads
 * back the stiffness of each chain's ties. The steps share one zipper, so their order matters: the
 * third slide closes it, and the fourth tests what closing did.
 */
namespace Vintermoor.Toys.Tests.Curves;

public sealed class ZipperTests : GameTest
{
    [Fact]
    public void TiesStiffenBehindTheSliderAndLockOnceAllThatCountArePassed()
    {
        var zipper = Build(() =>
        {
            var world = new SceneObject("world")
                .With(new VerletPhysicsSystemInstance(), new VerletPhysicsSystemStepper(), new Position1());
            var (a, b) = (Chain(), Chain());
            return world.Add(new VerletZipper
            {
                chainObjA = a,
                chainTargetsA = a,
                chainTargetsB = b,
                connectedPosition = world,
                stiffnessPower = 2f,
            });
        });

        void Slide(float to, float[] ties, bool isClosed)
        {
            zipper.Get<Position1>().value = to;
            RunFrames();
            Assert.Equal(isClosed, zipper.isClosed);
            foreach (var chain in new[] { zipper.chainTargetsA, zipper.chainTargetsB })
                Assert.Equal(ties, chain.Get<VerletChainTargetGenerator>().targetBodies
                    .Select(tie => tie.Get<VerletDistanceJoint>().stiffness));
        }

        // Counting from 0, tie 1 is at full stiffness here and tie 2 at 0.25, which is 0.5 raised
        // to the stiffnessPower of 2. Tie 0 stays at 0 in all four slides.
        Slide(to: 1f, [0f, 1f, 0.25f, 0f, 0f], isClosed: false);
        Slide(to: 0f, [0f, 0.25f, 0f, 0f, 0f], isClosed: false);
        Slide(to: 2f, [0f, 1f, 1f, 1f, 1f], isClosed: true);
        // The earlier slide to 0 loosened the ties; after closing, the same move must leave them
        // stiff.
        Slide(to: 0f, [0f, 1f, 1f, 1f, 1f], isClosed: true);
    }

    private static SceneObject Chain()
    {
        var chain = new SceneObject("chain");
        var links = chain.AddChild("links").With(new ChainElements());
        chain.Add(new VerletChain { chainObj = links, count = 5, endOffset = Vector2.UnitY }).Regenerate();
        return chain.With(new VerletChainTargetGenerator { chainElements = links });
    }
}
