namespace Vantrel.Model.Base;

/// <summary>The two pools from which the random attributes of equipment are drawn.</summary>
public enum AttributeGroup
{
    Prefix,
    Suffix,
}
