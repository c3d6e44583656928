/*
 * Copies the scene data of one object into another for a single clone. Cloning first fills the
 * dictionary with the objects and components of the tree, then calls CopyFields for each
 * component. Copy decides what becomes of each value, and comes back to CopyFields for nested
 * objects. Those are added to the dictionary too, so an object met twice is copied once.
 */
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Quarn.Engine;

/// <summary>Copies scene data for one clone, pointing references at the copies made so far.</summary>
internal sealed class FieldCopier(Dictionary<object, object> copies)
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly Dictionary<Type, FieldInfo[]> fieldsByType = [];

    public void CopyFields(object from, object to)
    {
        foreach (var field in FieldsOf(from.GetType())) field.SetValue(to, Copy(field.GetValue(from)));
    }

    private object? Copy(object? value)
    {
        if (value is null or string or Enum or Type || value.GetType().IsPrimitive) return value;
        // Comes before the switch, so a component of the tree becomes its counterpart, while an
        // entity outside it, such as a shared asset, reaches the Entity case and stays the same.
        if (copies.TryGetValue(value, out var known)) return known;
        return value switch
        {
            Entity => value,
            Delegate listener => Retarget(listener),
            Array array => CopyArray(array),
            IList list => CopyList(list),
            IDictionary dictionary => CopyDictionary(dictionary),
            ValueType => CopyInto(value, RuntimeHelpers.GetObjectValue(value)),
            _ => CopyObject(value),
        };
    }

    private object CopyObject(object value)
    {
        // The copy enters the dictionary before its fields are filled, so an object that points
        // back to itself finds the copy instead of recursing without end.
        var type = value.GetType();
        // An object that cannot be made blank is taken to be a value that never changes.
        return type.GetConstructor(Declared, Type.EmptyTypes) is { } blank
            ? CopyInto(value, copies[value] = blank.Invoke(null))
            : value;
    }

    private object CopyInto(object from, object to)
    {
        // For a struct, the target is a new box that already holds all its values, so fields that
        // are not scene data are kept. In a new object they have what its constructor gave them.
        CopyFields(from, to);
        return to;
    }

    private Delegate Retarget(Delegate listener)
    {
        if (listener.Target is not { } target) return listener;
        // A method of a copied component is bound to the counterpart. A closure is itself copied,
        // so that what it captured can be redirected. With any other target the listener stays as
        // it is.
        var copy = IsClosure(target.GetType()) ? Copy(target) : copies.GetValueOrDefault(target);
        return copy is null ? listener : Delegate.CreateDelegate(listener.GetType(), copy, listener.Method);
    }

    private Array CopyArray(Array array)
    {
        var copy = (Array)array.Clone();
        for (var i = 0; i < array.Length; i++) copy.SetValue(Copy(array.GetValue(i)), i);
        return copy;
    }

    private IList CopyList(IList list)
    {
        // A read-only collection expression has a type that only the compiler can make; an array serves in its place.
        if (list.IsReadOnly)
        {
            var array = Array.CreateInstance(list.GetType().GenericTypeArguments[0], list.Count);
            list.CopyTo(array, 0);
            return CopyArray(array);
        }

        var copy = (IList)Activator.CreateInstance(list.GetType())!;
        foreach (var item in list) copy.Add(Copy(item));
        return copy;
    }

    private IDictionary CopyDictionary(IDictionary dictionary)
    {
        var copy = (IDictionary)Activator.CreateInstance(dictionary.GetType())!;
        // Keys are copied as well, so an entry keyed by a component of the tree ends up under its
        // counterpart.
        foreach (DictionaryEntry entry in dictionary) copy[Copy(entry.Key)!] = Copy(entry.Value);
        return copy;
    }

    private static FieldInfo[] FieldsOf(Type type)
    {
        if (fieldsByType.TryGetValue(type, out var fields)) return fields;
        // Each level lists its own fields, because reflection on a derived type does not return
        // the private fields of its base, such as enabled in Component.
        var inherited = type.BaseType is null ? [] : FieldsOf(type.BaseType);
        return fieldsByType[type] = [.. inherited, .. type.GetFields(Declared).Where(IsSceneData)];
    }

    /// <summary>
    /// The first rule that applies decides, so SceneData outranks Transient. A delegate field
    /// without either mark is copied only within a closure.
    /// </summary>
    private static bool IsSceneData(FieldInfo field)
    {
        if (field.IsDefined(typeof(SceneDataAttribute))) return true;
        if (field.IsDefined(typeof(TransientAttribute))) return false;
        if (field.FieldType.IsDefined(typeof(TransientAttribute))) return false;
        if (field.FieldType.IsAssignableTo(typeof(Delegate))) return IsClosure(field.DeclaringType!);
        if (field.IsPublic) return true;

        // A private field still counts when it backs an automatic property that is public to read
        // and has a public setter or none. IsActiveAndEnabled in Component has a private setter,
        // so a clone does not take it over.
        var property = field.DeclaringType!.GetProperties(Declared)
            .FirstOrDefault(property => field.Name == $"<{property.Name}>k__BackingField");
        return property is { GetMethod.IsPublic: true, SetMethod: null or { IsPublic: true } };
    }

    private static bool IsClosure(Type type) => type.IsDefined(typeof(CompilerGeneratedAttribute));
}
