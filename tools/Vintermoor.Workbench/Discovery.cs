namespace Vintermoor.Workbench;

/// <summary>Finds the workbench's verbs, samples and walkthroughs, so that adding one takes only its own file.</summary>
public static class Discovery
{
    public static IEnumerable<T> InstancesOf<T>() =>
        typeof(Discovery).Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(T)) && !type.IsAbstract)
            .Select(type => (T)Activator.CreateInstance(type)!);
}
