/*
 * Clones in two passes, both started by CopyAsleep. CopyHierarchy builds the new objects and
 * component twins and records each source with its copy; CopyFields then fills the twins, with
 * Copy looking references up in that map. The second pass has to wait, because a field may point
 * at an object anywhere in the tree. One Cloner serves one clone, while the per-type plans in
 * Copiers are static and reused.
 */
using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Vintermoor.Engine.Scenes;

/// <summary>Copies a tree of scene objects: authored fields only, with references inside the tree pointed at the copy.</summary>
/// <remarks>
/// Authored fields are the public ones, less those marked <see cref="TransientAttribute"/>, and those marked
/// <see cref="AuthoredAttribute"/>. Lists, arrays, structs and our own plain classes are copied deeply. Assets, texts,
/// delegates, outside objects and classes without a parameterless constructor are shared. Other collections are left
/// as the constructor made them.
/// </remarks>
internal sealed class Cloner
{
    private const BindingFlags OwnFields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly Dictionary<Type, Copier> Copiers = [];

    /// <summary>
    /// Compares by reference, so two distinct objects that call themselves equal still get separate
    /// copies.
    /// </summary>
    private readonly Dictionary<object, object> copies = new(ReferenceEqualityComparer.Instance);
    private readonly List<(Component Source, Component Copy)> components = [];
    /// <summary>
    /// Ids rise with creation, so whatever this clone creates has a higher Id than this.
    /// </summary>
    private readonly int firstCopyId = World.NextId();

    private enum Treatment { Share, Skip, Redirect, List, Array, Struct, Class }

    /// <summary>The copy's root is inactive, so the caller can place it before it wakes.</summary>
    public static SceneObject CopyAsleep(SceneObject template, SceneObject? parent)
    {
        if (template.IsDestroyed) throw new InvalidOperationException($"Cannot clone {template}, which is destroyed.");

        var cloner = new Cloner();
        var root = cloner.CopyHierarchy(template, parent, active: false);
        foreach (var (source, copy) in cloner.components) cloner.CopyFields(source, copy);
        return root;
    }

    private SceneObject CopyHierarchy(SceneObject source, SceneObject? parent, bool active)
    {
        var copy = new SceneObject(source.Name, parent, active) { Layer = source.Layer };
        copy.Transform.LocalPosition = source.Transform.LocalPosition;
        copy.Transform.LocalRotation = source.Transform.LocalRotation;
        copy.Transform.LocalScale = source.Transform.LocalScale;
        copies[source] = copy;
        copies[source.Transform] = copy.Transform;

        foreach (var component in source.Components)
        {
            var twin = (Component)Activator.CreateInstance(component.GetType(), nonPublic: true)!;
            // Set before Attach: while Owner is null the setter only stores the flag. CopyFields
            // would not carry it over, as the backing field is private and not authored.
            twin.Enabled = component.Enabled;
            copy.Attach(twin);
            copies[component] = twin;
            components.Add((component, twin));
        }

        foreach (var child in source.Children)
        {
            // A copy made under its own template must not be copied in turn.
            if (child.Id < firstCopyId) CopyHierarchy(child, copy, child.Active).IsTemplate = child.IsTemplate;
        }
        return copy;
    }

    private void CopyFields(object source, object target)
    {
        foreach (var field in CopierFor(source.GetType()).Fields) field.SetValue(target, Copy(field.GetValue(source)));
    }

    private object? Copy(object? value)
    {
        if (value is null) return null;

        var type = value.GetType();
        switch (CopierFor(type).Treatment)
        {
            case Treatment.Redirect:
                // A reference out of the tree is not in the map and stays as it is.
                return copies.GetValueOrDefault(value, value);
            case Treatment.List:
                // The list's copying constructor fills the result with the same items. Lists and
                // arrays are not recorded in copies, so two fields holding one list get a list
                // each.
                return CopyItems((IList)Activator.CreateInstance(type, value)!, type.GenericTypeArguments[0]);
            case Treatment.Array:
                return CopyItems((IList)((Array)value).Clone(), type.GetElementType()!);
            case Treatment.Struct:
                // SetValue writes into the box it is given, so a second box keeps the source's own
                // unchanged.
                var boxed = RuntimeHelpers.GetObjectValue(value);
                CopyFields(value, boxed);
                return boxed;
            case Treatment.Class:
                if (copies.TryGetValue(value, out var known)) return known;
                // Recorded before its fields are copied, so a cycle such as a to b to a ends at
                // the lookup above.
                var instance = copies[value] = Activator.CreateInstance(type, nonPublic: true)!;
                CopyFields(value, instance);
                return instance;
            // Skip also lands here, when a collection sits in a struct or behind a field declared
            // as object; it is then shared.
            default:
                return value;
        }
    }

    private IList CopyItems(IList shallowCopy, Type itemType)
    {
        if (IsPlainValue(itemType)) return shallowCopy;
        for (var index = 0; index < shallowCopy.Count; index++) shallowCopy[index] = Copy(shallowCopy[index]);
        return shallowCopy;
    }

    private static Copier CopierFor(Type type)
    {
        if (Copiers.TryGetValue(type, out var copier)) return copier;

        var treatment = TreatmentOf(type);
        return Copiers[type] = new Copier(treatment, treatment switch
        {
            Treatment.Struct => type.GetFields(OwnFields),
            Treatment.Class or Treatment.Redirect => [.. AuthoredFields(type)],
            _ => [],
        });
    }

    private static Treatment TreatmentOf(Type type)
    {
        if (type.IsValueType) return IsPlainValue(type) ? Treatment.Share : Treatment.Struct;
        if (type.IsAssignableTo(typeof(Entity))) return Treatment.Redirect;
        if (type.IsSZArray) return Treatment.Array;
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>)) return Treatment.List;
        if (!GameTypes.IsOurs(type.Assembly))
            return type.IsAssignableTo(typeof(ICollection)) || IsSet(type) ? Treatment.Skip : Treatment.Share;

        var isShared = type.IsDefined(typeof(SharedAttribute)) || type.GetConstructor(OwnFields, Type.EmptyTypes) is null;
        return isShared ? Treatment.Share : Treatment.Class;
    }

    private static bool IsSet(Type type) => type.IsGenericType && type.GetGenericTypeDefinition() == typeof(HashSet<>);

    /// <summary>
    /// IsPrimitive comes first because an int's own field is an int, which would recurse forever.
    /// An enum passes through its underlying number field.
    /// </summary>
    private static bool IsPlainValue(Type type) =>
        type.IsPrimitive || (type.IsValueType && type.GetFields(OwnFields).All(field => IsPlainValue(field.FieldType)));

    /// <summary>
    /// OwnFields yields one level of the hierarchy, so the walk up BaseType is what finds private
    /// authored fields of base classes.
    /// </summary>
    private static IEnumerable<FieldInfo> AuthoredFields(Type? type) =>
        type is null ? [] : AuthoredFields(type.BaseType).Concat(type.GetFields(OwnFields).Where(IsAuthored));

    /// <summary>
    /// Asks TreatmentOf, not CopierFor, which would recurse without end for a class with a field of
    /// its own type. The declared type only rules out Skip; Copy goes by the value's runtime type.
    /// </summary>
    private static bool IsAuthored(FieldInfo field) =>
        (field.IsPublic ? !field.IsDefined(typeof(TransientAttribute)) : field.IsDefined(typeof(AuthoredAttribute)))
        && TreatmentOf(field.FieldType) != Treatment.Skip;

    private sealed record Copier(Treatment Treatment, FieldInfo[] Fields);
}
