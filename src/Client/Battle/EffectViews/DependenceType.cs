namespace Vantrel.Battle.EffectViews;

/// <summary>Whose facing or size an effect takes on.</summary>
public enum DependenceType
{
    None,
    Sender,
    Target,
}
