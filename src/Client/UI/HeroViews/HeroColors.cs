using Vantrel.Engine.Drawing;

namespace Vantrel.UI.HeroViews;

/// <summary>The colours that carry a meaning on the hero screens.</summary>
public static class HeroColors
{
    /// <summary>What is not reached or not there: a synergy level, a skill level, points at zero.</summary>
    public static readonly Color Inactive = new(0.5f, 0.5f, 0.5f, 1);

    /// <summary>What has been gained: a learned skill level, the bonus to a stat.</summary>
    public static readonly Color Gained = Color.FromBytes(255, 235, 4);

    public static readonly Color Debt = new(1, 0, 0, 1);
    public static readonly Color GradePoints = Color.Rgb(0xd7680c);

    /// <summary>Gold, silver and bronze, for the three stats that suit a hero best.</summary>
    public static readonly IReadOnlyList<Color> Medals =
    [
        Color.FromBytes(255, 185, 59),
        Color.FromBytes(146, 177, 189),
        Color.FromBytes(202, 147, 114),
    ];
}
