namespace Vantrel.Engine.Figures;

/// <summary>One look of a rig: a piece for each slot that it fills. The pieces are made on first use.</summary>
public sealed class FigureSkin(string name, Func<IReadOnlyDictionary<string, Piece>> makePieces)
{
    readonly Lazy<IReadOnlyDictionary<string, Piece>> pieces = new(makePieces);

    public string Name { get; } = name;

    /// <summary>The pieces by slot name.</summary>
    public IReadOnlyDictionary<string, Piece> Pieces => pieces.Value;
}
