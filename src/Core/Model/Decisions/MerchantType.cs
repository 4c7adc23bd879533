namespace Vantrel.Model.Decisions;

/// <summary>The three merchants.</summary>
public enum MerchantType
{
    Stinger,
    Amber,
    Stella,
}
