using Vantrel.Art;
using Vantrel.Engine.Animation;
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.Model.Item.Currency;
using Vantrel.Model.Item.Currency.FestivalCurrency;
using Vantrel.UI.Styling;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.UI.Festivals;

partial class FestivalGuildPanel
{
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
            Ui.Stack(
                    // The guild's renown banner, drawn like the items, which this festival raises.
                    Ui.Icon(Sizes.HugeIcon, Assets.GetSprite(PreloadAtlas.Item, nameof(GuildHonor)))
                        .Animate(Clip.Bob(Sizes.Gap, 2))
                )
                .Grow(),
            Kit.Section(
                "게이지 보상",
                Ui.Row().Gap(Sizes.TightGap).Centered().Into(out view.restoreCompleteItemView),
                Kit.Bar(Theme.Purple).Into(out view.barImage)
            ),
            Ui.Stack(
                Kit.PrimaryButton("평판 올리기").Named("restorePointButton").Into(out view.restorePointButton),
                Ui.Block(Theme.Shade).Fill().Hidden().Into(out view.restorePointDim)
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
