/*
 * Drives one particle through the phases of its shot, at most one change per fixed step. The
 * collision and trigger callbacks record touches in fields that last until the next step.
 * OnFixedStep then applies the forces of the current state, lets NextState choose a target from
 * those fields, the band and the time in the state, and has Enter carry out the change. A flight
 * ends in Caught, which destroys both twins, or goes through Dying and Resetting back to Waiting.
 */
namespace Vintermoor.Toys.Charts;

/// <summary>A particle on a slingshot: once shot it vanishes with its twin, or bursts on any other particle and starts again.</summary>
public sealed class DestroyAfterSpringRelease : SlingshotBody, ICollisionListener, ITriggerListener
{
    /// <summary>The phases of a shot.</summary>
    public enum State { NotInitialized, Waiting, ReadyToRelease, Released, Resetting, Dying, Caught, Cancel }

    private const float FreeFlightTime = 3f;
    /// <summary>
    /// Spent once in Dying and again in Resetting, so a burst particle is back on its sling after a
    /// little over 0.2 seconds.
    /// </summary>
    private const float PauseTime = 0.1f;
    private const float CancelTime = 0.3f;
    private const float CancelDamping = 10f;
    private const int BurstSize = 5;

    public SoundDefinition? dieSound;
    public SoundDefinition? mergeSound;

    /// <summary>The pull of the band that arms the shot.</summary>
    public float thresholdForce = 500f;

    /// <summary>Carries the emitter of the bursts.</summary>
    public SceneObject particles = null!;

    /// <summary>Lies along the stretched band; a hit on it cancels the shot.</summary>
    public SceneObject capsuleDragCollider = null!;

    /// <summary>Whether a particle of another type was touched since the last step.</summary>
    public bool collided;

    public bool didCollideOnSides;
    public bool didCollide;
    public FSM<State> fsm;

    /// <summary>The body of a twin that was touched since the last step.</summary>
    [Transient] public SceneObject? triggerObject;

    /// <summary>How hard a long flight is drawn to the world's origin.</summary>
    public float centerForceMultiplier = 1f;

    public float randomImpulseMultiplier = 1f;

    /// <summary>Seconds of flight after which every bounce adds a random kick, to break a loop.</summary>
    public float randomnessTime = 30f;

    /// <summary>
    /// Seconds of flight after which the particle bursts even if it has touched no other.
    /// </summary>
    public float autoResetTime = 120f;

    private SceneObject Particle => Get<ScatterParticleReference>().particleObj;

    public void OnCollisionEnter(Collision collision)
    {
        didCollide = true;
        if (collision.Own.Owner == capsuleDragCollider) didCollideOnSides = true;
    }

    /// <summary>
    /// The pair is written into both twins at once, so the twin's own callback for the same touch
    /// finds it taken and changes nothing.
    /// </summary>
    public void OnTriggerEnter(Collider other)
    {
        var otherParticle = other.Body?.Find<ScatterParticleReference>()?.particleObj;
        if (!otherParticle.Exists()) return;

        if (otherParticle.Get<ScatterParticle>().type != Particle.Get<ScatterParticle>().type)
        {
            collided = true;
        }
        else if (otherParticle.FindInChildren<DestroyAfterSpringRelease>() is { } twin && !twin.triggerObject.Exists()
            && twin.fsm.currentState != State.Caught && fsm.currentState != State.Caught)
        {
            (twin.triggerObject, triggerObject) = (Owner, other.Body!.Owner);
        }
    }

    protected override void OnFixedStep()
    {
        if (fsm.currentState == State.Released) Steer();
        if (fsm.currentState == State.Cancel) SlideHome();
        if (NextState() is { } next) fsm.SetTarget(next);
        // Cleared only once Steer and NextState have read them.
        didCollideOnSides = didCollide = false;

        if (fsm.UpdateAndChange(out _, out var entered)) Enter(entered);

        // The twin is forgotten only after Enter, because VanishWith needs it. A touch outside
        // flight is dropped here too, so it cannot end a later shot.
        Get<TargetSpeed>().Enabled = Get<ResetFollowerOnCollision>().Enabled = Get<CreateCollisionFeedback>().Enabled =
            fsm.currentState == State.Released;
        (triggerObject, collided) = (null, false);
    }

    /// <summary>
    /// The first matching arm wins: a hit on the band beats arming, and a twin beats any other
    /// particle. With a threshold of 500, a pull of 600 arms the shot; easing to 400 by hand keeps
    /// it armed, and letting go then fires it.
    /// </summary>
    private State? NextState() => fsm.currentState switch
    {
        State.NotInitialized => State.Waiting,
        State.Waiting or State.ReadyToRelease when didCollideOnSides => State.Cancel,
        State.Waiting when Band.ReactionForce.Length() > thresholdForce => State.ReadyToRelease,
        State.ReadyToRelease when Band.ReactionForce.Length() < thresholdForce && !IsGrabbed => State.Released,
        State.Released when triggerObject.Exists() => State.Caught,
        State.Released when collided || fsm.stateTime > autoResetTime => State.Dying,
        State.Dying when fsm.stateTime > PauseTime => State.Resetting,
        State.Resetting when fsm.stateTime > PauseTime => State.Waiting,
        State.Cancel when fsm.stateTime > CancelTime => State.Waiting,
        _ => null,
    };

    private void Steer()
    {
        // The pull grows with distance: at (2, 0) and a multiplier of 1 the force is (-2, 0).
        if (fsm.stateTime > FreeFlightTime) Body.AddForce(-Body.Position * centerForceMultiplier);
        if (fsm.stateTime > randomnessTime && didCollide)
            Body.AddForce(MathUtils.AngleToVector(Rng.Range(0f, 360f)) * randomImpulseMultiplier, ForceMode.Impulse);
    }

    /// <summary>
    /// Drops the sideways part of the velocity: with the rest place along x, (3, 4) becomes (3, 0).
    /// </summary>
    private void SlideHome() => Body.Velocity = MathUtils.Project(Body.Velocity, (Transform.Parent!.Position2 - Body.Position).Normalized);

    private void Enter(State state)
    {
        switch (state)
        {
            case State.Waiting:
                ReturnToSling();
                capsuleDragCollider.Active = true;
                break;
            case State.Released:
                capsuleDragCollider.Active = false;
                Body.LinearDamping = 0f;
                Launch();
                break;
            case State.Resetting:
                follower.Active = line.Active = shape.Active = false;
                // Launch switched this off and ReturnToSling does not restore it, so without this
                // line the particle could not be grabbed again.
                inputCollider.Active = true;
                break;
            case State.Dying:
                Burst(dieSound);
                break;
            case State.Caught:
                VanishWith(triggerObject!);
                break;
            case State.Cancel:
                Get<GrabHandles>().ReleaseAll();
                Body.LinearDamping = CancelDamping;
                break;
        }
    }

    private void VanishWith(SceneObject twin)
    {
        Transform.Position2 = twin.Transform.Position2;
        Burst(mergeSound);
        // Detached first, so that destroying the parent does not take the emitter and its burst
        // along.
        particles.SetParent(null);
        Owner.Parent!.Destroy();
        twin.Parent!.Destroy();
    }

    /// <summary>
    /// Kinematic and still, the body stays where it burst until ReturnToSling makes it dynamic
    /// again.
    /// </summary>
    private void Burst(SoundDefinition? sound)
    {
        (Body.Type, Body.Velocity) = (BodyType.Kinematic, Vector2.Zero);
        particles.Get<ParticleEmitter>().Emit(BurstSize, Particle.Get<ColorValue>().color);
        AudioSystem.PlayDetached(sound, Owner);
    }
}
