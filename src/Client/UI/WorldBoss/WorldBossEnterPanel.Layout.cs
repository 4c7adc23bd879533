/*
 * Lays out the entry page by letting EntryPage.Build make the shared parts, such as the tickets
 * and the enter button, around a boss picture that carries the season timer and two buttons.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.RankListViews;
using Vantrel.UI.Styling;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.UI.WorldBoss;

partial class WorldBossEnterPanel
{
    /// <summary>
    /// The picture fills its stack and keeps its proportions, so this height bounds how large it
    /// can be drawn.
    /// </summary>
    const float BossHeight = 480;

    /// <summary>
    /// Offsets run right and up, so the timer's negative y and the button column's negative x both
    /// move them inward from their corners.
    /// </summary>
    [Template(TemplatePath.UI)]
    static SceneObject Layout(WorldBossEnterPanel view) =>
        EntryPage.Build(
            out view.heroContent,
            out view.ticketCountText,
            out view.timeWarpPotionView,
            out view.helpButton,
            out view.enterButton,
            out view.enterText,
            out view.needsText,
            "WorldBossTicket",
            Ui.Stack(
                    Ui.Image(null, ImageFit.Contain).Fill().Into(out view.worldBossImage),
                    Kit.Small()
                        .Colored(Theme.PaleGold)
                        .At(Anchor.TopLeft, Sizes.Gap, -Sizes.Gap)
                        .Into(out view.enterTimerText),
                    Ui.Column(
                            Kit.IconButton(Glyph.CalendarWeek).Into(out view.worldBossHelpButton),
                            Kit.PlainButton()
                                .Compact()
                                .Into(out view.worldBossExpectedRewardButton)
                                .Into(out view.expectedRewardText)
                        )
                        .Gap(Sizes.TightGap)
                        .At(Anchor.BottomRight, -Sizes.Gap, Sizes.Gap)
                )
                .Height(BossHeight)
                .Stretch()
                .Background(Skins.Well)
        );
}
