namespace Vintermoor.Toys.Charts;

/// <summary>A rigid body that rests on a spring joint at its parent's place, and can be shot from there.</summary>
public abstract class SlingshotBody : Component
{
    public SoundDefinition? releaseSound;

    /// <summary>The drawn band.</summary>
    public SceneObject line = null!;

    /// <summary>Stays at the rest place until the shot, and then trails the body on a <see cref="FollowWithSpring"/>.</summary>
    public SceneObject follower = null!;

    public SceneObject shape = null!;
    public SceneObject inputCollider = null!;

    /// <summary>The body's damping as it was authored.</summary>
    public float baseDrag;

    private protected RigidBody Body => Get<RigidBody>();

    private protected SpringJoint Band => Get<SpringJoint>();

    private protected bool IsGrabbed => Get<GrabState>().isGrabbed;

    protected override void OnFirstFrame() => baseDrag = Body.LinearDamping;

    private protected void ReturnToSling()
    {
        Band.Enabled = true;
        follower.Transform.LocalPosition = line.Transform.LocalPosition = Transform.LocalPosition = Vector3.Zero;
        follower.Active = line.Active = shape.Active = true;
        follower.Get<FollowWithSpring>().Enabled = false;
        (Body.Type, Body.LinearDamping) = (BodyType.Dynamic, baseDrag);
    }

    private protected void Launch()
    {
        inputCollider.Active = Band.Enabled = false;
        Get<TargetSpeed>().Enabled = follower.Get<FollowWithSpring>().Enabled = true;
        AudioSystem.Play(releaseSound, Owner);
    }
}

/// <summary>A simpler slingshot, at the world's origin: it is armed by distance, and its shot flies until it is disabled.</summary>
public sealed class DestroyAfterSpringRelease2 : SlingshotBody
{
    /// <summary>The phases of a shot.</summary>
    public enum State { NotInitialized, Waiting, ReadyToRelease, Released }

    public float thresholdDist = 0.5f;
    public FSM<State> fsm;

    protected override void OnFixedStep()
    {
        var isStretched = Body.Position.Length() >= thresholdDist;
        switch (fsm.currentState)
        {
            case State.NotInitialized:
                fsm.SetTarget(State.Waiting);
                break;
            case State.Waiting when isStretched:
                fsm.SetTarget(State.ReadyToRelease);
                break;
            case State.ReadyToRelease when !isStretched:
                fsm.SetTarget(IsGrabbed ? State.Waiting : State.Released);
                break;
        }

        if (!fsm.UpdateAndChange(out _, out var entered)) return;

        if (entered == State.Released) Launch();
        if (entered == State.Waiting)
        {
            ReturnToSling();
            (inputCollider.Active, Get<TargetSpeed>().Enabled) = (true, false);
        }
    }

    protected override void OnDisable()
    {
        // With the scene going down, there may be nothing left to put back.
        if (!follower.Exists() || !line.Exists() || !shape.Exists() || !inputCollider.Exists()) return;

        fsm.SetTarget(State.Waiting);
        OnFixedStep();
    }
}
