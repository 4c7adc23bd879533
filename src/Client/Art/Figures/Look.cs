namespace Vantrel.Art.Figures;

/// <summary>A choice of pieces and colours.</summary>
/// <param name="Pieces">Ids from the figure sheets, apart by blanks. Within a slot the later lies on the earlier.</param>
sealed record Look(string Pieces, Palette Colors, bool IsElite = false)
{
    public IEnumerable<PieceLayer> Layers => Pieces.Split(' ').SelectMany(FigureSheets.GetPiece);
}
