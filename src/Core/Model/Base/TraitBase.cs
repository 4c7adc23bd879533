namespace Vantrel.Model.Base;

/// <summary>A trait of heroes or monsters. Helpful traits cost points, so their <see cref="Point"/> is negative.</summary>
public sealed class TraitBase : CodedRecord
{
    public const int MaxTraitPoint = 5;

    public static readonly CoreColor PositiveColor = new(144, 188, 237);
    public static readonly CoreColor NeutralColor = new(229, 187, 76);
    public static readonly CoreColor NegativeColor = new(243, 78, 74);

    public string Title { get; init; } = "";
    public string Description { get; init; } = "";
    public int Point { get; init; }
    public List<EntityRank> TargetRanks { get; init; } = [];

    public CoreColor GetColor() =>
        Point switch
        {
            < 0 => PositiveColor,
            0 => NeutralColor,
            > 0 => NegativeColor,
        };
}
