/*
 * Simulates particles in OnUpdate and rebuilds one mesh from them in Draw, a quad each, so that a
 * single draw call shows them all. The list holds world positions, so particles already thrown out
 * do not follow the object when it moves. Enabling throws a burst, and disabling drops all live
 * particles.
 */
using System.Runtime.InteropServices;

namespace Vintermoor.Engine.Graphics;

/// <summary>Throws out small dots that drift through the world and shrink away.</summary>
public sealed class ParticleEmitter : Renderer
{
    private const int MaxParticles = 2000;

    private static readonly Material Dots = new("Dot") { Name = "Dots" };

    public Color StartColor = Color.White;

    /// <summary>Particles a second, besides those of <see cref="Emit(int)"/>.</summary>
    public float Rate;

    /// <summary>Particles thrown out each time the emitter is enabled.</summary>
    public int Burst;

    public (float Min, float Max) Lifetime = (0.4f, 0.8f);
    public (float Min, float Max) Speed = (1f, 3f);
    public (float Min, float Max) Diameter = (0.08f, 0.18f);

    /// <summary>They start anywhere within this distance of the object.</summary>
    public float Radius;

    public Vector2 Gravity;

    /// <summary>The rate, per second, at which their speed decays.</summary>
    public float Drag = 2f;

    private readonly List<Particle> particles = [];
    private readonly Mesh mesh = new() { Name = "Particles" };
    private float owed;

    public int Count => particles.Count;

    public void Emit(int count) => Emit(count, StartColor);

    public void Emit(int count, Color color)
    {
        // At the cap the rest of the request is dropped, not postponed.
        for (var i = 0; i < count && particles.Count < MaxParticles; i++)
        {
            var heading = Quaternion.FromAngle(Rng.Range(-180f, 180f));
            particles.Add(new Particle
            {
                Position = Transform.Position.XY + Rng.InsideUnitCircle * Radius,
                Velocity = heading.Rotate(Vector3.UnitY).XY * Rng.Range(Speed.Min, Speed.Max),
                Diameter = Rng.Range(Diameter.Min, Diameter.Max),
                Lifetime = Rng.Range(Lifetime.Min, Lifetime.Max),
                Color = color,
            });
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Emit(Burst);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        particles.Clear();
    }

    protected override void OnDestroy() => mesh.Release();

    protected override void OnUpdate()
    {
        var delta = Time.Delta;
        // Exponential decay makes the slowing independent of frame length: with Drag 2, one second
        // leaves exp(-2), about 0.14 of the speed, however many updates it took.
        var decay = MathF.Exp(-Drag * delta);
        // The span gives references into the list's own storage, so changes reach the structs;
        // nothing may be added or removed inside this loop.
        foreach (ref var particle in CollectionsMarshal.AsSpan(particles))
        {
            particle.Velocity = (particle.Velocity + Gravity * delta) * decay;
            particle.Position += particle.Velocity * delta;
            particle.Age += delta;
        }
        // Removing the dead first frees places under the cap for the new ones.
        particles.RemoveAll(static particle => particle.Age >= particle.Lifetime);

        // Carries the fraction over between updates: at 1.5 owed it emits 1 and keeps 0.5.
        owed += Rate * delta;
        Emit((int)owed);
        owed %= 1f;
    }

    protected override void Draw()
    {
        if (particles.Count == 0)
            return;

        mesh.Clear();
        foreach (var particle in particles)
        {
            // The square keeps dots large for longer: halfway through life they still have 0.75 of
            // their diameter.
            var spent = Scalar.InverseLerp(0f, particle.Lifetime, particle.Age);
            var size = new Vector2(particle.Diameter * (1f - spent * spent));
            mesh.AddQuad(Rect.FromCenter(particle.Position, size), Rect.Unit, particle.Color);
        }
        // The vertices already hold world X and Y, so the object's matrix is replaced by its depth
        // alone; otherwise its position would count twice.
        Drawing.Submit(DrawOf(mesh, Dots) with { Matrix = Matrix4x4.CreateTranslation(0f, 0f, Transform.Position.Z) });
    }

    private struct Particle
    {
        public Vector2 Position, Velocity;
        public float Diameter, Age, Lifetime;
        public Color Color;
    }
}
