/*
 * Takes the arena's page from the shared EntryPage builder, which hands its controls back through
 * out arguments; needsText among them is the base class's field, written by ShowNeeds.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.RankListViews;

namespace Vantrel.UI.RankerViews;

partial class RankerArenaPanel
{
    [Template(TemplatePath.UI)]
    static SceneObject Layout(RankerArenaPanel view) =>
        EntryPage.Build(
            out view.heroContent,
            out view.ticketText,
            out view.timeWarpPotionView,
            out view.helpButton,
            out view.enterButton,
            out view.enterText,
            out view.needsText,
            "ArenaTicket"
        );
}
