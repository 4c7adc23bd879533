namespace Vantrel.Model.Base;

/// <summary>The rarity of a skin.</summary>
public enum SkinGrade
{
    Epic,
    Legendary,
}
