using Vantrel.Model;

namespace Vantrel.UI.RankerViews;

/// <summary>The difficulty that an arena list shows, and the hardest that can be chosen.</summary>
public sealed class RankerSearchFilter
{
    public RankerSearchFilter(int difficult, int highDifficult) =>
        (Difficult, HighDifficult) = (Math.Clamp(difficult, DifficultyInfo.Normal, highDifficult), highDifficult);

    public RankerSearchFilter(RankerSearchFilter other) =>
        (Difficult, HighDifficult) = (other.Difficult, other.HighDifficult);

    public int Difficult { get; set; }

    public int HighDifficult { get; set; }

    public bool IsEquip(RankerSearchFilter other) =>
        Difficult == other.Difficult && HighDifficult == other.HighDifficult;
}
