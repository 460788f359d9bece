using System.Globalization;

namespace DroneGame.Platform.Json;

/// <summary>
/// Enum values as records and content may give them: a defined name or a defined number, and for a set of
/// flags any combination of defined flags. Anything else (99 for a three-value enum, a number that would wrap
/// round in the underlying type) is refused, so it fails the read instead of surfacing later in the game.
/// </summary>
internal static class EnumValues
{
    /// <summary>The value of a name ("Sphere", or "Left, Right" for flags); case-sensitive, numbers are not names.</summary>
    public static bool TryFromName(Type type, string? name, out object? value)
    {
        value = null;
        if (string.IsNullOrEmpty(name))
            return false;
        string[] parts = name.Split(',', StringSplitOptions.TrimEntries);
        if (parts.Length > 1 && !IsFlags(type))
            return false;
        foreach (string part in parts)
            if (!Enum.IsDefined(type, part))
                return false;
        value = Enum.Parse(type, name, ignoreCase: false);
        return true;
    }

    /// <summary>The value of a number, when it fits the underlying type and is defined (or made of defined flags).</summary>
    public static bool TryFromNumber(Type type, long number, out object? value)
    {
        value = null;
        object raw;
        try
        {
            raw = Convert.ChangeType(number, Enum.GetUnderlyingType(type), CultureInfo.InvariantCulture);
        }
        catch (OverflowException)
        {
            return false;
        }
        object candidate = Enum.ToObject(type, raw);
        if (!Enum.IsDefined(type, candidate))
        {
            if (!IsFlags(type))
                return false;
            ulong defined = 0;
            foreach (object flag in Enum.GetValues(type))
                defined |= Bits(flag);
            if ((Bits(candidate) & ~defined) != 0)
                return false;
        }
        value = candidate;
        return true;
    }

    private static bool IsFlags(Type type) => type.IsDefined(typeof(FlagsAttribute), inherit: false);

    private static ulong Bits(object value) =>
        Type.GetTypeCode(Enum.GetUnderlyingType(value.GetType())) == TypeCode.UInt64
            ? Convert.ToUInt64(value, CultureInfo.InvariantCulture)
            : unchecked((ulong)Convert.ToInt64(value, CultureInfo.InvariantCulture));
}
