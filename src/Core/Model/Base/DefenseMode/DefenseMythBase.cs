/*
 * Stores a recipe in four slots and reads it either as counts per hero or slot by slot.
 */
namespace Vantrel.Model.Base.DefenseMode;

/// <summary>The heroes, up to four, that combine into a myth hero.</summary>
public sealed class DefenseMythBase : CodedRecord
{
    public string Hero1 { get; set; } = "";
    public string Hero2 { get; set; } = "";
    public string Hero3 { get; set; } = "";
    public string Hero4 { get; set; } = "";

    /// <summary>
    /// Empty slots are dropped and repeats are summed: A, A, B and an empty slot give A = 2, B = 1.
    /// </summary>
    public Dictionary<string, int> GetRecipeHeroes() =>
        new[] { Hero1, Hero2, Hero3, Hero4 }
            .Where(code => !string.IsNullOrEmpty(code))
            .CountBy(code => code)
            .ToDictionary();

    /// <summary>
    /// Index 0 means Hero1; an unused slot returns its empty code.
    /// </summary>
    public string GetHeroCode(int index) =>
        index switch
        {
            0 => Hero1,
            1 => Hero2,
            2 => Hero3,
            3 => Hero4,
            _ => throw new ArgumentOutOfRangeException(nameof(index)),
        };
}
