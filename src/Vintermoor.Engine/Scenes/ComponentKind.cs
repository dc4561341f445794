/*
 * Works out by reflection which scheduled callbacks a component type overrides, its execution
 * order and its companions. Of builds a kind on the first request and returns the same one until
 * UseOrder installs another order table and empties the cache. Each Callback has its own bit, so a
 * set of them fits in one value.
 */
using System.Reflection;

namespace Vintermoor.Engine.Scenes;

/// <summary>The notifications a component can receive; each is named after its <c>On…</c> method.</summary>
[Flags]
internal enum Callback
{
    None = 0,
    Wake = 1 << 0,
    Enable = 1 << 1,
    FirstFrame = 1 << 2,
    FixedStep = 1 << 3,
    Update = 1 << 4,
    LateUpdate = 1 << 5,
    DrawAids = 1 << 6,
    Disable = 1 << 7,
    Destroy = 1 << 8,
    FocusChanged = 1 << 9,
    PauseChanged = 1 << 10,
    Quit = 1 << 11,
    ParentChanged = 1 << 12,
}

/// <summary>What the engine needs to know about one component type, worked out once.</summary>
internal sealed class ComponentKind
{
    private static readonly Callback[] ScheduledCallbacks =
        [Callback.FirstFrame, Callback.FixedStep, Callback.Update, Callback.LateUpdate, Callback.DrawAids];

    private static readonly Dictionary<Type, ComponentKind> Kinds = [];
    private static Dictionary<string, int> orderByName = [];

    private ComponentKind(Type type)
    {
        Order = OrderOf(type);
        Companions = [.. type.GetCustomAttributes<RequiresAttribute>().Select(attribute => attribute.Companion)];

        foreach (var callback in ScheduledCallbacks)
        {
            var method = type.GetMethod($"On{callback}", BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes);
            // GetMethod finds the most derived version, so Component as declaring type means
            // nothing overrides it.
            if (method?.DeclaringType != typeof(Component)) Scheduled |= callback;
        }
    }

    public int Order { get; }

    public Type[] Companions { get; }

    /// <summary>Which of the callbacks that need scheduling the type overrides.</summary>
    public Callback Scheduled { get; }

    public static ComponentKind Of(Type type) => Kinds.TryGetValue(type, out var kind) ? kind : Kinds[type] = new(type);

    /// <summary>
    /// Cached kinds carry orders from the old table, hence the clearing. A type listed twice makes
    /// ToDictionary throw.
    /// </summary>
    public static void UseOrder(ScriptOrderDB table)
    {
        Kinds.Clear();
        orderByName = table.order.ToDictionary(item => item.type, item => item.order);
    }

    /// <summary>
    /// Matches the name without its namespace; an unlisted type takes its nearest listed base's
    /// order, or else 0.
    /// </summary>
    private static int OrderOf(Type? type) =>
        type is null ? 0 : orderByName.TryGetValue(type.Name, out var order) ? order : OrderOf(type.BaseType);
}
