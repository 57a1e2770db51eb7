namespace Driftisle.Platform;

/// <summary>
/// Components of a type marked with this (or derived from one) are listed by the engine's
/// <see cref="ComponentRegistry"/> while they are enabled on an active object, so systems that need all of them every
/// frame read a list instead of searching the scene.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class RegisteredAttribute : Attribute
{
}
