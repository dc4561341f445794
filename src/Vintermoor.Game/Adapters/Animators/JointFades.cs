namespace Vintermoor.Game.Adapters;

/// <summary>Draws the verlet joints of some objects to one length, at a steady speed.</summary>
public sealed class VerletDistanceJointFadeDistanceSettings : Component
{
    public List<SceneObject> targets = [];
    public float targetDistance;
    public float speed = 1f;

    protected override void OnFixedStep()
    {
        foreach (var target in targets)
        {
            var joint = target.Get<VerletDistanceJoint>();
            joint.maxDistance = Scalar.MoveTowards(joint.maxDistance, targetDistance, speed * Time.Delta);
            joint.minDistance = Scalar.MoveTowards(joint.minDistance, targetDistance, speed * Time.Delta);
        }
    }
}

/// <summary>Eases the verlet joint on its object up to the stiffness it was authored with, each time it is enabled.</summary>
public sealed class VerletDistanceJointFadeInStiffness : Component
{
    public float fadeTime = 1f;
    public float startFadeStiffness;
    public float fadeProgress;
    public bool initialized;
    public float savedStiffness;

    protected override void OnEnable()
    {
        if (!initialized) (savedStiffness, initialized) = (Get<VerletDistanceJoint>().stiffness, true);
        FadeTo(0f);
    }

    protected override void OnUpdate() => FadeTo(Scalar.Clamp01(fadeProgress + Time.Delta / fadeTime));

    private void FadeTo(float progress)
    {
        fadeProgress = progress;
        Get<VerletDistanceJoint>().stiffness = Scalar.Lerp(startFadeStiffness, savedStiffness, progress * progress * progress);
    }
}
