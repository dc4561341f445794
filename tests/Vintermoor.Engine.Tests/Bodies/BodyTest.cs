namespace Vintermoor.Engine.Tests.Bodies;

/// <summary>Short ways to put bodies and colliders into a running game.</summary>
public abstract class BodyTest : GameTest
{
    /// <summary>A cup two metres wide inside, open at the top, with its inner floor at the origin.</summary>
    protected static readonly Vector2[] Cup =
        [new(-2, -1), new(2, -1), new(2, 2), new(1, 2), new(1, 0), new(-1, 0), new(-1, 2), new(-2, 2)];

    protected static T Place<T>(T component, float x = 0f, float y = 0f, SceneObject? parent = null) where T : Component
    {
        var owner = new SceneObject(typeof(T).Name, parent);
        owner.Transform.LocalPosition2 = new Vector2(x, y);
        return owner.Add(component);
    }

    /// <summary>A body whose transform is always where the latest step left it.</summary>
    protected static RigidBody Body(Collider collider, float x = 0f, float y = 0f, float gravity = 1f, SceneObject? parent = null) =>
        Place(collider, x, y, parent).Owner.Add(new RigidBody { GravityScale = gravity, Interpolation = BodyInterpolation.None });

    protected static RigidBody Ball(float x = 0f, float y = 0f, float gravity = 1f) => Body(new CircleCollider(), x, y, gravity);

    /// <summary>A wide slab whose top is at height 0.</summary>
    protected static BoxCollider Floor() => Place(new BoxCollider { Size = new Vector2(40, 2) }, 0, -1);

    protected static Vector2[] Star(int count, float phase = 0f) => [.. Enumerable.Range(0, count).Select(i =>
    {
        var angle = i * MathF.Tau / count;
        return new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * (1f + 0.3f * MathF.Sin(5f * angle + phase));
    })];

    /// <summary>Writes down the callbacks it gets.</summary>
    protected sealed class Witness : Component, ICollisionListener, ITriggerListener
    {
        public List<string> Heard { get; } = [];

        public ContactPoint FirstContact { get; private set; }

        public void OnCollisionEnter(Collision collision)
        {
            FirstContact = collision.Points[0];
            Heard.Add("hit");
        }

        public void OnCollisionExit(Collision collision) => Heard.Add("part");

        public void OnTriggerEnter(Collider other) => Heard.Add("enter");

        public void OnTriggerStay(Collider other) => Heard.Add("stay");

        public void OnTriggerExit(Collider other) => Heard.Add("exit");
    }
}
