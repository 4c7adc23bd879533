namespace Vantrel.Model.Base;

/// <summary>The design of a core, which belongs to one synergy.</summary>
public sealed class CoreBase : CodedRecord
{
    public string SynergyType { get; init; } = "";
    public string Name { get; init; } = "";
}
