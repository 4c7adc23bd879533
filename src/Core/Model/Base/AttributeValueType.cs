namespace Vantrel.Model.Base;

/// <summary>How an attribute's value is rounded and shown. The names are numeric format patterns.</summary>
public enum AttributeValueType
{
    P0,
    P1,
    F0,
    F1,
    F2,
}
