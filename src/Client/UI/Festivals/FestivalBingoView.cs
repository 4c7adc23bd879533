/*
 * Draws one board cell whose flower mark is its only state: showing the mark means the cell is on.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.UI.Styling;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.UI.Festivals;

/// <summary>One cell of the bingo board, with its mark once drawn.</summary>
public sealed class FestivalBingoView : ComponentView
{
    const float CellSize = 168;

    SceneObject bingoMark = null!;

    public bool IsOn
    {
        get => bingoMark.IsActive;
        set => bingoMark.SetActive(value);
    }

    /// <summary>
    /// The callback sets IsOn, which reaches into bingoMark, so Layout must have filled that field
    /// by the time the callback runs. The mark is built hidden.
    /// </summary>
    public static FestivalBingoView Create(SceneObject parent, bool isOn) =>
        CreateView<FestivalBingoView>(TemplatePath.UI, parent, view => view.IsOn = isOn);

    [Template(TemplatePath.UI)]
    static SceneObject Layout(FestivalBingoView view) =>
        Ui.Stack(Kit.Icon(Glyph.Flower, Sizes.LargeIcon).Colored(Theme.PaleGold).Hidden().Into(out view.bingoMark))
            .Size(CellSize)
            .Background(Skins.Card);
}
