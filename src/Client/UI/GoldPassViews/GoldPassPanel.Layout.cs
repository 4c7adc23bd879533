/*
 * Builds the page of passes: a title bar, a banner, a row of tabs, a coloured strip and the host
 * where the chosen pass is pushed. The sprite, alert and label arrays filled here are all indexed
 * by tab, in the order of Passes, and ChangeTab and OnUpdateView read them by that index. Title
 * and banner start empty and are filled when a tab is chosen.
 */
using Vantrel.Art;
using Vantrel.Engine.Drawing;
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.DecisionViews;
using Vantrel.UI.Styling;

namespace Vantrel.UI.GoldPassViews;

partial class GoldPassPanel
{
    /// <summary>
    /// One colour for each entry of Passes, in the same order; ChangeTab uses the tab's index to
    /// pick the strip made from it.
    /// </summary>
    static readonly Color[] PassColors =
    [
        Theme.Gold,
        Theme.Green,
        Theme.Purple,
        Theme.Red,
        Theme.Grey,
        Theme.Amber,
        Theme.Blue,
    ];

    /// <summary>
    /// Also parallel to Passes: a pass added or moved there needs the same change here, or its tab
    /// shows another pass's ticket.
    /// </summary>
    static readonly string[] PassItems =
    [
        "DungeonGoldPass",
        "NormalGoldPass",
        "NightmareGoldPass",
        "HellGoldPass",
        "HardcoreGoldPass",
        "TormentGoldPass",
        "GuildGoldPass",
    ];

    [Template(TemplatePath.UI)]
    static SceneObject Layout(GoldPassPanel view)
    {
        view.barSprites = [.. PassColors.Select(Skins.Capsule)];
        view.bannerSprites = [.. PassItems.Select(item => Assets.GetSprite(PreloadAtlas.Item, item))];
        // The array must exist before the loop, which writes each tab's alert dot straight into
        // its slot.
        view.alertObjects = new SceneObject[Passes.Length];
        var tabs = new SceneObject[Passes.Length];
        for (var i = 0; i < Passes.Length; i++)
            tabs[i] = Tab(view, Passes[i].Toggle, out view.alertObjects[i]);
        // Inactive labels are included so that OnCreateView can give every label of a tab its
        // text, even one hidden at that moment.
        view.labelTexts = [.. tabs.Select(tab => tab.FindAll<Label>(includeInactive: true).ToArray())];
        return Kit.Page(
                Kit.TitleBar("").Into(out view.titleText),
                Banner(view),
                Kit.Tabs(tabs).Gap(Sizes.TightGap / 2),
                Ui.Image(view.barSprites[0]).Height(Sizes.TightGap).Stretch().Into(out view.titleBarImage),
                view.TabHost()
            )
            .Into(out view.closeButton);
    }

    /// <summary>
    /// The object's name is more than a tag: IndexOf searches it for a toggle name to find the tab,
    /// so "HellPassToggle" leads to index 3.
    /// </summary>
    static SceneObject Tab(GoldPassPanel view, string name, out SceneObject alert) =>
        view.Tab(
            Kit.Tab(Kit.Small().OneLine())
                .Pad(Sizes.TightGap, Sizes.TightGap, Sizes.TightGap, Sizes.Lip)
                .Height(Sizes.Touch)
                .Named($"{name}Toggle")
                .WithDot(out alert)
        );

    static SceneObject Banner(GoldPassPanel view)
    {
        // Preview 0 is for the free track's skin and preview 1 for the gold track's, as
        // OnCreateView fills them in that order.
        var previews = Ui.Repeat(
            2,
            i => Ui.Stack(Kit.Portrait(PassKit.SkinSize).Named($"skin{i}")).Pressable().Named($"skinButton{i}")
        );
        view.skinImages = [.. previews.Select(preview => preview.Find<Image>(includeInactive: true)!)];
        view.skinButtons = [.. previews.Select(preview => preview.Get<Button>()!)];
        // Bound as one piece so that ChangeTab can hide title and previews together on tabs other
        // than the dungeon's.
        var skins = Ui.Column(
                Kit.Small().Colored(Theme.PaleGold).Into(out view.skinTitleText),
                Ui.Row(previews).Gap(Sizes.Gap)
            )
            .Gap(Sizes.TightGap)
            .At(Anchor.Right, -Sizes.Margin)
            .Into(out view.skinGoldPassButtonView);
        // The pass's ticket stands in light, so that the banner reads as the pass's own and not as an empty well.
        var ticket = PassKit.BannerHeight - Sizes.Margin;
        // The rays are asked for at 3 * 280 = 840, well beyond the banner's height of 280, so the
        // clip is needed to keep them inside it.
        return Ui.Stack(
                Ui.Stack(
                        RoomKit.Rays(Theme.PaleGold, 3 * PassKit.BannerHeight),
                        Ui.Image().Size(ticket).Into(out view.bannerImage)
                    )
                    .Size(ticket)
                    .At(Anchor.Center),
                skins
            )
            .Height(PassKit.BannerHeight)
            .Background(Skins.Well)
            .Clip(Sizes.Radius);
    }
}
