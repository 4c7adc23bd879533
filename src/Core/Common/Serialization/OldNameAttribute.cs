namespace Vantrel.Common.Serialization;

/// <summary>A former name of the class, which stored data may still hold in "$type".</summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Struct, AllowMultiple = true, Inherited = false)]
public sealed class OldNameAttribute(string oldName) : Attribute
{
    public string OldName { get; } = oldName;
}
