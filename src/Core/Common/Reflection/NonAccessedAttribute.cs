namespace Vantrel.Common.Reflection;

/// <summary>Hides a property, and its overrides, from access by name.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class NonAccessedAttribute : Attribute;
