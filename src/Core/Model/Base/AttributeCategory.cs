namespace Vantrel.Model.Base;

/// <summary>What an attribute is good for.</summary>
public enum AttributeCategory
{
    None,
    Offence,
    Defence,
    Explore,
}
