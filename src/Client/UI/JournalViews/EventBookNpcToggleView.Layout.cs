/*
 * Builds the card of an event group as one toggle: a picture, then the two counts. The faded cover
 * lies on the picture and has its own field, so that OnToggled can hide it while the card is
 * selected.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Styling;

namespace Vantrel.UI.JournalViews;

partial class EventBookNpcToggleView
{
    const float SceneHeight = 152;

    [Template(TemplatePath.UI)]
    static SceneObject Layout(EventBookNpcToggleView view) =>
        Kit.Card(
                Kit.Banner(null, SceneHeight)
                    .Into(out view.npcImage)
                    .Holding(Kit.Cover().Faded(0.3f).Into(out view.dimObject)),
                Kit.Small().Into(out view.discoveryText),
                Kit.Caption().OneLine().Into(out view.recordedText)
            )
            .Gap(0)
            .Pad(Sizes.Lip)
            .Selectable()
            .Into(out view.toggle);
}
