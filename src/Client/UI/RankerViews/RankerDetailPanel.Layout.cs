/*
 * Builds the scene tree of the record card and puts its parts in the view's fields, which the
 * other methods then fill. From top to bottom come the player's header, the arena record, the
 * artifacts, the two tabs and the host of the open tab's content. The tab labels and the record's
 * title are left empty here and set in OnCreateView.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Common;
using Vantrel.UI.Profiles;
using Vantrel.UI.Styling;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.UI.RankerViews;

partial class RankerDetailPanel
{
    /// <summary>
    /// This is also the limit on artifacts shown, since OnUpdateView walks the frames made from it.
    /// </summary>
    const int ArtifactSlots = 6;

    [Template(TemplatePath.UI)]
    static SceneObject Layout(RankerDetailPanel view)
    {
        // ChangeTab tells the tabs apart by looking for "Arena" in the toggle's object name, so
        // that word must stay in the first name and out of the second. The order must match
        // tabTexts.
        var tabs = new[] { view.Tab(Kit.Tab("").Named("ArenaToggle")), view.Tab(Kit.Tab("").Named("GuildWarToggle")) };
        // Gathers one array of labels per tab, with inactive ones included so that they get their
        // text too.
        view.tabLabels = [.. tabs.Select(tab => tab.FindAll<Label>(includeInactive: true).ToArray())];
        var header = Ui.Row(
                Ui.View<ProfileView>().Size(Sizes.LargeCell).Into(out view.profileView),
                Kit.Lines(
                    Ui.Row(
                            Ui.Icon(Sizes.Icon).Into(out view.arenaEmblemImage),
                            Kit.Title().OneLine().Literal().Left().Into(out view.idText)
                        )
                        .Gap(Sizes.TightGap),
                    Kit.Body().Left().Into(out view.rankText),
                    Ui.View<GuildProfileView>().Height(Sizes.SmallIcon).Into(out view.guildProfileView)
                ),
                Ui.Column(
                        Kit.IconButton(Glyph.AccountEdit).Into(out view.profilePanelButton),
                        Kit.IconButton(Glyph.AlertOctagon, Tone.Danger).Into(out view.reportButton)
                    )
                    .Gap(Sizes.TightGap)
            )
            .Gap(Sizes.Gap)
            .Middle()
            .Stretch();
        var record = Kit.Section(
            "",
            Ui.Row(
                    Ui.Column(
                            Ui.Image().Size(Sizes.LargeCell).Into(out view.arenaEmblemLargeImage),
                            Kit.Small().Colored(Theme.PaleGold).Into(out view.arenaEmblemTitleText)
                        )
                        .Gap(Sizes.TightGap),
                    Kit.Lines(
                        Kit.Body().Left().Into(out view.winDefeatRatioText),
                        Kit.Body().Left().Into(out view.scoreText),
                        Kit.Body().Left().Into(out view.battleCountText),
                        Ui.Row(Kit.Body().Left().Into(out view.winText), Kit.Body().Left().Into(out view.defeatText))
                            .Gap(Sizes.WideGap),
                        Kit.Body().Left().Into(out view.attackScoreText),
                        Kit.Body().Left().Into(out view.defenseScoreText)
                    )
                )
                .Gap(Sizes.Gap)
                .Stretch()
        );
        // Kit.Section makes the title label itself, so it is fetched by search. The search must
        // meet the title before the section's other labels.
        view.scoreTitleText = record.Find<Label>()!;
        // The two rows share one place and one gap, so that artifact i falls on frame i. The
        // second row starts empty and OnUpdateView fills it.
        var artifacts = Ui.Stack(
                Ui.Row(Ui.Repeat(ArtifactSlots, _ => Kit.Slot().Size(Sizes.SmallCell)))
                    .Gap(Sizes.TightGap)
                    .Into(out view.artifactFrameContainer),
                Ui.Row().Gap(Sizes.TightGap).Into(out view.artifactContainer)
            )
            .Stretch();
        // While shown, the dim button covers the guild war toggle and takes its presses.
        var guildWarTab = Ui.Stack(
                tabs[1],
                Ui.Stack().Fill().Background(Theme.Shade, Sizes.Radius).AsButton().Into(out view.dimButton)
            )
            .Grow();
        return Kit.Page(
                "랭킹",
                header,
                record,
                artifacts,
                Ui.Row(tabs[0].Grow(), guildWarTab).Gap(Sizes.TightGap).Stretch(),
                view.TabHost()
            )
            .Into(out view.closeButton);
    }
}
