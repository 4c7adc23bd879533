namespace Vantrel.Model.Data.Festivals;

/// <summary>The kinds of line on a bingo card. A <see cref="Col"/> is five consecutive cells, a <see cref="Row"/> every fifth.</summary>
public enum BingoLineType
{
    Row,
    Col,
    DiagonalLTR,
    DiagonalRTL,
}
