/*
 * Builds the scene tree of one difficulty button and stores the parts that change later in the
 * fields of a new view. Both backgrounds exist from the start, a coloured frame with a chevron and
 * a plain card with a lock, and the Switcher made from the two picks which one shows. The other
 * half of the class fills in the texts, the ticket parts and the colours, so a part that loses its
 * Into here leaves a null field there.
 */
using Vantrel.Art;
using Vantrel.Art.Figures;
using Vantrel.Engine.Animation;
using Vantrel.Engine.Drawing;
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.Model.Item.Currency;
using Vantrel.UI.Common;
using Vantrel.UI.Styling;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.Scene.Entrance;

partial class DifficultyButton
{
    const float Height = 248;

    /// <param name="mascot">The figure whose portrait stands for the difficulty.</param>
    public static SceneObject Build(string mascot, Color color)
    {
        // Created before the tree, because the Into calls write to its fields while the tree is
        // built; With(view) attaches it to the finished row.
        var view = new DifficultyButton();
        var open = Ui.Stack(Ui.Image(Skins.Frame(color)), Mark(Kit.Icon(Glyph.ChevronRight, Sizes.Touch))).Fill();
        var dimmed = Ui.Stack(Ui.Image(Skins.Card), Mark(Kit.Icon(Glyph.Lock, Sizes.Icon).Colored(Theme.Muted))).Fill();
        return Ui.Row(
                open,
                dimmed,
                Kit.Portrait(Sizes.ItemCell, Portraits.Square(mascot)).Into(out view.icon),
                Kit.Lines(
                    Kit.Title().Into(out view.title),
                    Kit.Text("", TextStyles.Small).Into(out view.descriptionText)
                ),
                Ui.Stack().Size(Sizes.ItemCell).Into(out view.tormentView),
                Kit.Pill(
                        Ui.Icon(Sizes.Icon, Assets.GetSprite(PreloadAtlas.Item, nameof(HardcoreTicket))),
                        Kit.Number().Colored(Theme.Muted).Into(out view.hardCoreTicketCountText),
                        Kit.Countdown().Into(out view.hardCoreTicketTimer)
                    )
                    .Into(out view.hardCoreTicketView)
            )
            .Gap(Sizes.WideGap)
            .Pad(Sizes.Margin, Sizes.Gap, Sizes.LargeIcon + Sizes.Gap, Sizes.Gap)
            .Height(Height)
            .Pressable()
            .With(view.backgroundSwitcher = new Switcher(open, dimmed))
            .Animate(out view.animator, states => states.On(RefuseTrigger, Clip.Shake()))
            .With(view)
            .Into(out view.button);
    }

    /// <summary>
    /// The negative offset pulls the mark in from the right edge, into the strip that the row keeps
    /// free with its padding of LargeIcon plus Gap.
    /// </summary>
    static SceneObject Mark(SceneObject icon) => Ui.Stack(icon).Size(Sizes.LargeIcon).At(Anchor.Right, -Sizes.Gap, 0);
}
