/*
 * Builds the element tree of the war status card and stores the parts that change in the view's
 * fields, so it has to run before the view's own code touches them. Both guild badges stand around
 * "VS", with the idle and the fighting block stacked below and a switcher choosing between them.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Common;
using Vantrel.UI.Styling;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.UI.GuildWarViews;

partial class GuildWarConditionInfoView
{
    /// <summary>
    /// Labels without a text here get theirs from the view: the two headings once in OnCreateView,
    /// the times and scores at each redraw.
    /// </summary>
    [Template(TemplatePath.UI)]
    static SceneObject Layout(GuildWarConditionInfoView view)
    {
        var idle = Ui.Column(
                Kit.Heading().OneLine().Colored(Theme.Sky).Into(out view.guildWarIdleText),
                Ui.Row(
                        Kit.Icon(Glyph.TimerSand, Sizes.SmallIcon),
                        Kit.Body().OneLine().Into(out view.guildWarIdleRemainTimer)
                    )
                    .Gap(Sizes.TightGap)
            )
            .Gap(Sizes.TightGap)
            .Centered();
        // The own score stands left of the colon and the opponent's right, matching the badges
        // above.
        var fighting = Ui.Column(
                Kit.Heading().OneLine().Colored(Theme.Bad).Into(out view.guildWarStartText),
                Ui.Row(
                        Kit.Title().OneLine().Colored(Theme.Sky).Into(out view.myGuildScoreText),
                        Kit.Title(":").Literal().OneLine(),
                        Kit.Title().OneLine().Colored(Theme.Bad).Into(out view.opponentGuildScoreText)
                    )
                    .Gap(Sizes.Gap),
                Ui.Row(
                        Kit.Icon(Glyph.TimerSand, Sizes.SmallIcon),
                        Kit.Body().OneLine().Into(out view.guildWarEndRemainTimeText)
                    )
                    .Gap(Sizes.TightGap)
            )
            .Gap(Sizes.TightGap)
            .Centered();
        // Both blocks share one place, and on means idle, which IsIdle and OnUpdateView rely on.
        // Swapping the arguments would invert the phases.
        var middle = Ui.Stack(idle, fighting).Grow().With(view.switcher = new Switcher(idle, fighting, isOn: true));
        var mine = Ui.View<GuildProfileView>();
        var theirs = Ui.View<GuildProfileView>();
        // The view loops over arrays of badges and help buttons, so each single element is wrapped
        // in one.
        view.myProfileViews = [mine.Get<GuildProfileView>()!];
        view.opponentProfileViews = [theirs.Get<GuildProfileView>()!];
        var help = Kit.HelpButton();
        view.helpButtons = [help.Get<Button>()!];
        return Kit.Card(
                // Each side keeps its half while its badge is hidden, so that "VS" stays in the middle.
                Ui.Row(
                        Ui.Row(mine.Grow()).Grow(),
                        Kit.Heading("VS").Literal().OneLine().Colored(Theme.PaleGold).Into(out view.versusText),
                        Ui.Row(theirs.Grow()).Grow()
                    )
                    .Gap(Sizes.Gap)
                    .Middle()
                    // Clear of the help button in the corner on both sides, so that "VS" stays in the middle.
                    .Pad(Sizes.Touch - Sizes.TightGap, 0)
                    .Stretch(),
                middle.Stretch(),
                help.At(Anchor.TopRight, -Sizes.TightGap, -Sizes.TightGap)
            )
            .Stretch();
    }
}
