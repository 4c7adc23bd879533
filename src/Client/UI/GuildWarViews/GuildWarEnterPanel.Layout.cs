/*
 * Builds the widget tree of the guild war waiting room and hands its parts to the panel's fields.
 * For each building type it stacks an attack card and a defence card under one Switcher, and the
 * panel later shows one type's banner and sets its side. A separate hidden Switcher without cards
 * stores whether the player attacks.
 */
using Vantrel.Art;
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.Model.Data.GuildRecords;
using Vantrel.Presentation;
using Vantrel.UI.Common;
using Vantrel.UI.Common.ButtonViews;
using Vantrel.UI.Styling;

namespace Vantrel.UI.GuildWarViews;

partial class GuildWarEnterPanel
{
    const int HeroColumns = 4;
    /// <summary>
    /// Sets the card's height and, less a margin, the picture's size, so the picture keeps inside
    /// the card when this changes.
    /// </summary>
    const float BannerHeight = 360;

    /// <summary>
    /// The Into calls fill fields that the panel declares as null!, and its lifecycle methods use
    /// them without a check, so a widget dropped here breaks them.
    /// </summary>
    [Template(TemplatePath.UI)]
    static SceneObject Layout(GuildWarEnterPanel view)
    {
        // Filled as a side effect of the lazy query below. ToArray runs that query once and to its
        // end, before the list is copied into bannerSwitchers.
        var switches = new List<Switcher>();
        var banners = Enum.GetValues<GuildWarBuildingType>()
            .Select(type =>
            {
                var attack = Banner(type, isOwn: false);
                var defence = Banner(type, isOwn: true);
                var banner = Ui.Stack(attack, defence).Stretch().Hidden();
                switches.Add(new Switcher(attack, defence));
                banner.Add(switches[^1]);
                return banner;
            })
            .ToArray();
        (view.banners, view.bannerSwitchers) = (banners, [.. switches]);
        var mode = Ui.Area().With(view.switcher = new Switcher(null)).Hidden();
        return Kit.Page(
                "차원의 전장",
                mode,
                Ui.Stack(banners).Stretch(),
                Kit.List(Ui.Grid(HeroColumns).Gap(Sizes.Gap).Into(out view.heroList)).Grow(),
                Ui.Row(
                        Ui.Stack().Size(Sizes.ItemCell).Into(out view.itemFrame),
                        Ui.View<TimeWarpPotionView>().Grow().Into(out view.timeWarpPotionView),
                        Kit.HelpButton().Into(out view.helpButton)
                    )
                    .Gap(Sizes.Gap)
                    .Middle()
                    .Right()
                    .Stretch(),
                Kit.PrimaryButton().Stretch().Into(out view.enterButton).Into(out view.enterText)
            )
            .Into(out view.closeButton)
            .Into(out view.titleText);
    }

    /// <summary>
    /// Layout calls this twice per type; isOwn picks the picture, the caption and the caption's
    /// colour together.
    /// </summary>
    static SceneObject Banner(GuildWarBuildingType type, bool isOwn)
    {
        var title = Kit.Display().OneLine().Left();
        title.Get<Label>()!.Text = type.LocalizeBuildTitle();
        return Kit.Card(
                Ui.Row(
                        Ui.Image(WarBuildings.Get(type, isOwn, 3)).Size(BannerHeight - Sizes.Margin),
                        Kit.Lines(
                                title,
                                Kit.Body(isOwn ? "방어 편성" : "공격 편성")
                                    .Left()
                                    .Colored(isOwn ? Theme.Sky : Theme.Bad)
                            )
                            .Grow()
                    )
                    .Gap(Sizes.Gap)
                    .Middle()
            )
            .Height(BannerHeight)
            .Stretch();
    }
}
