using DroneGame.Engine;

namespace DroneGame.Platform.Content;

/// <summary>
/// The component types content may name, filled by the game with its own types. A template can only create
/// components listed here; a type name from the wire is never resolved any other way.
/// </summary>
public sealed class ContentTypeRegistry
{
    private readonly Dictionary<string, RegisteredComponent> _components = new(StringComparer.Ordinal);
    private readonly Dictionary<(Type from, Type to), Func<object, object>> _converters = new();

    /// <summary>Lets templates add components of this type under the given name.</summary>
    public ContentTypeRegistry RegisterComponent<T>(string name) where T : Component, new()
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        lock (_components)
            _components[name] = new RegisteredComponent(name, typeof(T), o => o.Add<T>());
        return this;
    }

    /// <summary>Lets a delivered asset of one type fill fields of another (a decoded sound into the game's clip type, say).</summary>
    public ContentTypeRegistry RegisterConverter<TFrom, TTo>(Func<TFrom, TTo> convert) where TFrom : class where TTo : class
    {
        ArgumentNullException.ThrowIfNull(convert);
        lock (_converters)
            _converters[(typeof(TFrom), typeof(TTo))] = o => convert((TFrom)o);
        return this;
    }

    internal RegisteredComponent? FindComponent(string name)
    {
        lock (_components)
            return _components.GetValueOrDefault(name);
    }

    /// <summary>The value as the target type: itself when it fits, else through a registered converter.</summary>
    internal bool TryConvert(object value, Type target, out object? converted)
    {
        if (target.IsInstanceOfType(value))
        {
            converted = value;
            return true;
        }
        Func<object, object>? convert;
        lock (_converters)
            _converters.TryGetValue((value.GetType(), target), out convert);
        converted = convert?.Invoke(value);
        return converted != null;
    }
}

internal sealed record RegisteredComponent(string Name, Type Type, Func<SceneObject, Component> AddTo);
