/*
 * Lays out one collection row, with title and rewards on the left and the members on the right,
 * and recolors it by completion. Layout fills the fields that OnInitializeView and OnUpdateView
 * later write to.
 */
using Vantrel.Common.Extension;
using Vantrel.Engine.Drawing;
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.ItemViews;
using Vantrel.UI.Styling;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.UI.InventoryViews;

partial class CollectionView
{
    const float RowWidth = 1330;
    /// <summary>
    /// CollectionListView spaces its rows 227 apart, so a height above that would make them
    /// overlap.
    /// </summary>
    const float RowHeight = 211;
    const float TextWidth = 480;
    /// <summary>
    /// The share of the accent color in a completed row's background: a channel going from 100 to
    /// 200 ends at 135.
    /// </summary>
    const float CompletionTint = 0.35f;

    /// <summary>
    /// The member grid is made with one column only as a start; OnInitializeView sets the real
    /// number once the members are known.
    /// </summary>
    [Template(TemplatePath.UI)]
    static SceneObject Layout(CollectionView view) =>
        Kit.ListRow(
                Ui.Column(
                        Ui.Row(
                                Kit.Icon(Glyph.Star, Sizes.SmallIcon).Into(out view.starImage),
                                Kit.Number().Left().Grow().Into(out view.titleText)
                            )
                            .Gap(Sizes.TightGap),
                        Kit.Caption().OneLine().Left().Into(out view.stashRewardText),
                        Ui.Row(
                            Kit.Caption("마법 아이템 발견 확률 +1%").OneLine().Left().Into(out view.findRewardText),
                            Kit.Medal(Glyph.ArrowUpBold, Theme.Amber, Sizes.SmallIcon)
                                .Into(out view.legendarySetBonusParent)
                        )
                    )
                    .Gap(0)
                    .Width(TextWidth),
                Ui.Grid(1, ItemViewSizes.Simple).Gap(Sizes.TightGap).Right().Grow().Into(out view.content)
            )
            .Size(RowWidth, RowHeight)
            .Into(out view.bg);

    /// <summary>
    /// Runs on each update and sets every color for both outcomes, so a row can also fall back from
    /// complete to incomplete. Only the background tells the kinds apart, with red for a completed
    /// set and amber for a completed line.
    /// </summary>
    void ShowCompletion(bool isComplete)
    {
        starImage.Color = isComplete ? Theme.Gold : Theme.Button;
        titleText.Color = isComplete ? Theme.PaleGold : Theme.Text;
        stashRewardText.Color = isComplete ? Theme.Good : Theme.Muted;
        findRewardText.Color = isComplete ? Theme.Sky : Theme.Muted;
        bg.Sprite = isComplete
            ? Skins.Slab(Color.Lerp(Theme.Card, IsSet ? Theme.Red : Theme.Amber, CompletionTint))
            : Skins.Card;
    }
}
