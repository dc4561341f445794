/*
 * Keeps one Touch for each noted pair and side, and takes it from Enter through Stay to Exit. Note
 * marks the touches found in a step; Report then tells the listeners, ends the touches left
 * unmarked, clears the marks and recycles what has ended. EndAllOf can end touches outside that
 * round, but they stay in the list until Report recycles them.
 */
using System.Runtime.InteropServices;

namespace Vintermoor.Engine.Bodies;

/// <summary>Remembers which colliders touch from step to step, and tells their listeners what began, lasts and ended.</summary>
/// <remarks>Each touch is one side's view, and is kept only if that side has a listener.</remarks>
internal sealed class Touches
{
    /// <summary>
    /// If both sides listen, tickets 3 and 7 give two entries, (3, 7, false) and (7, 3, false).
    /// </summary>
    private readonly Dictionary<(int Own, int Other, bool IsTrigger), Touch> byPair = [];
    private readonly List<Touch> touches = [];
    private readonly Stack<Touch> spare = [];

    /// <summary>Notes that two colliders touch in this step.</summary>
    /// <returns>The list for the points of contact.</returns>
    public List<ContactPoint> Note(Collider own, Collider other, bool isTrigger)
    {
        var key = (own.Ticket, other.Ticket, isTrigger);
        if (!byPair.TryGetValue(key, out var touch))
        {
            // The body is remembered from the start, so that it still hears of the end after the
            // collider has left it.
            touch = spare.Count > 0 ? spare.Pop() : new Touch();
            (touch.Key, touch.Own, touch.Other, touch.Body, touch.Phase) = (key, own, other, own.Fixtures.Body, Phase.Enter);
            byPair.Add(key, touch);
            touches.Add(touch);
        }

        touch.IsNoted = true;
        return touch.Points;
    }

    public void Report()
    {
        foreach (var touch in touches)
        {
            // A touch that EndAllOf ended before it was noted again takes neither branch. It is
            // recycled below, and if the pair still touches, the next step begins a new one.
            if (!touch.IsNoted)
            {
                End(touch);
            }
            else if (touch.Phase != Phase.Exit)
            {
                Continue(touch);
            }

            touch.IsNoted = false;
            touch.Points.Clear();
        }

        Recycle();
    }

    public void EndAllOf(Collider collider)
    {
        // Only phases change here, not the list, so a listener may bring this about while Report
        // is walking it.
        foreach (var touch in touches)
        {
            if (touch.Own == collider || touch.Other == collider) End(touch);
        }
    }

    public static bool HasListener<T>(Collider collider) where T : class =>
        collider.Owner.Find<T>() is not null
        || (collider.Fixtures.Body is { } body && body.Owner != collider.Owner && body.Owner.Find<T>() is not null);

    /// <summary>If a listener ends the touch, the others still hear of this step before they hear of the end.</summary>
    private static void Continue(Touch touch)
    {
        // The phase moves on before the telling, so that an Exit set from within a listener is not
        // overwritten afterwards.
        var phase = touch.Phase;
        (touch.Phase, touch.IsBeingTold) = (Phase.Stay, true);
        Tell(touch, phase);
        touch.IsBeingTold = false;
        if (touch.Phase == Phase.Exit) Tell(touch, Phase.Exit);
    }

    private static void End(Touch touch)
    {
        // A touch still in Enter has not been told of, so it ends in silence. While one is being
        // told, Continue sends the exit afterwards.
        var hasBegun = touch.Phase == Phase.Stay;
        touch.Phase = Phase.Exit;
        if (hasBegun && !touch.IsBeingTold) Tell(touch, Phase.Exit);
    }

    private static void Tell(Touch touch, Phase phase)
    {
        Tell(touch.Own.Owner, touch, phase);
        if (touch.Body is { } body && body.Owner != touch.Own.Owner) Tell(body.Owner, touch, phase);
    }

    private static void Tell(SceneObject target, Touch touch, Phase phase)
    {
        if (!target.Exists() || target.Scene.IsUnloading) return;

        var collision = new Collision(touch.Own, touch.Other, phase == Phase.Exit ? [] : CollectionsMarshal.AsSpan(touch.Points));
        for (var i = 0; i < target.Components.Length; i++)
        {
            var component = target.Components[i];
            // An exception is caught for each component, so the other listeners still hear and
            // Report can finish its round.
            try
            {
                if (touch.Key.IsTrigger && component is ITriggerListener trigger) Call(trigger, touch.Other, phase);
                else if (!touch.Key.IsTrigger && component is ICollisionListener solid) Call(solid, collision, phase);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, component);
            }
        }
    }

    private static void Call(ITriggerListener listener, Collider other, Phase phase)
    {
        if (phase == Phase.Enter) listener.OnTriggerEnter(other);
        else if (phase == Phase.Stay) listener.OnTriggerStay(other);
        else listener.OnTriggerExit(other);
    }

    private static void Call(ICollisionListener listener, Collision collision, Phase phase)
    {
        if (phase == Phase.Enter) listener.OnCollisionEnter(collision);
        else if (phase == Phase.Stay) listener.OnCollisionStay(collision);
        else listener.OnCollisionExit(collision);
    }

    private void Recycle()
    {
        foreach (var touch in touches)
        {
            if (touch.Phase != Phase.Exit) continue;

            // Spare touches let go of their objects, so that the pool keeps none alive. The phase
            // stays Exit because RemoveAll goes by it; Note sets it anew.
            byPair.Remove(touch.Key);
            (touch.Own, touch.Other, touch.Body) = (null!, null!, null);
            spare.Push(touch);
        }

        touches.RemoveAll(static touch => touch.Phase == Phase.Exit);
    }

    private enum Phase
    {
        Enter,
        Stay,
        Exit,
    }

    private sealed class Touch
    {
        public readonly List<ContactPoint> Points = [];
        public (int Own, int Other, bool IsTrigger) Key;
        public Collider Own = null!;
        public Collider Other = null!;
        public RigidBody? Body;
        public Phase Phase;
        public bool IsNoted;
        public bool IsBeingTold;
    }
}
