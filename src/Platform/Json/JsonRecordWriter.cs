/*
 * Builds the JSON text of a record by walking its fields with reflection and appending to one
 * shared StringBuilder. WriteRecord emits the braces and names and calls WriteValue for each
 * field, which recurses for list items and nested records. The JsonForm is passed down unchanged
 * through every level, because it decides how absent strings are written wherever they occur. The
 * output is meant to be taken back by JsonRecordReader.
 */
using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Text;

namespace DroneGame.Platform.Json;

/// <summary>Writes records as compact JSON: every member, in declaration order, no white space.</summary>
internal static class JsonRecordWriter
{
    public static string Write(object record, JsonForm form)
    {
        var text = new StringBuilder(256);
        WriteRecord(text, record, form);
        return text.ToString();
    }

    private static void WriteRecord(StringBuilder text, object record, JsonForm form)
    {
        text.Append('{');
        bool first = true;
        foreach (FieldInfo field in RecordMembers.Of(record.GetType()))
        {
            if (!first)
                text.Append(',');
            first = false;
            WriteString(text, field.Name);
            text.Append(':');
            WriteValue(text, field.FieldType, field.GetValue(record), form);
        }
        text.Append('}');
    }

    private static void WriteValue(StringBuilder text, Type declared, object? value, JsonForm form)
    {
        // Strings come before the general null test, since their null depends on the form: "" for
        // FreshSave, null otherwise. This holds for null items in a list of strings too.
        if (declared == typeof(string))
        {
            var s = (string?)value;
            if (s == null)
                text.Append(form == JsonForm.FreshSave ? "\"\"" : "null");
            else
                WriteString(text, s);
            return;
        }
        if (value == null)
        {
            // An absent nested record or list is written as null, which the reader turns back into absent.
            text.Append("null");
            return;
        }

        // A boxed int? is a plain int, so the declared type is unwrapped to match before the tests
        // below.
        Type type = Nullable.GetUnderlyingType(declared) ?? declared;
        // These three are primitives as well but need their own text: the general branch would
        // give True for true and 5 for 5f, where 5.0 is wanted.
        switch (value)
        {
            case bool b: text.Append(b ? "true" : "false"); return;
            case float f: text.Append(JsonNumberText.Float(f)); return;
            case double d: text.Append(JsonNumberText.Double(d)); return;
        }
        // Enums are written as their number, so renaming a member keeps old texts readable but
        // renumbering it changes their meaning.
        if (type.IsEnum)
        {
            text.Append(Convert.ToInt64(value, CultureInfo.InvariantCulture).ToString(CultureInfo.InvariantCulture));
            return;
        }
        if (type.IsPrimitive)
        {
            // A char would come out as a bare unquoted character, which is not JSON; the reader
            // has no case for it either.
            if (value is char)
                throw new NotSupportedException($"char members are not supported ({declared}).");
            text.Append(((IFormattable)value).ToString(null, CultureInfo.InvariantCulture));
            return;
        }
        Type? element = RecordMembers.SequenceElement(type);
        if (element != null)
        {
            text.Append('[');
            bool first = true;
            foreach (object? item in (IEnumerable)value)
            {
                if (!first)
                    text.Append(',');
                first = false;
                WriteValue(text, element, item, form);
            }
            text.Append(']');
            return;
        }
        // The exception leaves Write before it returns, so a caller does not receive half a text.
        if (!RecordMembers.IsRecord(type))
            throw new NotSupportedException($"Members of type {declared} cannot be written as JSON.");
        WriteRecord(text, value, form);
    }

    /// <summary>A quoted string with the standard escapes; an unpaired surrogate, which no reader could take back, is written as U+FFFD.</summary>
    internal static void WriteString(StringBuilder text, string s)
    {
        text.Append('"');
        for (int i = 0; i < s.Length; i++)
        {
            char c = s[i];
            if (char.IsSurrogate(c))
            {
                // A valid pair is copied whole, and ++i steps over its second half so the loop
                // does not meet it again as a lone surrogate.
                if (char.IsHighSurrogate(c) && i + 1 < s.Length && char.IsLowSurrogate(s[i + 1]))
                    text.Append(c).Append(s[++i]);
                else
                    text.Append('\uFFFD');
                continue;
            }
            switch (c)
            {
                case '"': text.Append("\\\""); break;
                case '\\': text.Append("\\\\"); break;
                case '\b': text.Append("\\b"); break;
                case '\f': text.Append("\\f"); break;
                case '\n': text.Append("\\n"); break;
                case '\r': text.Append("\\r"); break;
                case '\t': text.Append("\\t"); break;
                default:
                    if (c < 0x20)
                        text.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture));
                    else
                        text.Append(c);
                    break;
            }
        }
        text.Append('"');
    }
}
