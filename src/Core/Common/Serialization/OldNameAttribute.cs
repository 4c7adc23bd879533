namespace Vantrel.Common.Serialization;

/// <summary>A former name. That of a class is still accepted in "$type"; that of a property only informs editors.</summary>
[AttributeUsage(
    AttributeTargets.Class | AttributeTargets.Struct | AttributeTargets.Property,
    AllowMultiple = true,
    Inherited = false
)]
public sealed class OldNameAttribute(string oldName) : Attribute
{
    public string OldName { get; } = oldName;
}
