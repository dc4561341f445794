namespace Vintermoor.Content.Kit;

/// <summary>How a toy answers the hand: it shows what is held, sounds as it moves, and marks each small success.</summary>
public static class Feedback
{
    private static Sounds Sounds => AssetStore.Shared<Sounds>();

    extension(SceneObject thing)
    {
        /// <summary>Whether this is held, with the sounds of taking and letting go. Call it once its grab receiver is there.</summary>
        public BoolValue Held()
        {
            if (!thing.Has<GrabState>()) thing.GetOrAdd<GenericGrabbable>();
            return thing.Wire(new IsGrabbedToBool { targetObj = thing }).Plays(Sounds.Grab, Sounds.Release);
        }

        /// <summary>
        /// How near a pointer is to this, from 1 within <paramref name="near"/> to 0 beyond <paramref name="far"/>, for keeping
        /// still what a player reaches for.
        /// </summary>
        public FloatValue Reached(float near, float far, bool whilePressed = false) =>
            thing.Wire(new PointerNearToFloat { targetObj = thing, near = near, far = far, pressedIsNear = whilePressed });

        /// <summary>
        /// Makes a rigid body of this that trails the pointer on a spring and comes to rest when let go. Add its collider too.
        /// </summary>
        public RigidBody Draggable(float damping = 9f)
        {
            var body = thing.Add(
                new RigidBody { GravityScale = 0f, LinearDamping = damping, Constraints = BodyConstraints.FreezeRotation });
            thing.With(new Grabbable2DWithJointNew(), new GrabbableJointSettings { frequency = 5f, dampingRatio = 0.45f });
            return body;
        }

        /// <summary>Lets the whole of this painted shape serve as a handle of something else.</summary>
        public SceneObject Drags(SceneObject target) => thing.With(
            new PolygonCollider { IsTrigger = true, CollidesWith = 0 }, new ShapeCollider(), new InputRedirect { target = target });

        /// <summary>An unseen round handle here, by which something else is taken.</summary>
        public SceneObject Grip(SceneObject target, float radius, float z = 0f) => thing.AddChild("Grip", Vector2.Zero, z).With(
            new CircleCollider { Radius = radius, IsTrigger = true, CollidesWith = 0 }, new InputRedirect { target = target });

        /// <summary>A soft ring that springs out behind this while a condition is true, as it is while held.</summary>
        public SceneObject Halo(BoolValue when, float radius, Color color) =>
            thing.Disc(Vector2.Zero, radius, Look.Flat(color.WithAlpha(0.28f)), z: 0.05f)
                .ScaledBy(when.Choose(0f, 1f).Sprung(settings: new(320f, 0.7f)));

        /// <summary>Pops this up from nothing when a condition turns true, and hides it while it is false.</summary>
        public SceneObject PopsUp(BoolValue when)
        {
            when.Shows(thing);
            return thing.With(new PopDelayed { springSettings = Wiring.Bouncy });
        }

        /// <summary>Makes this a little larger, on a spring, while a condition is true, as it is while held.</summary>
        public SceneObject Swells(BoolValue when, float to = 1.2f) => thing.ScaledBy(when.Choose(1f, to).Sprung(from: 1f));

        /// <summary>A ticked disc that pops up when something is done.</summary>
        public SceneObject Badge(Vector2 at, float radius, BoolValue when, float z = 0f)
        {
            var badge = thing.Disc(at, radius, Look.Solid(Palette.Teal), z);
            badge.Tick(Vector2.Zero, Color.White, size: radius * 0.45f);
            return badge.PopsUp(when);
        }

        /// <summary>How fast this moves through the world, in units a second.</summary>
        public FloatValue Speed()
        {
            var position = thing.Wire(new PositionToVector2 { positionObj = thing });
            var across = thing.Wire(new Vector2ToFloat { vector2 = position }).Speed();
            var upward = thing.Wire(new Vector2ToFloat { vector2 = position, axis = Vector2ToFloat.Axis.Y }).Speed();
            return thing.Wire(new Vector2ToLengthNew { vector2 = thing.Wire(new FloatsToVector2 { x = across, y = upward }) });
        }

        /// <summary>
        /// A loop that swells with a speed and is silent at rest. Its pitch follows a number in 0..1, or else the speed too.
        /// </summary>
        public SceneObject MotionSound(SoundDefinition loop, FloatValue speed, float fullSpeed, FloatValue? pitch = null) =>
            thing.AddChild("Motion sound").With(
                new SoundSource { soundDefinition = loop, volume = 0f, pitch = 0f },
                new DynamicSoundModulation
                {
                    output = DynamicSoundModulation.Output.Volume,
                    inputSource = speed,
                    inputMin = fullSpeed * 0.04f,
                    inputMax = fullSpeed,
                },
                new DynamicSoundModulation
                {
                    output = DynamicSoundModulation.Output.Pitch,
                    inputSource = pitch ?? speed,
                    inputMax = pitch is null ? fullSpeed : 1f,
                });

        /// <summary>A small burst of dots from this each time a condition turns true.</summary>
        public SceneObject Sparks(BoolValue when, Color color, int count = 10)
        {
            var sparks = thing.AddChild("Sparks", Vector2.Zero, z: -0.1f).With(Burst(color, count));
            when.Shows(sparks);
            return sparks;
        }
    }

    /// <summary>An emitter that throws out its dots whenever it is enabled.</summary>
    public static ParticleEmitter Burst(Color color, int count = 10) =>
        new() { StartColor = color, Burst = count, Speed = (2f, 4.5f), Drag = 4f, Diameter = (0.09f, 0.2f) };
}
