/*
 * Builds the hero tab: two tab buttons with a gliding marker over them, and a scrolling grid
 * below. The grid's cells are made once, enough for the larger tab, and OnUpdateView only shows,
 * hides and refills them when the tab changes. That makes the order of the cells a contract: hero
 * cells first, blank cells last.
 */
using Vantrel.DefenseMode.Framework;
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Styling;

namespace Vantrel.DefenseMode.Lobby.Heroes;

partial class HeroListPanel
{
    const float TabHeight = 120;

    [Template(TemplatePath.UI)]
    static SceneObject Layout(HeroListPanel view)
    {
        // As wide as one tab step, so it covers one tab exactly. It carries a caption of its own
        // because it lies over the tab's label, and is untouchable so that presses reach the
        // button beneath.
        var marker = Ui.Row(Kit.Heading().OneLine().Into(out view.moverText))
            .Centered()
            .Middle()
            .Size(HeroListTabMover.TabStep, TabHeight)
            .At(Anchor.Left)
            .Background(Skins.Slab(Theme.Gold))
            .Untouchable();
        // The mover reads Rect on every frame, so it is set before the mover is attached to the
        // tabs.
        view.mover = new HeroListTabMover { Rect = marker };
        var tabs = Ui.Stack(
                Ui.Row(
                        Tab(out view.buttonHero, out view.textHero, "buttonHero"),
                        Tab(out view.buttonMyth, out view.textMyth, "buttonMyth")
                    )
                    .Gap(0),
                marker
            )
            .Size(2 * HeroListTabMover.TabStep, TabHeight)
            .Background(Skins.Well)
            .With(view.mover);
        return Ui.Column(
                Ui.Row(tabs).Centered(),
                // The chat's ticker stands over the bottom of the list: the last row scrolls clear of it.
                Ui.Scroll(
                        Ui.Flow(Cells())
                            .Gap(Sizes.Gap)
                            .Centered()
                            .Pad(Sizes.Gap, Sizes.Gap, Sizes.Gap, Sizes.Gap + Chat.DefenseChat.TickerRoom)
                            .Into(out view.content)
                    )
                    .Grow()
                    .Stretch()
            )
            .Gap(Sizes.Gap)
            .Pad(0, Sizes.Gap, 0, 0)
            .Stretch()
            .Background(Theme.Deep)
            .Named(nameof(HeroListPanel));
    }

    /// <summary>
    /// The width must stay TabStep, since the mover places the marker at index times that step.
    /// </summary>
    static SceneObject Tab(out Button button, out Label label, string name) =>
        Ui.Row(Kit.Heading().OneLine().Colored(Theme.Muted).Into(out label))
            .Centered()
            .Middle()
            .Size(HeroListTabMover.TabStep, TabHeight)
            .AsButton()
            .Into(out button)
            .Named(name);

    /// <summary>A cell for each hero of the larger tab, then the blank cells that fill out a row.</summary>
    static IEnumerable<SceneObject> Cells()
    {
        // With 20 heroes in one tab and 6 in the other, 20 hero cells and 4 blanks are made. The
        // smaller tab then shows cells 0 to 5 and the last two blanks, 22 and 23.
        var heroes = Math.Max(HeroesOf(HeroTab).Count, HeroesOf(MythTab).Count);
        for (var i = 0; i < heroes; i++)
            yield return Ui.View<HeroListView>().Named($"hero{i}");
        // OnUpdateView counts the blanks back from the end of the children, so nothing may be
        // added after them. Their size repeats that of a HeroListView, which keeps the grid even.
        for (var i = 0; i < RowLength; i++)
            yield return Ui.Area()
                .Size(HeroListView.Side, HeroListView.Side + Sizes.Touch)
                .Background(Skins.Well)
                .Named($"blank{i}")
                .Hidden();
    }
}
