/*
 * Builds one reward row as item cell, claim button and arrow, and loads the sprites that Show
 * later swaps by state. The row is laid out for the free track, and OnInitializeView reverses it
 * for the gold one through its LineLayout, so the root must remain a row.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Styling;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.UI.GoldPassViews;

partial class GoldPassItemView
{
    [Template(TemplatePath.UI)]
    static SceneObject Layout(GoldPassItemView view)
    {
        // The sprites are indexed by ClaimedLook, ClaimableLook and InProgressLook, so RowLooks
        // must return them in that order.
        view.passSprites = PassKit.RowLooks(Theme.Blue);
        view.goldSprites = PassKit.RowLooks(Theme.Amber);
        // Yellow and white share one glyph; Show tells them apart by alpha, 1 when claimable and
        // 0.5 when locked.
        view.triangleYellowSprite = Glyphs.Get(Glyph.MenuRight);
        view.triangleBlueSprite = Glyphs.Get(Glyph.CheckBold);
        view.triangleWhiteSprite = Glyphs.Get(Glyph.MenuRight);
        return Ui.Row(
                Ui.Stack(
                        Ui.Stack().Size(Sizes.ItemCell).At(Anchor.Center).Into(out view.itemContainer),
                        Kit.Cover(Kit.Icon(Glyph.CheckBold, Sizes.LargeIcon).Colored(Theme.Good))
                            .Untouchable()
                            .Into(out view.itemDim)
                    )
                    .Size(Sizes.ItemCell),
                Kit.ClaimButton().Compact().Into(out view.claimButton).Into(out view.rewardedButton).Grow(),
                Ui.Image().Size(Sizes.Icon).Into(out view.arrowImage)
            )
            .Gap(Sizes.Gap)
            .Pad(Sizes.Gap, 0)
            .Middle()
            .Size(PassKit.TrackWidth, PassKit.RowHeight)
            .Background(view.passSprites[2])
            .Into(out view.bgImage);
    }
}
