using Vantrel.Framework;
using Vantrel.UI.Registries;

namespace Vantrel.UI.MarketViews;

/// <summary>
/// Marks the static method, beside an item's icon view, that writes the line a market banner shows beside one kind of
/// item in a package. It takes the item and the <see cref="PackageLine"/>, and answers the line, or null for none.
/// </summary>
public sealed class WritesPackageLineAttribute(params Type[] kinds) : ShowsAttribute(kinds);

/// <summary>How the banner that writes a package's lines writes them.</summary>
/// <param name="Highlight">The colour of the figures.</param>
/// <param name="CoreCount">The count written for a core dice; null where the banner has no line for one.</param>
/// <param name="ShowsSkin">Whether a skin has a line of its own.</param>
public sealed record PackageLine(string Highlight, long? CoreCount, bool ShowsSkin)
{
    public bool StepUp => Highlight == PackageItemText.StepUpHighlight;

    /// <summary>A title and its count in the highlight.</summary>
    public string Amount(string title, long count) =>
        Local.Format(
            StepUp ? "{0} <Color=#c76422>{1}</Color>개" : "{0} <Color=#d44d0a>{1}</Color>개",
            title,
            Number(count)
        );

    // Long amounts are grouped, as everywhere in the game.
    public static string Number(long count) => $"{count:#,##0}";
}
