namespace Vintermoor.Foundation.Physics;

/// <summary>A point mass as the verlet world sees it.</summary>
public sealed class VerletBodyInternal
{
    // Enough for a corner wedged between neighbours, so that a first touch allocates nothing.
    private const int UsualContactCount = 4;

    public bool enabled;
    public Vector2 position;

    /// <summary>Where the latest step began.</summary>
    public Vector2 prevPosition;

    public Vector2 velocity;

    /// <summary>0 for a body that nothing moves.</summary>
    public float mass;

    public float massInv;
    public float gravityScale;
    public float drag;

    /// <summary>The force the latest step consumed.</summary>
    public Vector2 lastForce;

    /// <summary>The force gathered for the next step.</summary>
    public Vector2 cumulativeForce;

    /// <summary>The index by which this step's contacts name the body; -1 while it is not active.</summary>
    public int activeBodyIndex = -1;

    public readonly List<VerletContact> contacts = new(UsualContactCount);
    public readonly List<VerletContact> newContacts = new(UsualContactCount);
    public readonly List<VerletContact> releasedContacts = new(UsualContactCount);

    /// <summary>False once the world has destroyed the body.</summary>
    public bool isValid;

    /// <summary>Sets the mass together with its inverse.</summary>
    public void SetMass(float value) => (mass, massInv) = (value, value == 0f ? 0f : 1f / value);
}

/// <summary>Moves and pushes the world's bodies.</summary>
public static class VerletBodyInternalUtils
{
    /// <summary>Puts a body at rest at a position.</summary>
    public static void SetPosition(VerletBodyInternal body, Vector2 pos)
    {
        body.position = body.prevPosition = pos;
        body.velocity = Vector2.Zero;
    }

    public static void AddForce(VerletBodyInternal body, Vector2 addForce) => body.cumulativeForce += addForce;

    /// <summary>Adds to the velocity; neither mass nor step length scales the value.</summary>
    public static void ApplyImpulse(VerletBodyInternal activeBody, Vector2 value) => activeBody.velocity += value;
}
