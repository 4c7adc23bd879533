/*
 * Builds the scene tree of the bars and hands its parts to the view's fields, which the rest of
 * the class fills and switches. From top to bottom stand the synergy discs, the buff grid, and a
 * row with the level badge beside the stacked gauges. Nothing here reads the entity, so texts
 * start empty and colours are placeholders until OnInitializeView.
 */
using Vantrel.Engine.Drawing;
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.Model.Battle;
using Vantrel.Presentation;
using Vantrel.UI.Styling;

namespace Vantrel.Battle.Hud;

partial class EntityBattleUI
{
    const int BuffLimit = 5;
    const int SynergyLimit = 4;
    const float TopWidth = 280;
    const float BarWidth = 124;
    const float BarHeight = 24;
    const float GaugeHeight = 14;
    const float BadgeHeight = 46;
    const float IconSize = 52;
    const float SynergySize = 64;

    [Template(TemplatePath.Battle)]
    static SceneObject Layout(EntityBattleUI view)
    {
        // Made before the column, which takes the finished array as the children of its first row.
        // All four discs exist from the start and are only switched on or off later.
        view.synergyIcons = Ui.Repeat(
            SynergyLimit,
            _ => Ui.Stack(Ui.Image()).Pad(Sizes.Outline).Size(SynergySize).Background(Skins.Disc(Color.White))
        );
        var top = Ui.Column(
                Ui.Row(view.synergyIcons).Centered().Gap(0).Into(out view.synergyTransform),
                BuffIconGrid.Build(BuffLimit, IconSize).Centered().Into(out view.buffIconGrid),
                Ui.Row(LevelBadge(view), Bars(view)).Centered().Gap(-Sizes.Outline).Into(out view.barRow)
            )
            .Gap(0)
            .Width(TopWidth)
            .At(Anchor.Top);
        // Set after At and changing Y alone: the column is pinned to the top anchor by its zero
        // edge, so a change of height moves the other edge.
        top.Pivot = top.Pivot with { Y = 0 };
        return Ui.Area(top);
    }

    /// <summary>
    /// Minimum width equals height, so a short level sits in a round badge and a longer one
    /// stretches it into a capsule. The same object yields both the label and its background image.
    /// </summary>
    static SceneObject LevelBadge(EntityBattleUI view) =>
        Kit.Text("", TextStyles.Tiny)
            .OneLine()
            .Pad(Sizes.TightGap, 0)
            .Height(BadgeHeight)
            .MinWidth(BadgeHeight)
            .Background(Skins.Capsule(Theme.Blue))
            .Into(out view.levelText)
            .Into(out view.levelBackground);

    /// <summary>
    /// The bars and the badge are the two children of barRow that ShownBarsBox measures.
    /// </summary>
    static SceneObject Bars(EntityBattleUI view) =>
        Ui.Column(
                Ui.Area().Height(BarHeight).With<EntityEnergyBarUI>().Into(out view.energyBarUI),
                HudParts
                    .Gauge(HudParts.SkillCoolColor, GaugeHeight, out view.skillCoolBarImage)
                    .Into(out view.skillCoolFrame),
                CoreEntityBattleUI.Build(GaugeHeight).Into(out view.coreEntityBattleUI)
            )
            .Gap(-Sizes.Outline / 2)
            .Width(BarWidth);

    // A badge has colours of its own, so that of its level goes on the disc behind it.
    static void ShowSynergy(SceneObject icon, SynergyInfo synergy)
    {
        icon.Get<Image>()!.Color = synergy.GetDisplayColor();
        // Child 0 is the image that Layout puts inside the disc's stack, so another child placed
        // before it would break this.
        icon.Children[0].Get<Image>()!.Sprite = synergy.GetSprite();
    }
}
