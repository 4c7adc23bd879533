/*
 * Builds the guild panel's scene from top to bottom: heading, medal count, banner over the gauge,
 * gauge rewards, the button that buys a point, and the buttons for the two lists. Controls are
 * only created and bound to the view's fields here; OnCreateView gives the buttons their actions
 * and OnUpdateView sets the texts, dots and fill. Gauge lays dividing lines over the bar by
 * putting one before each point except the first, so 5 points make 5 equal spaces and 4 lines. Its
 * spaces match the fill only while both use PointsPerGauge.
 */
using Vantrel.Art;
using Vantrel.Engine.Animation;
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.Model.Data.Festivals;
using Vantrel.Model.Item.Currency;
using Vantrel.Model.Item.Currency.FestivalCurrency;
using Vantrel.UI.DecisionViews;
using Vantrel.UI.Styling;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.UI.Festivals;

partial class FestivalGuildPanel
{
    /// <summary>
    /// Half the width of the rays behind it, so that they show around the banner.
    /// </summary>
    const float BannerSize = 1.5f * Sizes.HugeIcon;

    /// <summary>The gauge, parted into the points that fill it, so that a player sees how many are still to buy.</summary>
    static SceneObject Gauge(FestivalGuildPanel view) =>
        Kit.Bar(
                Theme.Purple,
                Sizes.Bar + Sizes.Gap,
                Ui.Row(
                        Enumerable
                            .Range(0, RestoreFestivalBehavior.PointsPerGauge)
                            .SelectMany(point =>
                                point == 0
                                    ? [Ui.Spacer()]
                                    : new[] { Ui.Block(Theme.Card).Width(Sizes.Outline).Stretch(), Ui.Spacer() }
                            )
                    )
                    .Gap(0)
            )
            .Into(out view.barImage);

    /// <summary>
    /// The row of gauge rewards starts empty and is filled in OnInitializeView. The cover lies over
    /// the buy button and starts hidden; OnUpdateView shows it while the player cannot pay for a
    /// point. The banner's stack is clipped so that its rays do not spill over the gauge.
    /// </summary>
    [Template(TemplatePath.UI)]
    static SceneObject Layout(FestivalGuildPanel view) =>
        Kit.Content(
            FestivalKit.Heading(out view.title, out view.subTitle, out view.remainTimerText, out view.helpButton),
            Kit.Well(
                Ui.Row(
                        Ui.Icon(Sizes.Icon, Assets.GetSprite(PreloadAtlas.Item, nameof(Medal))),
                        Kit.Title().Colored(Theme.Gold).Into(out view.pointText)
                    )
                    .Gap(Sizes.Gap)
            ),
            Ui.Column(
                    // The guild's renown banner, drawn like the items, which this festival raises, in the light of
                    // the gauge that the medals fill beneath it.
                    Ui.Stack(
                            RoomKit.Rays(Theme.PaleGold, 3 * Sizes.HugeIcon),
                            Ui.Icon(BannerSize, Assets.GetSprite(PreloadAtlas.Item, nameof(GuildHonor)))
                                .Animate(Clip.Bob(Sizes.Gap, 2))
                        )
                        .Clip()
                        .Grow(),
                    Gauge(view)
                )
                .Gap(Sizes.WideGap)
                .Grow(),
            Kit.Section("게이지 보상", Ui.Row().Gap(Sizes.TightGap).Centered().Into(out view.restoreCompleteItemView)),
            Ui.Stack(
                Kit.PrimaryButton("평판 올리기").Named("restorePointButton").Into(out view.restorePointButton),
                Kit.Cover().Hidden().Into(out view.restorePointDim)
            ),
            Ui.Row(
                    Kit.PlainButton("길드 미션", Glyph.ClipboardList)
                        .Named("guildQuestPanelButton")
                        .Into(out view.guildQuestPanelButton)
                        .WithDot(out view.guildQuestAlert)
                        .Grow(),
                    Kit.PlainButton("길드 보상", Glyph.Gift)
                        .Named("restoreRewardPanelButton")
                        .Into(out view.restoreRewardPanelButton)
                        .WithDot(out view.restoreRewardAlert)
                        .Grow()
                )
                .Gap(Sizes.Gap)
        );
}
