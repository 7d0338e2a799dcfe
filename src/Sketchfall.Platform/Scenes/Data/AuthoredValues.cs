/*
 * Fills component members from JSON by reflection while a scene is built. For each named value,
 * Apply finds the member, lets Convert turn the JSON into the member's type and sets it. Convert
 * calls itself for nullables, arrays and lists, and hands references to Resolve, which picks the
 * fitting part of the target object. SceneDataBuilder adds every component before it applies any
 * values, so a reference can reach a component listed later. PrefabData checks its paths through
 * IsAuthored, which shares FindMember's rules, and ObjectData reads poses with ReadVector3.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using System.Reflection;
using System.Text.Json;
using Sketchfall.Platform.UI;

namespace Sketchfall.Platform.Scenes.Data;

/// <summary>
/// Writes a scene file's values into component members: public fields and properties, and non-public ones
/// marked <see cref="AuthoredAttribute"/>. Member names match exactly. Vectors are arrays of numbers,
/// colours "#rrggbb[aa]" texts, enums their names, references {"ref": "object name"}.
/// </summary>
public static class AuthoredValues
{
    private const BindingFlags Members = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>
    /// Values are set one by one in the dictionary's order, so members set before a failing one
    /// keep their new values when this throws.
    /// </summary>
    public static void Apply(Component component, ComponentData data, Func<string, GameObject> findObject)
    {
        foreach (var (name, value) in data.Values)
        {
            var member = FindMember(component.GetType(), name)
                ?? throw new SceneDataException($"{data.Type} has no authored member '{name}'.");
            try
            {
                var converted = Convert(value, MemberType(member), findObject);
                if (member is FieldInfo field) field.SetValue(component, converted);
                else ((PropertyInfo)member).SetValue(component, converted);
            }
            catch (Exception e) when (e is not SceneDataException)
            {
                // Conversion errors and throwing setters surface here as other exception types;
                // wrapping them adds the component and member name.
                throw new SceneDataException($"{data.Type}.{name}: {e.Message}", e);
            }
        }
    }

    /// <summary>
    /// A pair takes its Z from defaultZ: [3, 4] gives (3, 4, 0), or (3, 4, 1) when ObjectData reads
    /// a scale.
    /// </summary>
    public static Vector3 ReadVector3(JsonElement e, float defaultZ = 0f)
    {
        var n = e.EnumerateArray().Select(x => x.GetSingle()).ToArray();
        return n.Length switch
        {
            2 => new Vector3(n[0], n[1], defaultZ),
            3 => new Vector3(n[0], n[1], n[2]),
            _ => throw new FormatException($"Expected 2 or 3 numbers, got {n.Length}."),
        };
    }

    /// <summary>Whether a scene file may set the member of that name on components of the type.</summary>
    public static bool IsAuthored(Type componentType, string name) => FindMember(componentType, name) != null;

    private static MemberInfo? FindMember(Type type, string name)
    {
        // Reflection does not return a base class's private members for a derived type, so each
        // level is searched by itself, most derived first. The walk stops before Component, whose
        // own members a file therefore cannot set.
        for (var t = type; t != null && t != typeof(Component); t = t.BaseType)
        {
            var field = t.GetField(name, Members | BindingFlags.DeclaredOnly);
            // A member that fails these tests does not end the search: a base class may still
            // offer a settable one of the same name.
            if (field != null && (field.IsPublic || field.IsDefined(typeof(AuthoredAttribute))) && !field.IsInitOnly) return field;
            var property = t.GetProperty(name, Members | BindingFlags.DeclaredOnly);
            if (property != null && property.SetMethod != null && (property.SetMethod.IsPublic || property.IsDefined(typeof(AuthoredAttribute)))) return property;
        }
        return null;
    }

    private static Type MemberType(MemberInfo member) => member is FieldInfo f ? f.FieldType : ((PropertyInfo)member).PropertyType;

    private static object? Convert(JsonElement value, Type type, Func<string, GameObject> findObject)
    {
        var underlying = Nullable.GetUnderlyingType(type);
        if (underlying != null) return value.ValueKind == JsonValueKind.Null ? null : Convert(value, underlying, findObject);
        // References come before the type cases, so {"ref": ...} on a string or number member ends
        // in Resolve's refusal, not in a confusing conversion error.
        if (AuthoredReferences.TryRead(value, out var reference)) return Resolve(findObject(reference), type);
        if (type == typeof(string)) return value.ValueKind == JsonValueKind.Null ? null : value.GetString();
        if (type == typeof(float)) return Finite(value.GetSingle(), value);
        if (type == typeof(double)) return Finite(value.GetDouble(), value);
        // GetInt32 throws on fractions and overflow, so 2.5 or 3000000000 is refused rather than
        // rounded or wrapped.
        if (type == typeof(int)) return value.GetInt32();
        if (type == typeof(long)) return value.GetInt64();
        if (type == typeof(bool)) return value.GetBoolean();
        if (type.IsEnum) return Enum.Parse(type, value.GetString() ?? "", ignoreCase: false);
        if (type == typeof(Vector2))
        {
            // A third number is accepted and dropped: [3, 4, 5] gives (3, 4).
            var v = ReadVector3(value);
            return new Vector2(v.X, v.Y);
        }
        if (type == typeof(Vector3)) return ReadVector3(value);
        if (type == typeof(Color)) return Color.FromHex(value.GetString() ?? "");
        if (type.IsArray)
        {
            var element = type.GetElementType()!;
            var items = value.EnumerateArray().Select(x => Convert(x, element, findObject)).ToArray();
            // The items are boxed in an object array, which reflection would refuse for an int[]
            // member, so they are copied into an array of the exact element type.
            var array = Array.CreateInstance(element, items.Length);
            for (var i = 0; i < items.Length; i++) array.SetValue(items[i], i);
            return array;
        }
        // Only List<T> itself matches; a member declared as an interface such as IList<T> falls
        // through to the exception below.
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            var element = type.GetGenericArguments()[0];
            var list = (IList)Activator.CreateInstance(type)!;
            foreach (var x in value.EnumerateArray()) list.Add(Convert(x, element, findObject));
            return list;
        }
        throw new SceneDataException($"Values of type {type.Name} cannot be authored (got {value.GetRawText().ToString(CultureInfo.InvariantCulture)}).");
    }

    /// <summary>A number too large for its type reads as infinite; no member means that.</summary>
    private static T Finite<T>(T number, JsonElement value) where T : IFloatingPoint<T> =>
        T.IsFinite(number) ? number : throw new FormatException($"{value.GetRawText()} is not a finite number.");

    private static object? Resolve(GameObject target, Type type)
    {
        if (type == typeof(GameObject)) return target;
        if (type == typeof(Transform)) return target.Transform;
        if (typeof(Component).IsAssignableFrom(type))
        {
            // The first component in the object's order that is of the type or derives from it
            // wins, so a member typed as a base class can hold any subclass.
            return target.Components.FirstOrDefault(type.IsInstanceOfType)
                ?? throw new SceneDataException($"Object {target.Name} has no {type.Name} to refer to.");
        }
        throw new SceneDataException($"A reference cannot fill a member of type {type.Name}.");
    }
}
