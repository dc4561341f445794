namespace Vintermoor.Engine.Bodies;

/// <summary>A component that hears of solid contacts of the colliders on its object, or of all colliders of its object's body.</summary>
/// <remarks>The calls come at the end of a fixed step, also while the component is disabled. Implement those you need.</remarks>
public interface ICollisionListener
{
    void OnCollisionEnter(Collision collision) { }

    /// <summary>Called in every later step for as long as the contact lasts.</summary>
    void OnCollisionStay(Collision collision) { }

    /// <summary>Also called, at once, when one of the colliders is disabled. The collision has no points.</summary>
    void OnCollisionExit(Collision collision) { }
}

/// <summary>A component that hears of overlaps in which either collider is a trigger, however the two are moved.</summary>
/// <remarks>Who is called, and when, is the same as for <see cref="ICollisionListener"/>.</remarks>
public interface ITriggerListener
{
    void OnTriggerEnter(Collider other) { }

    void OnTriggerStay(Collider other) { }

    void OnTriggerExit(Collider other) { }
}

/// <summary>A contact as one of its two sides sees it. It is good only during the call that brings it.</summary>
public readonly ref struct Collision(Collider own, Collider other, ReadOnlySpan<ContactPoint> points)
{
    public Collider Own { get; } = own;

    public Collider Other { get; } = other;

    public ReadOnlySpan<ContactPoint> Points { get; } = points;
}

/// <summary>A world point where two colliders touch.</summary>
/// <param name="Normal">Points away from the other collider.</param>
/// <param name="NormalImpulse">How hard the step pushed the two apart here, in newton seconds.</param>
public readonly record struct ContactPoint(Vector2 Point, Vector2 Normal, float NormalImpulse);
