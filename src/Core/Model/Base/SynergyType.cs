namespace Vantrel.Model.Base;

/// <summary>The two families of synergy.</summary>
public enum SynergyType
{
    Race,
    Role,
}
