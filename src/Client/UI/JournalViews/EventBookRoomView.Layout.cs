/*
 * Builds an event's row with two alternative contents, one for a discovered event and one for an
 * undiscovered one, and picks its background. Both contents are always built;
 * SetBookRoomViewLayout shows one of them.
 */
using Vantrel.Engine.Drawing;
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Styling;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.UI.JournalViews;

partial class EventBookRoomView
{
    [Template(TemplatePath.UI)]
    static SceneObject Layout(EventBookRoomView view) =>
        Kit.ListRow(
                Ui.Row(
                        Kit.Portrait().Into(out view.npcImage),
                        Kit.Lines(
                            Kit.Body().OneLine().Ellipsis().Into(out view.eventTitleText),
                            Kit.Caption().OneLine().Ellipsis().Into(out view.eventSubTitleText)
                        ),
                        Kit.PlainButton("상세").Compact().Into(out view.detailButton)
                    )
                    .Grow()
                    .Into(out view.foundObject),
                Ui.Row(
                        Kit.Slot(Kit.Icon(Glyph.Help).Colored(Theme.Muted)).Size(Sizes.SmallCell),
                        Kit.Body("미발견").Colored(Theme.Muted)
                    )
                    .Into(out view.unFoundObject)
            )
            .Into(out view.eventBookRoomViewImage);

    /// <summary>
    /// A discovered event blends the card colour with 15% of Theme.Sky, or with 50% of Theme.Blue
    /// if an option is preset, so a preset stands out more. For an undiscovered event isPreset has
    /// no effect.
    /// </summary>
    static Sprite GetBackground(bool isDiscovered, bool isPreset) =>
        isDiscovered
            ? Skins.Slab(Color.Lerp(Theme.Card, isPreset ? Theme.Blue : Theme.Sky, isPreset ? 0.5f : 0.15f))
            : Skins.Panel;
}
