using System.Reflection;

namespace Vintermoor.Engine.Hosting;

/// <summary>When a start-up hook runs.</summary>
public enum StartupPhase
{
    /// <summary>Before any scene exists: the place to reset static state.</summary>
    Services,

    /// <summary>The first scene is built but not awake; objects created now join it.</summary>
    BeforeFirstWake,
}

/// <summary>Runs a static method without parameters each time a game starts, lower floors first.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class StartupHookAttribute(StartupPhase phase = StartupPhase.Services) : Attribute
{
    public StartupPhase Phase { get; } = phase;
}

/// <summary>Finds start-up hooks and component types in the game's assemblies.</summary>
public static class GameTypes
{
    private const BindingFlags OwnStatics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static Assembly? top;
    private static ILookup<string, Type> componentTypes = null!;
    private static ILookup<StartupPhase, MethodInfo> hooks = null!;

    /// <summary>The component type with a name (without namespace), or null.</summary>
    public static Type? FindComponent(string name) => componentTypes[name].FirstOrDefault();

    /// <summary>Every component type that can be made, for checks that go over all of them.</summary>
    public static IEnumerable<Type> ConcreteComponents =>
        componentTypes.SelectMany(types => types).Where(type => !type.IsAbstract && !type.ContainsGenericParameters);

    /// <summary>Whether the engine schedules any of a component type's per-frame or per-step callbacks, where order tells.</summary>
    public static bool IsScheduled(Type component) => ComponentKind.Of(component).Scheduled != Callback.None;

    /// <summary>Starts the search on another thread, for a host with other things to set up. Wait for it before the game starts.</summary>
    public static Task SearchAhead(Assembly assembly) => Task.Run(() => Use(assembly));

    internal static bool IsOurs(Assembly assembly) => IsOurs(assembly.GetName());

    internal static void Use(Assembly assembly)
    {
        if (top == assembly) return;
        top = assembly;

        var types = WithFloorsBelow(assembly).Distinct().SelectMany(floor => floor.GetTypes()).ToList();
        componentTypes = types.Where(type => type.IsSubclassOf(typeof(Component))).ToLookup(type => type.Name);
        hooks = types.SelectMany(type => type.GetMethods(OwnStatics))
            .Where(method => method.IsDefined(typeof(StartupHookAttribute), inherit: false))
            .ToLookup(method => method.GetCustomAttribute<StartupHookAttribute>()!.Phase);
    }

    internal static void RunHooks(StartupPhase phase)
    {
        foreach (var hook in hooks[phase]) hook.CreateDelegate<Action>()();
    }

    private static bool IsOurs(AssemblyName name) => name.Name?.StartsWith("Vintermoor", StringComparison.Ordinal) ?? false;

    private static IEnumerable<Assembly> WithFloorsBelow(Assembly assembly) =>
        assembly.GetReferencedAssemblies().Where(IsOurs).Select(Assembly.Load).SelectMany(WithFloorsBelow).Append(assembly);
}
