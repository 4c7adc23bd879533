namespace Vantrel.UI.HeroViews;

partial class HeroBattleCardView
{
    public const float Height = 232;

    const float FooterHeight = 52;
    const float PortraitSize = 300;
    const float PipSize = 38;
    const int PotionSlotCount = 4;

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
                    .Fill(Sizes.TightGap)
                    .Untouchable()
                    .Hidden()
                    .Into(out view.heroSynergyView),
                Kit.Heading().Fill(new Insets(Sizes.Lip, 0, Sizes.Lip, FooterHeight)).Into(out view.mountingInfoText)
            )
            .Gap(0)
            .Pad(Sizes.TightGap, Sizes.TightGap, Sizes.TightGap, Sizes.Outline)
            .Background(Skins.Card)
            .WithDot(out view.remainStatAlert);

    static SceneObject Picture(HeroBattleCardView view)
    {
        var lit = Ui.Area(Figure().Into(out view.heroOnImage));
        var dark = Ui.Stack(Ui.Area(Figure().Into(out view.heroOffImage)), Ui.Block(Theme.Dim));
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

    static SceneObject Figure() => Ui.Icon(PortraitSize).At(Anchor.Top, Sizes.Gap, Sizes.SmallIcon);

    static SceneObject Belongings(HeroBattleCardView view) =>
        Ui.Area(
            Kit.Small().At(Anchor.TopLeft, Sizes.TightGap, Sizes.TightGap).Into(out view.level),
            Ui.View<HeroGradeView>().At(Anchor.TopRight, -Sizes.TightGap, -Sizes.TightGap).Into(out view.gradeView),
            Ui.Row(Ui.Repeat(PotionSlotCount, _ => Ui.Icon(Sizes.SmallIcon)))
                .Gap(-Sizes.Gap)
                .At(Anchor.BottomLeft, 0, PipSize)
                .IntoAll(out view.potionItems),
            Ui.Row(Parts.Select(part => EquipPartSimpleView.Build(part, PipSize)))
                .Gap(2)
                .Centered()
                .Background(Theme.Shade)
                .Dock(Anchor.Bottom)
                .IntoAll(out view.equipPartList)
        );

    static SceneObject Point(Glyph glyph, Color color) =>
        Ui.Row(Kit.Icon(glyph, PipSize - Sizes.Outline).Colored(color), Kit.Small()).Gap(2).Centered().Grow();
}
