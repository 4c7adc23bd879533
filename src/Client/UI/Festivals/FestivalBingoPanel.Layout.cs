/*
 * Builds the bingo screen and fills the panel's fields, including its two arrays of line markers
 * and reward slots. Board sets the cells, the markers over them and the slots around them. All of
 * these use one numbering of the lines, which the panel also uses for rewards and completed lines,
 * so a change to it has to be made everywhere at once.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Styling;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.UI.Festivals;

partial class FestivalBingoPanel
{
    /// <summary>
    /// Cells, markers and slots all measure from this; a board of 5 cells is 880 wide.
    /// </summary>
    const float CellSize = 176;
    const float LineThickness = 12;
    /// <summary>
    /// Tied to the 12 lines: 5 rows, 5 columns and 2 diagonals.
    /// </summary>
    const int Side = 5;

    /// <summary>
    /// The banner holder stays empty here; OnCreateView fills it when the package is on offer.
    /// </summary>
    [Template(TemplatePath.UI)]
    static SceneObject Layout(FestivalBingoPanel view) =>
        Kit.Content(
            FestivalKit.Heading(
                out view.titleText,
                out view.subTitleText,
                out view.remainingTimeText,
                out view.helpButton
            ),
            Ui.Row(
                    Kit.Pill(Kit.Small().Into(out view.leafText)),
                    Kit.Pill(Kit.Small().Into(out view.bingoTicketText)),
                    Ui.Stack().Grow(),
                    Kit.IconButton(Glyph.ClipboardList)
                        .Named("missionButton")
                        .Into(out view.missionButton)
                        .WithDot(out view.alertObject),
                    Kit.IconButton(Glyph.Store)
                        .Named("rewardButton")
                        .Into(out view.rewardButton)
                        .WithDot(out view.markObject)
                )
                .Gap(Sizes.Gap),
            Ui.Scroll(
                    Ui.Column(
                            Ui.Row(
                                    FestivalKit.Slot(out view.pointRewardTransform, Sizes.SmallCell),
                                    Kit.Bar(Theme.Purple, Sizes.Bar, Kit.Small().Into(out view.pointCountText))
                                        .Into(out view.filledImage)
                                        .Grow()
                                )
                                .Gap(Sizes.Gap),
                            Ui.Stack().Into(out view.marketBannerHolder),
                            Board(view)
                        )
                        .Gap(Sizes.Gap)
                )
                .Grow(),
            Kit.PrimaryButton("빙고").Named("bingoButton").Into(out view.bingoButton)
        );

    /// <summary>The cells with the rewards of the rows beside them and those of the columns beneath.</summary>
    static SceneObject Board(FestivalBingoPanel view)
    {
        var cells = Ui.Grid(Side, CellSize).Into(out view.bingoTransform);
        var rows = Ui.Column(Enumerable.Range(0, Side).Select(row => RewardSlot(view, row))).Gap(0);
        var columns = Ui.Row(Enumerable.Range(0, Side).Select(column => RewardSlot(view, Side + 1 + column))).Gap(0);
        // The markers lie in a box as large as the board, because their offsets are counted from
        // its edges.
        var markers = Ui.Stack(Enumerable.Range(0, Lines).Select(line => Marker(line).Into(out view.lines[line])))
            .Size(CellSize * Side);
        // Cells and markers share one stack, so its opacity dims both. The gaps are 0 to keep each
        // slot level with its row or column; the diagonals' slots, 5 and 11, end the bottom row.
        return Ui.Column(
                Ui.Row(Ui.Stack(cells, markers).Into(out view.bingoCanvasGroup), rows).Gap(0),
                Ui.Row(columns, RewardSlot(view, Side), RewardSlot(view, Lines - 1)).Gap(0)
            )
            .Gap(0)
            .Centered();
    }

    /// <summary>
    /// The slot is smaller than its box, which leaves a margin without shifting the next one.
    /// </summary>
    static SceneObject RewardSlot(FestivalBingoPanel view, int line) =>
        Ui.Stack(FestivalKit.Slot(out view.bingoRewardTransforms[line], CellSize - Sizes.WideGap)).Size(CellSize);

    /// <summary>Rows are lines 0 to 4, columns 6 to 10, the diagonals 5 and 11.</summary>
    static SceneObject Marker(int line)
    {
        var length = CellSize * Side;
        // Has no sprite; OnUpdateView gives it a colour once its line is complete.
        var marker = Ui.Image(null).Set<Image>(image => image.IsSolid = true);
        return line switch
        {
            < Side => marker.Size(length, LineThickness).At(Anchor.Top, 0, -(line + 0.5f) * CellSize),
            > Side and < Lines - 1 => marker
                .Size(LineThickness, length)
                .At(Anchor.Left, (line - Side - 1 + 0.5f) * CellSize, 0),
            Side => marker.Size(length * 1.41f, LineThickness).At(Anchor.Center).Rotated(-45),
            _ => marker.Size(length * 1.41f, LineThickness).At(Anchor.Center).Rotated(45),
        };
    }
}
