namespace DroneGame.Engine;

/// <summary>
/// Marks a class whose objects are the running state of the component holding them (a camera's noise gains,
/// an animator's clip clocks): every template copy gets its own member-wise copy. Unmarked classes are
/// shared data (see the template copier).
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class OwnStateAttribute : Attribute
{
}
