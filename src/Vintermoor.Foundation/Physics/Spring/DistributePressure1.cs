namespace Vintermoor.Foundation.Physics;

/// <summary>Springs the sum of several bodies' positions towards a total, so that pressing one down raises the others.</summary>
public sealed class DistributePressure1 : Component
{
    public List<SceneObject> bodies = [];
    public float targetPressue = 10f;
    public SpringSettings springSettings = SpringSettings.Default;

    protected override void OnFixedStep()
    {
        var sum = 0f;
        foreach (var member in bodies) sum += new Body1(member).Position;

        foreach (var member in bodies)
        {
            var body = new Body1(member);
            body.Acceleration += body.SpringTowards(body.Position + (targetPressue - sum) / bodies.Count, springSettings);
        }
    }
}

/// <summary>Shares the pressure on its object among whichever bodies in and below a container are active.</summary>
[Requires<DistributePressure1>]
public sealed class DistributePressure1BodiesFromActiveChildren : Component
{
    public SceneObject container = null!;

    private readonly List<PhysicsPosition1> positions = [];

    protected override void OnFixedStep()
    {
        container.FindAllInChildren(positions);

        var bodies = Get<DistributePressure1>().bodies;
        bodies.Clear();
        foreach (var position in positions) bodies.Add(position.Owner);
    }
}
