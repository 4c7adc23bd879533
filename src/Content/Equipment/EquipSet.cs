namespace Vantrel.Content.Equipment;

/// <summary>
/// Pieces that are stronger together: one from each of the lines named, all carrying the same attributes.
/// Every piece worn after the first switches on the next bonus.
/// </summary>
internal sealed record EquipSet(
    string Code,
    Bilingual Name,
    Bilingual Story,
    int Rank,
    string Tint,
    string Lines,
    string Attributes,
    params (string Attribute, double Value)[] Bonuses
);
