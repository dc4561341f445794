using System.Diagnostics.CodeAnalysis;

namespace Vintermoor.Foundation.Core;

/// <summary>Finds the running component that is responsible for a part of the hierarchy.</summary>
public static class TransformUtils
{
    /// <summary>Of each object on the way up, only the first component of the type is considered.</summary>
    public static T? GetActiveComponentInObjOrParent<T>(Transform transform) where T : Component
    {
        for (var current = transform.Owner; current is not null; current = current.Parent)
        {
            // By its switches, so that one which is being enabled in the same breath, but later in the order, counts.
            if (current.Find<T>() is { Enabled: true, Owner.ActiveInHierarchy: true } found)
            {
                return found;
            }
        }

        return null;
    }
}

/// <summary>Finds components on the way up from another.</summary>
public static class ComponentUtils
{
    /// <summary>Looks at active objects only, starting with the component's own.</summary>
    public static bool TryGetComponentInParent<T>(this Component component, [NotNullWhen(true)] out T? found) where T : class
    {
        var nearestActive = component.Owner;
        while (nearestActive is { ActiveInHierarchy: false })
        {
            nearestActive = nearestActive.Parent;
        }

        found = nearestActive?.FindInParents<T>();
        return found is not null;
    }
}
