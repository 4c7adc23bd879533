/*
 * Builds the screen for choosing pieces: details of the touched piece beside a running count and
 * cost, with the filter, the scrolling list and the confirm button below. The widgets land in the
 * panel's fields, and the panel's other methods fill them or switch them on and off.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.Model.Item.Currency;
using Vantrel.Presentation;
using Vantrel.UI.EquipEnhancement;
using Vantrel.UI.InventoryViews;
using Vantrel.UI.ItemViews.Details;
using Vantrel.UI.Styling;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.UI.Artifacts;

partial class ArtifactBoxSelectionItemPanel
{
    const float DetailHeight = 1000;

    /// <summary>
    /// The cover with the spinner starts hidden and takes touches once it is shown, so the confirm
    /// handler can block the list by activating it.
    /// </summary>
    [Template(TemplatePath.UI)]
    static SceneObject Layout(ArtifactBoxSelectionItemPanel view) =>
        Ui.Column(
                Kit.TitleBar("장비 선택").Into(out view.closeButton),
                Kit.Content(
                        Ui.Row(Detail(view), Summary(view)).Height(DetailHeight),
                        Ui.View<ItemFilterBar>().Into(out view.itemFilterBar),
                        InventoryKit
                            .Shelf(Ui.Area(), Kit.EmptyNote("장비가 없습니다.").Into(out view.emptyNote))
                            .Into(out view.scrollRect),
                        Kit.ButtonRow(Kit.PrimaryButton("선택").Into(out view.confirmButton)),
                        Kit.Cover(Kit.Spinner()).Touchable().Hidden().Into(out view.dim)
                    )
                    .Pad(InventoryKit.Margin)
                    .Grow()
            )
            .Gap(0)
            .Background(Theme.Panel)
            .Touchable();

    /// <summary>
    /// The hint and the detail container share one place. The hint is visible until
    /// SetCollectionEquip hides it at the first touched piece.
    /// </summary>
    static SceneObject Detail(ArtifactBoxSelectionItemPanel view) =>
        Ui.Stack(
                Ui.Scroll(Ui.Column().Into(out view.itemDetailContainer)),
                Kit.EmptyNote("장비를 터치하면 정보를 볼 수 있습니다.", Glyph.GestureTap).Into(out view.detailHint)
            )
            .Background(Skins.Well)
            .Width(DetailPopup.Width)
            .Stretch();

    /// <summary>
    /// Both labels are written by UpdateText, which runs on every update and after every tick, so
    /// they follow the choice before it is confirmed.
    /// </summary>
    static SceneObject Summary(ArtifactBoxSelectionItemPanel view) =>
        ForgeKit
            .Scenery(
                ArtifactKit.Shrine,
                Ui.Column(
                        Ui.Icon(Sizes.HugeIcon, new Orichalcum(0).GetSprite()),
                        Kit.Display().Into(out view.countText),
                        Kit.Small("필요한 타임스톤"),
                        Kit.Title().Into(out view.currencyText)
                    )
                    .Middle()
            )
            .Grow()
            .Stretch();
}
