namespace TitanEscape.Engine.Runtime;

/// <summary>
/// Marks a behaviour method the host application may call by name (<see cref="MessageDelivery"/>). A game
/// derives the list of methods its host protocol accepts from these marks, so the list cannot name a method
/// that nothing implements. The method takes one text (or list of texts) argument, or none.
/// </summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = false, Inherited = false)]
public sealed class HostMethodAttribute : Attribute;
