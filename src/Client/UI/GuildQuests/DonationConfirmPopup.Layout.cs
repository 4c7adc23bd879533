/*
 * Builds the dialog's widgets and hands them to the view's fields through out parameters, where
 * the other half of the class wires the clicks and fills in the texts. Both gifts are made by one
 * helper and differ only in the reward shown and the fields they fill.
 */
using Vantrel.Art;
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.Model.Item.Currency;
using Vantrel.UI.Styling;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.UI.GuildQuests;

partial class DonationConfirmPopup
{
    /// <summary>
    /// The 20 and 60 here are only captions. The rewards named in the confirmation are passed
    /// separately in OnCreateView, so both places must change together.
    /// </summary>
    [Template(TemplatePath.UI)]
    static SceneObject Layout(DonationConfirmPopup view) =>
        Kit.Dialog(
                "기부",
                Kit.Body().Into(out view.contentText),
                Ui.Row(
                        Option(
                            20,
                            out view.button100,
                            out view.disabled100,
                            out view.pendingTime100,
                            out view.timeText100,
                            out view.costText100
                        ),
                        Option(
                            60,
                            out view.button300,
                            out view.disabled300,
                            out view.pendingTime300,
                            out view.timeText300,
                            out view.costText300
                        )
                    )
                    .Gap(Sizes.WideGap)
            )
            .Into(out view.closeButton);

    /// <summary>
    /// Three layers share one spot: the button, a cover for too few diamonds, and a cover with the
    /// hourglass and the time left. Only the first cover is marked touchable; a click that arrives
    /// while the other is shown is answered by Offer. The button is captured twice, once for its
    /// clicks and once as the label for its cost.
    /// </summary>
    static SceneObject Option(
        int reward,
        out Button button,
        out SceneObject disabled,
        out SceneObject pending,
        out Label time,
        out Label cost
    ) =>
        Kit.Card(
                Ui.Icon(Sizes.HugeIcon, Assets.GetSprite(PreloadAtlas.Item, nameof(Diamond))),
                Kit.Caption($"+{reward}").Colored(Theme.Gold),
                Ui.Stack(
                    Kit.PrimaryButton().Into(out button).Into(out cost),
                    Kit.Cover().Touchable().Into(out disabled),
                    Kit.Cover(
                            Ui.Row(Kit.Icon(Glyph.TimerSand, Sizes.SmallIcon), Kit.Small().Into(out time))
                                .Gap(Sizes.TightGap)
                                .Middle()
                        )
                        .Background(Theme.Well, Sizes.Radius)
                        .Into(out pending)
                )
            )
            .Grow();
}
