namespace Vantrel.Connection;

/// <summary>
/// Marks the request form that the written hub calls use for every call whose answer has the form's result type. A
/// form takes the argument array and the caller's name, which is the name on the wire.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class HubFormAttribute : Attribute;
