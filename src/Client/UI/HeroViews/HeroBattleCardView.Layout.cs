/*
 * Builds the scene tree of the battle card and hands its parts to the view's fields through the
 * out arguments, for the rest of the class to fill and toggle. Layout puts the marks for an empty
 * slot, the contents, the flash and the ring in one animated stack and makes the whole a button.
 * Contents sets the picture above the points and lays the overlays over them, and Picture keeps a
 * lit and a shaded copy of the hero. Overlays that depend on a hero or a dragged item start
 * hidden, so they stay unseen until an update turns them on.
 */
using Vantrel.Engine.Animation;
using Vantrel.Engine.Drawing;
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.Model.Base;
using Vantrel.UI.Common;
using Vantrel.UI.HeroViews.Synergy;
using Vantrel.UI.Styling;
using Vantrel.UI.Tutorials;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.UI.HeroViews;

partial class HeroBattleCardView
{
    public const float Height = 232;

    /// <summary>
    /// Used twice, as the height of the points row and as the inset that keeps the mounting text
    /// off that row, so both move together.
    /// </summary>
    const float FooterHeight = 52;
    const float PortraitSize = 264;
    const float PipSize = 34;
    const float LevelScale = 0.84f;
    const int PipColumns = 2;
    /// <summary>
    /// UpdatePotion fills this many images at most; codes beyond the fourth are not drawn.
    /// </summary>
    const int PotionSlotCount = 4;

    /// <summary>
    /// The pips are built in this order, and equipPartList follows it. Six parts in two columns
    /// make three rows, 3 × 34 = 102 high without gaps.
    /// </summary>
    static readonly EquipPart[] Parts =
    [
        EquipPart.Weapon,
        EquipPart.Helmet,
        EquipPart.BodyArmor,
        EquipPart.Gloves,
        EquipPart.Boots,
        EquipPart.Accessory,
    ];

    [Template(TemplatePath.UI)]
    static SceneObject Layout(HeroBattleCardView view)
    {
        // Flash and ring are kept in locals because the stack holds them and the clips below
        // target the same objects.
        var flash = Ui.Block(Theme.PaleGold.WithAlpha(0.8f), Sizes.Radius).Hidden();
        var ring = Kit.Selection().Hidden();
        var face = Ui.Stack(
                Ui.Image(Skins.Well),
                Kit.Icon(Glyph.PlusThick, Sizes.SmallIcon).Colored(Theme.Button).Into(out view.emptyMark),
                Kit.Icon(Glyph.GraveStone, Sizes.LargeIcon).Colored(Theme.Grey).Hidden().Into(out view.extinctionMark),
                Contents(view).Hidden().Into(out view.contents),
                flash,
                ring
            )
            .Animate(
                out view.animator,
                states =>
                    states
                        .On(Select, Clip.Punch())
                        .On(
                            LevelUp,
                            new Clip(0.6f)
                                .Scale(Curve.Through(1, 1.12f, 1))
                                .Of(flash)
                                .Show(0, 1)
                                .Opacity(Curve.Between(1, 0))
                        )
                        .While(
                            DragOver,
                            new Clip(0.6f).Scale(Curve.Through(1.03f, 1.07f, 1.03f)).Of(ring).Show(0, 1).Loop()
                        )
            );
        // The lesson gets a lambda because selectButton is assigned by the last Into of this
        // chain, after the lesson has been made; passing the field itself would hand over null.
        return Ui.Stack(face, Lessons.HeroStat(() => view.selectButton).Into(out view.tutorialController))
            .Height(Height)
            .AsButton()
            .Into(out view.selectButton);
    }

    static SceneObject Contents(HeroBattleCardView view) =>
        Ui.Column(
                Picture(view).Grow(),
                Ui.Stack(
                        Ui.Row(
                                Point(Glyph.SwordCross, Theme.Gold).Into(out view.offensiveText),
                                Point(Glyph.Shield, Theme.Sky).Into(out view.defensiveText)
                            )
                            .Gap(0)
                            .Into(out view.battleInfo)
                    )
                    .Height(FooterHeight),
                HeroSynergyView
                    .BuildColumn()
                    .Pad(Sizes.TightGap)
                    .Background(Theme.Deep.WithAlpha(0.82f), Sizes.SmallRadius)
                    .Dock(Anchor.Bottom)
                    .Untouchable()
                    .Hidden()
                    .Into(out view.heroSynergyView),
                Kit.Cover(Kit.Text("", TextStyles.Number).Into(out view.mountingInfoText))
                    .Top()
                    .Fill(new Insets(0, 0, 0, FooterHeight))
                    .Hidden()
                    .Into(out view.mountingInfo)
            )
            .Gap(0)
            .Pad(Sizes.TightGap, Sizes.TightGap, Sizes.TightGap, Sizes.Outline)
            .Background(Skins.Card)
            .WithDot(out view.remainStatAlert);

    /// <summary>
    /// Later children lie over earlier ones, so the shade covers the figure in the dark copy and
    /// the belongings cover both copies. Each copy has an image of its own, which is why ShowHero
    /// sets two sprites. The part icon is built for the weapon merely as a start; ShowEquip gives
    /// it the part of the dragged item.
    /// </summary>
    static SceneObject Picture(HeroBattleCardView view)
    {
        var lit = Ui.Area(Figure().Into(out view.heroOnImage));
        var dark = Ui.Stack(Ui.Area(Figure().Into(out view.heroOffImage)), Ui.Block(Theme.Shade));
        return Ui.Stack(
                Ui.Block(Color.White).Into(out view.backdrop),
                Kit.Glow(Color.White.WithAlpha(0.5f), PortraitSize),
                lit,
                dark,
                Belongings(view).Into(out view.belongings),
                Ui.View<EquipMountingInfoView>().Dock(Anchor.Bottom).Hidden().Into(out view.equipMountingInfoView),
                EquipPartSimpleView
                    .Build(EquipPart.Weapon, Sizes.Icon)
                    .At(Anchor.TopLeft, Sizes.Outline, -Sizes.Outline)
                    .Hidden()
                    .Into(out view.equipPartSimpleView)
            )
            .Clip(Sizes.SmallRadius)
            .With(view.heroOnOffSwitch = new Switcher(lit, dark, isOn: true));
    }

    /// <summary>
    /// Called once for the lit and once for the dark copy, so that both figures sit at the same
    /// place and the switch seems to change nothing but the shade.
    /// </summary>
    static SceneObject Figure() => Ui.Icon(PortraitSize).At(Anchor.Top, Sizes.WideGap, Sizes.Margin + Sizes.TightGap);

    static SceneObject Belongings(HeroBattleCardView view) =>
        Ui.Area(
            Kit.Small().At(Anchor.TopLeft, Sizes.Outline, Sizes.Outline).Scaled(LevelScale).Into(out view.level),
            Ui.View<HeroGradeView>().At(Anchor.BottomRight).Scaled(LevelScale).Into(out view.gradeView),
            Ui.Row(Ui.Repeat(PotionSlotCount, _ => Ui.Icon(Sizes.SmallIcon)))
                .Gap(-Sizes.Gap)
                .At(Anchor.TopRight, 0, -Sizes.Gap)
                .IntoAll(out view.potionItems),
            Ui.Grid(PipColumns, PipSize, Parts.Select(part => EquipPartSimpleView.Build(part, PipSize)))
                .Gap(0)
                .At(Anchor.BottomLeft, Sizes.Outline, Sizes.Outline)
                .IntoAll(out view.equipPartList)
        );

    /// <summary>
    /// Callers store the result in a Label field, so the row has to contain the label made by
    /// Kit.Small.
    /// </summary>
    static SceneObject Point(Glyph glyph, Color color) =>
        Ui.Row(Kit.Icon(glyph, PipSize).Colored(color), Kit.Small()).Gap(2).Centered().Grow();
}
