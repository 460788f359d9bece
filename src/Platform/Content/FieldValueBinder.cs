/*
 * Converts template JSON into field values and writes them by reflection, going as deep as the
 * JSON does. SetMembers finds a member and asks Bind for a value of its type; Bind calls itself
 * for list items and returns to SetMembers through Record for nested objects. References are
 * passed to the IReferenceResolver that travels along, and nothing is kept between calls. The
 * where text grows on the way down, for instance to "body.points[2]", so an error can point at the
 * value that caused it.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using System.Reflection;
using System.Text.Json;
using DroneGame.Engine;
using DroneGame.Platform.Json;

namespace DroneGame.Platform.Content;

/// <summary>Where content values that point elsewhere are looked up while a template is built.</summary>
internal interface IReferenceResolver
{
    /// <summary>Another asset of the same request, as the target type.</summary>
    object? Asset(string key, Type target, string where);

    /// <summary>An object of the template being built, by child path from its root ("" is the root).</summary>
    SceneObject Object(string path, string where);
}

/// <summary>
/// Turns JSON values of a template into field values of the target type: numbers, flags, strings, enums (by
/// name or number), vectors and quaternions (as arrays; a quaternion also as three Euler angles), lists and
/// arrays, inline records, and references: {"$asset": key} to another asset, {"$object": path} to an object
/// of the template (or its transform, or its first component of the field's type).
/// </summary>
internal static class FieldValueBinder
{
    public static object? Bind(JsonElement value, Type target, string where, IReferenceResolver refs)
    {
        // References come before all type tests because they can fill many kinds of field. An
        // object with a second member, such as {"$asset": "a", "x": 1}, is not a reference and is
        // treated as an ordinary object.
        if (value.ValueKind == JsonValueKind.Object && TryReference(value, out string? kind, out string? name))
            return BindReference(kind!, name!, target, where, refs);
        // Null is accepted for reference types and for int?, but not for int.
        if (value.ValueKind == JsonValueKind.Null)
        {
            if (target.IsValueType && Nullable.GetUnderlyingType(target) == null)
                throw Mismatch(where, target, value);
            return null;
        }
        // From here on int? is handled as int; a boxed int can be stored in either.
        Type type = Nullable.GetUnderlyingType(target) ?? target;

        if (type == typeof(string))
            return value.ValueKind == JsonValueKind.String ? value.GetString() : throw Mismatch(where, target, value);
        if (type == typeof(bool))
            return value.ValueKind switch
            {
                JsonValueKind.True => true,
                JsonValueKind.False => false,
                _ => throw Mismatch(where, target, value),
            };
        if (type.IsEnum)
        {
            object? member = null;
            // A number that is no 64-bit integer, such as 1.5, counts as undefined here, while a
            // JSON value of another kind is a mismatch.
            bool defined = value.ValueKind switch
            {
                JsonValueKind.String => EnumValues.TryFromName(type, value.GetString(), out member),
                JsonValueKind.Number => value.TryGetInt64(out long raw) && EnumValues.TryFromNumber(type, raw, out member),
                _ => throw Mismatch(where, target, value),
            };
            return defined ? member : throw new ContentException($"{where}: {value.GetRawText()} is not a defined {type.Name}");
        }
        if (type.IsPrimitive)
            return Number(value, type, where);
        // This has to stand before the Positional case, which would demand one number for each
        // field. An array of four falls through to it and fills X, Y, Z and W.
        if (type == typeof(Quaternion) && value.ValueKind == JsonValueKind.Array && value.GetArrayLength() == 3)
        {
            float[] e = Floats(value, where);
            return MathX.Euler(e[0], e[1], e[2]);
        }
        // Without this stop an inline JSON object would reach Record, which would construct a
        // component that belongs to no scene object.
        if (typeof(SceneObject).IsAssignableFrom(type) || typeof(Component).IsAssignableFrom(type) || type == typeof(Transform))
            throw new ContentException($"{where}: a {type.Name} is given as a reference ({{\"$object\": path}} or {{\"$asset\": key}})");

        // Only arrays and List<T> itself count as lists; a field typed as another collection falls
        // through to the cases below.
        Type? element = type.IsArray ? type.GetElementType()
            : type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) ? type.GetGenericArguments()[0] : null;
        if (element != null)
        {
            if (value.ValueKind != JsonValueKind.Array)
                throw Mismatch(where, target, value);
            // Both shapes are gathered in a List of the element type, and an array is copied from
            // it at the end.
            var items = (IList)Activator.CreateInstance(typeof(List<>).MakeGenericType(element))!;
            int i = 0;
            foreach (JsonElement item in value.EnumerateArray())
                items.Add(Bind(item, element, $"{where}[{i++}]", refs));
            if (!type.IsArray)
                return items;
            Array array = Array.CreateInstance(element, items.Count);
            items.CopyTo(array, 0);
            return array;
        }
        // Only structs may be given by position; a class needs its members named.
        if (type.IsValueType && value.ValueKind == JsonValueKind.Array)
            return Positional(value, type, where);
        if (value.ValueKind == JsonValueKind.Object)
            return Record(value, type, where, refs);
        throw Mismatch(where, target, value);
    }

    /// <summary>Sets the named members of an object from a JSON object; unknown names are errors.</summary>
    public static void SetMembers(object target, JsonElement members, string where, IReferenceResolver refs, Type? stopAt = null)
    {
        if (members.ValueKind != JsonValueKind.Object)
            throw new ContentException($"{where}: expected an object of field values");
        // Members are set in document order. A name given twice is set twice and the last value
        // stays, and after an error the members already set keep their new values.
        foreach (JsonProperty p in members.EnumerateObject())
        {
            string at = where + "." + p.Name;
            MemberInfo member = FindMember(target.GetType(), p.Name, stopAt)
                ?? throw new ContentException($"{at}: {target.GetType().Name} has no public field or settable property of that name");
            try
            {
                if (member is FieldInfo f)
                    f.SetValue(target, Bind(p.Value, f.FieldType, at, refs));
                else
                {
                    var prop = (PropertyInfo)member;
                    prop.SetValue(target, Bind(p.Value, prop.PropertyType, at, refs));
                }
            }
            catch (TargetInvocationException e)
            {
                // Reflection wraps what a property setter throws, so the inner exception carries
                // the real cause. Errors from Bind are not wrapped and pass through with their own
                // location.
                throw new ContentException($"{at}: setting it failed: {e.InnerException?.Message}", e.InnerException);
            }
        }
    }

    /// <summary>
    /// Names are case-sensitive, and read-only fields, constants, indexers and properties without a
    /// public setter are passed over. With stopAt set, a member must be declared in a class derived
    /// from it: for B derived from A derived from stopAt, those of A and B qualify and those of
    /// stopAt do not. Without stopAt inherited members are allowed too.
    /// </summary>
    private static MemberInfo? FindMember(Type type, string name, Type? stopAt)
    {
        FieldInfo? field = type.GetField(name, BindingFlags.Public | BindingFlags.Instance);
        if (field != null && !field.IsInitOnly && !field.IsLiteral && Allowed(field.DeclaringType, stopAt))
            return field;
        PropertyInfo? prop = type.GetProperty(name, BindingFlags.Public | BindingFlags.Instance);
        if (prop != null && prop.GetIndexParameters().Length == 0 && prop.SetMethod is { IsPublic: true } && Allowed(prop.DeclaringType, stopAt))
            return prop;
        return null;
    }

    // Members the engine's own base types declare (enabled flag, owner, transform...) are not content's to set.
    private static bool Allowed(Type? declaring, Type? stopAt) =>
        declaring != null && declaring != typeof(object) && (stopAt == null || (declaring != stopAt && declaring.IsSubclassOf(stopAt)));

    private static bool TryReference(JsonElement obj, out string? kind, out string? name)
    {
        kind = name = null;
        using JsonElement.ObjectEnumerator e = obj.EnumerateObject();
        if (!e.MoveNext())
            return false;
        JsonProperty only = e.Current;
        if (e.MoveNext() || only.Name is not ("$asset" or "$object"))
            return false;
        // An error rather than false, because the name already marks a reference; otherwise the
        // object would be searched for a member called "$asset".
        if (only.Value.ValueKind != JsonValueKind.String)
            throw new ContentException($"{only.Name} takes a string");
        kind = only.Name;
        name = only.Value.GetString();
        return true;
    }

    private static object? BindReference(string kind, string name, Type target, string where, IReferenceResolver refs)
    {
        if (kind == "$asset")
            return refs.Asset(name, target, where);
        SceneObject obj = refs.Object(name, where);
        // Asks whether the field can hold a SceneObject, so a field of type object gets the scene
        // object itself and not one of its components.
        if (target.IsAssignableFrom(typeof(SceneObject)))
            return obj;
        if (target == typeof(Transform))
            return obj.Transform;
        if (typeof(Component).IsAssignableFrom(target) || target.IsInterface)
        {
            // The first match in component order is taken, and a base class or interface matches
            // whichever component derives from or implements it.
            foreach (Component c in obj.Components)
                if (target.IsInstanceOfType(c))
                    return c;
            throw new ContentException($"{where}: object \"{name}\" has no {target.Name}");
        }
        throw new ContentException($"{where}: an object reference cannot fill a {target.Name}");
    }

    private static object Record(JsonElement value, Type type, string where, IReferenceResolver refs)
    {
        // The constructor test skips structs, since reflection finds no parameterless constructor
        // on a struct that declares none, although it can be created.
        if (type.IsAbstract || type.IsInterface || (!type.IsValueType && type.GetConstructor(Type.EmptyTypes) == null))
            throw new ContentException($"{where}: a {type.Name} cannot be made from content");
        // A struct stays in this box while SetMembers fills it; unboxing it first would leave the
        // values in a copy.
        object record = Activator.CreateInstance(type)!;
        SetMembers(record, value, where, refs);
        return record;
    }

    private static object Positional(JsonElement value, Type type, string where)
    {
        FieldInfo[] fields = type.GetFields(BindingFlags.Public | BindingFlags.Instance);
        // GetFields promises no order, and the tokens follow declaration order: [1, 2, 3] for a
        // Vector3 must give X 1, Y 2, Z 3.
        Array.Sort(fields, (a, b) => a.MetadataToken.CompareTo(b.MetadataToken));
        float[] numbers = Floats(value, where);
        // A struct with any public field other than float is refused even if the count fits; it
        // can still be written as an object with named members.
        if (numbers.Length != fields.Length || Array.Exists(fields, f => f.FieldType != typeof(float)))
            throw new ContentException($"{where}: a {type.Name} takes {fields.Length} numbers, not {numbers.Length}");
        object boxed = Activator.CreateInstance(type)!;
        for (int i = 0; i < fields.Length; i++)
            fields[i].SetValue(boxed, numbers[i]);
        return boxed;
    }

    private static float[] Floats(JsonElement array, string where)
    {
        var result = new float[array.GetArrayLength()];
        int i = 0;
        // The target index is evaluated before the right-hand side, so the i++ inside the text
        // affects only the next item: the first number goes to result[0] and is reported as [0].
        foreach (JsonElement n in array.EnumerateArray())
            result[i] = (float)Number(n, typeof(float), $"{where}[{i++}]");
        return result;
    }

    private static object Number(JsonElement value, Type type, string where)
    {
        if (value.ValueKind != JsonValueKind.Number)
            throw Mismatch(where, type, value);
        string raw = value.GetRawText();
        if (type == typeof(float) || type == typeof(double))
        {
            // A number can be valid JSON and still too large: 1e400 exceeds double, and 1e39 is
            // finite as a double but infinite as a float.
            if (!double.TryParse(raw, NumberStyles.Float, CultureInfo.InvariantCulture, out double d) || !double.IsFinite(d)
                || (type == typeof(float) && float.IsInfinity((float)d)))
                throw new ContentException($"{where}: {raw} is out of range");
            // The cast to object keeps the two arms apart. Without it both would become double,
            // and the unboxing to float in Floats would throw.
            return type == typeof(float) ? (object)(float)d : d;
        }
        // Only a sign and digits are taken, so 1.0 and 1e3 are refused, and the value must fit a
        // long whatever the target type is.
        if (!long.TryParse(raw, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long whole))
            throw new ContentException($"{where}: {raw} is not a whole number");
        try
        {
            // The conversion checks the range: 300 for a byte overflows and is reported as not
            // fitting, instead of wrapping to 44.
            return Convert.ChangeType(whole, type, CultureInfo.InvariantCulture);
        }
        catch (Exception e) when (e is OverflowException or InvalidCastException)
        {
            throw new ContentException($"{where}: {raw} does not fit a {type.Name}");
        }
    }

    private static ContentException Mismatch(string where, Type expected, JsonElement found) =>
        new($"{where}: expected {expected.Name}, found {found.ValueKind.ToString().ToLowerInvariant()}");
}
