/*
 * Plays a physics sample with scripted random drags and compares hashes of the final state. Two
 * equal runs must agree, and changing either seed alone must change the hash, which shows that
 * both seeds reach the simulation.
 */
using Vintermoor.Workbench.Samples;

namespace Vintermoor.Desktop.Tests.Samples;

public sealed class DeterminismTests : GameTest
{
    [Theory]
    [InlineData("bodies")]
    [InlineData("playground")]
    public void The_same_seed_and_input_give_the_same_state(string sample)
    {
        var first = Play(sample, seed: 1, inputSeed: 1);
        Assert.Equal(first, Play(sample, seed: 1, inputSeed: 1));
        Assert.NotEqual(first, Play(sample, seed: 2, inputSeed: 1));
        Assert.NotEqual(first, Play(sample, seed: 1, inputSeed: 2));
    }

    /// <summary>Drags bodies at random, and returns a hash of where everything has ended up.</summary>
    private int Play(string sample, int seed, int inputSeed)
    {
        Restart(seed: seed, scenes: SampleScene.Named(sample)!);
        // The input has its own generator, apart from the seed given to the world.
        var chance = new Random(inputSeed);
        for (var drag = 0; drag < 8; drag++)
        {
            var bodies = World.FindAll<RigidBody>();
            // The mouse must be over the body before the button goes down, or the press would miss
            // it.
            DeviceInput.MoveMouse(Camera.Main!.WorldToScreen(bodies[chance.Next(bodies.Count)].Transform.Position));
            DeviceInput.SetMouseButton(true);
            DeviceInput.MoveMouse(new Vector2(chance.NextSingle(), chance.NextSingle()) * Screen.Size);
            RunFor(0.4);
            DeviceInput.SetMouseButton(false);
            RunFor(0.2);
        }

        // HashCode is seeded anew in each process and depends on order, so results compare only
        // within one run and rely on FindAll listing components in a steady order.
        var hash = new HashCode();
        foreach (var component in World.FindAll<Component>()) hash.Add(component.Transform.LocalToWorld);
        return hash.ToHashCode();
    }
}
