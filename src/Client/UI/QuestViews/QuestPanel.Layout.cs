/*
 * Builds the quest panel: a header with the title, three tabs with badges and the host for the
 * page of the open tab. The tabs carry names as well as captions, because ChangeTab reads the
 * quest type from the toggle's name. The badges go to the view's fields, and OnUpdateView switches
 * them.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Styling;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.UI.QuestViews;

partial class QuestPanel
{
    /// <summary>
    /// The order of the tabs must match tabTitles, since OnCreateView assigns those captions by
    /// index.
    /// </summary>
    [Template(TemplatePath.UI)]
    static SceneObject Layout(QuestPanel view) =>
        Ui.Column(
                Kit.Header(Kit.Title().OneLine().Grow().Into(out view.titleText)).Height(Sizes.Touch),
                Ui.Column(
                        Kit.Tabs(
                            view.Tab(
                                QuestTab(
                                    Glyph.WeatherSunny,
                                    "일일",
                                    out view.dailyBadgeIcon,
                                    "Daily",
                                    nameof(dailyBadgeIcon)
                                )
                            ),
                            view.Tab(
                                QuestTab(
                                    Glyph.CalendarWeek,
                                    "주간",
                                    out view.weeksBadgeIcon,
                                    "Weekly",
                                    nameof(weeksBadgeIcon)
                                )
                            ),
                            view.Tab(
                                QuestTab(
                                    Glyph.Trophy,
                                    "업적",
                                    out view.achievementsBadgeIcon,
                                    "Achievements",
                                    nameof(achievementsBadgeIcon)
                                )
                            )
                        ),
                        view.TabHost()
                    )
                    .Pad(Sizes.Margin, Sizes.Gap)
                    .Grow()
            )
            .Gap(0)
            .Background(Theme.Panel)
            .Touchable();

    /// <summary>The panel tells its tabs apart by the names of their toggles.</summary>
    static SceneObject QuestTab(Glyph glyph, string caption, out SceneObject badge, string name, string badgeName)
    {
        // The name must contain the QuestType name, such as "Daily", or ChangeTab finds no type
        // and opens no page. The caption can change freely.
        var tab = Kit.Tab(caption, glyph).WithDot(out badge).Named(name);
        // The badge gets its own name, taken from the field that holds it, apart from the tab's.
        badge.Named(badgeName);
        return tab;
    }
}
