/*
 * Turns JSON text into an object of a type given at run time, using reflection. Read deals with
 * blank and malformed text, then hands the root object to ReadRecord, which creates the record and
 * fills its fields through ReadValue. ReadValue calls ReadRecord again for nested records and
 * itself for list items. The declared field type decides which JSON kinds are accepted. Each level
 * passes down a path such as $.items[2].name, so that a JsonReadException can say where the text
 * did not fit.
 */
using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Text.Json;
using DroneGame.Engine;

namespace DroneGame.Platform.Json;

/// <summary>Reads JSON text into records by exact member name; unknown members are skipped.</summary>
internal static class JsonRecordReader
{
    /// <summary>
    /// Nesting deeper than 64 levels fails in the parser, which also bounds how deep ReadRecord and
    /// ReadValue can recurse.
    /// </summary>
    private static readonly JsonDocumentOptions Options = new()
    {
        MaxDepth = 64,
        AllowTrailingCommas = false,
        CommentHandling = JsonCommentHandling.Disallow,
    };

    /// <summary>The record, or null when the text holds no JSON value (blank) or the value null.</summary>
    public static object? Read(string? text, Type type)
    {
        if (text == null)
            return null;
        // The parser does not accept a leading byte order mark, so one is cut off first. Doing
        // this before the blank test makes a text of nothing but the mark count as blank.
        string body = text.Length > 0 && text[0] == '\uFEFF' ? text[1..] : text;
        if (string.IsNullOrWhiteSpace(body))
            return null;
        // Checked ahead of the parse because the catch below covers JsonException alone. The
        // reported position counts from after any byte order mark.
        int broken = JsonUnicode.FindUnpairedSurrogate(body);
        if (broken >= 0)
            throw new JsonReadException($"The text is not valid JSON: it holds an unpaired surrogate at character {broken}.");

        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(body, Options);
        }
        catch (JsonException e)
        {
            throw new JsonReadException("The text is not valid JSON: " + e.Message, e);
        }
        // JsonElement values are views into the document, so the whole record must be built before
        // it is disposed.
        using (doc)
        {
            JsonElement root = doc.RootElement;
            if (root.ValueKind == JsonValueKind.Null)
                return null;
            if (root.ValueKind != JsonValueKind.Object)
                throw new JsonReadException($"$: expected an object, found {Describe(root)}.");
            return ReadRecord(root, type, "$");
        }
    }

    private static object ReadRecord(JsonElement obj, Type type, string path)
    {
        // Creation runs the type's parameterless constructor, so a field the JSON leaves out keeps
        // its initial value. Holding the result as object keeps a struct record in one box, which
        // SetValue then changes in place.
        object record = Activator.CreateInstance(type)
            ?? throw new JsonReadException($"{path}: cannot create a {type.Name}.");
        // A name that occurs twice is set twice and the later value wins; a nested record is built
        // anew, not merged with the earlier one.
        foreach (JsonProperty member in obj.EnumerateObject())
        {
            FieldInfo? field = RecordMembers.Find(type, member.Name);
            if (field == null)
                continue; // unknown members are skipped, nested values included
            field.SetValue(record, ReadValue(member.Value, field.FieldType, path + "." + member.Name));
        }
        return record;
    }

    private static object? ReadValue(JsonElement value, Type declared, string path)
    {
        Type? underlying = Nullable.GetUnderlyingType(declared);
        if (value.ValueKind == JsonValueKind.Null)
        {
            // Null fits reference types and nullable values: it is accepted for int? but is a
            // mismatch for int.
            if (declared.IsValueType && underlying == null)
                throw Mismatch(path, declared, value);
            return null;
        }
        Type type = underlying ?? declared;

        if (type == typeof(string))
            return value.ValueKind == JsonValueKind.String ? value.GetString() : throw Mismatch(path, declared, value);
        if (type == typeof(bool))
            return value.ValueKind switch
            {
                JsonValueKind.True => true,
                JsonValueKind.False => false,
                _ => throw Mismatch(path, declared, value),
            };
        // Read as a double first so that overflow can be told from a stated infinity: 1e39 is
        // finite as a double but infinite as a float and is refused, while the quoted name
        // "Infinity" passes.
        if (type == typeof(float))
        {
            double d = ReadFloating(value, declared, path);
            float f = (float)d;
            if (float.IsInfinity(f) && double.IsFinite(d))
                throw new JsonReadException($"{path}: {value.GetRawText()} is out of range for a float.");
            return f;
        }
        if (type == typeof(double))
            return ReadFloating(value, declared, path);
        if (type.IsEnum)
        {
            // A name and a number are both accepted. A number such as 1.5 fails TryGetInt64,
            // leaves member null and is reported as undefined; a flag, list or object is a
            // mismatch instead.
            object? member = null;
            bool defined = value.ValueKind switch
            {
                JsonValueKind.String => EnumValues.TryFromName(type, value.GetString(), out member),
                JsonValueKind.Number => value.TryGetInt64(out long raw) && EnumValues.TryFromNumber(type, raw, out member),
                _ => throw Mismatch(path, declared, value),
            };
            return defined ? member : throw new JsonReadException($"{path}: {value.GetRawText()} is not a defined {type.Name}.");
        }
        // bool, float and double are primitive too, so they must be handled before this test;
        // ReadInteger would refuse them.
        if (type.IsPrimitive)
            return ReadInteger(value, type, declared, path);

        Type? element = RecordMembers.SequenceElement(type);
        if (element != null)
        {
            if (value.ValueKind != JsonValueKind.Array)
                throw Mismatch(path, declared, value);
            // The list is built with the exact element type, as an untyped list could not be
            // assigned to the typed field. An array's length comes from the finished list, which
            // is why arrays are filled by a copy.
            var items = (IList)Activator.CreateInstance(typeof(List<>).MakeGenericType(element))!;
            int i = 0;
            foreach (JsonElement item in value.EnumerateArray())
                items.Add(ReadValue(item, element, $"{path}[{i++}]"));
            if (!type.IsArray)
                return items;
            Array array = Array.CreateInstance(element, items.Count);
            items.CopyTo(array, 0);
            return array;
        }
        if (!RecordMembers.IsRecord(type))
            throw new JsonReadException($"{path}: members of type {declared} cannot be read.");
        if (value.ValueKind != JsonValueKind.Object)
            throw Mismatch(path, declared, value);
        return ReadRecord(value, type, path);
    }

    /// <summary>
    /// Non-finite values arrive as the three quoted names that JsonNumberText writes. Any other
    /// string is a mismatch, even one that looks like a number, such as "1.5".
    /// </summary>
    private static double ReadFloating(JsonElement value, Type declared, string path)
    {
        if (value.ValueKind == JsonValueKind.String)
        {
            switch (value.GetString())
            {
                case "NaN": return double.NaN;
                case "Infinity": return double.PositiveInfinity;
                case "-Infinity": return double.NegativeInfinity;
            }
            throw Mismatch(path, declared, value);
        }
        if (value.ValueKind != JsonValueKind.Number)
            throw Mismatch(path, declared, value);
        // Parsing 1e400 can succeed and yield infinity, so the result is tested for being finite
        // as well.
        if (!double.TryParse(value.GetRawText(), NumberStyles.Float, CultureInfo.InvariantCulture, out double d)
            || !double.IsFinite(d))
            throw new JsonReadException($"{path}: {value.GetRawText()} is out of range.");
        return d;
    }

    private static object ReadInteger(JsonElement value, Type type, Type declared, string path)
    {
        if (value.ValueKind != JsonValueKind.Number)
            throw Mismatch(path, declared, value);
        bool ok;
        object result;
        // Each TryGet call fails on a fraction or a value outside its type, for example 300 for a
        // byte, so nothing is rounded or wrapped. Primitives not listed here, such as char, end in
        // the last branch.
        if (type == typeof(int)) { ok = value.TryGetInt32(out int v); result = v; }
        else if (type == typeof(long)) { ok = value.TryGetInt64(out long v); result = v; }
        else if (type == typeof(short)) { ok = value.TryGetInt16(out short v); result = v; }
        else if (type == typeof(byte)) { ok = value.TryGetByte(out byte v); result = v; }
        else if (type == typeof(sbyte)) { ok = value.TryGetSByte(out sbyte v); result = v; }
        else if (type == typeof(uint)) { ok = value.TryGetUInt32(out uint v); result = v; }
        else if (type == typeof(ulong)) { ok = value.TryGetUInt64(out ulong v); result = v; }
        else if (type == typeof(ushort)) { ok = value.TryGetUInt16(out ushort v); result = v; }
        else throw new JsonReadException($"{path}: members of type {declared} cannot be read.");
        if (!ok)
            throw new JsonReadException($"{path}: {value.GetRawText()} is not a whole number in the range of {type.Name}.");
        return result;
    }

    private static JsonReadException Mismatch(string path, Type expected, JsonElement found) =>
        new($"{path}: expected {expected.Name}, found {Describe(found)}.");

    /// <summary>
    /// Numbers are quoted as written in the text; for strings, lists and objects just the kind is
    /// named, which keeps messages short.
    /// </summary>
    private static string Describe(JsonElement e) => e.ValueKind switch
    {
        JsonValueKind.Object => "an object",
        JsonValueKind.Array => "an array",
        JsonValueKind.String => "a string",
        JsonValueKind.Number => "the number " + e.GetRawText(),
        JsonValueKind.True or JsonValueKind.False => "a flag",
        _ => "null",
    };
}
