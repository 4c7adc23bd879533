/*
 * Builds the growth tab from top to bottom: the stage with the equipment, the equipment controls,
 * abilities beside skills and traits, and the stat buttons. The instance methods each build one
 * section and store its changing elements in the panel's fields, while the static helpers build
 * pieces that sections share. Controls that alter the hero start hidden, and OfferControls reveals
 * them. The arrays gathered here are later read by position, so the order of the elements matters.
 */
using Vantrel.Common.Extension;
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.Model.Base;
using Vantrel.Model.Data;
using Vantrel.UI.Common.ButtonViews;
using Vantrel.UI.Common.EntitySkill;
using Vantrel.UI.Styling;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.UI.HeroViews;

partial class HeroStatusPanel
{
    const float PartSize = 200;
    /// <summary>
    /// A side column holds four cells, three parts and a last one, so the stage needs at least 4 *
    /// 200 = 800 plus four gaps.
    /// </summary>
    const float StageMinHeight = 4 * (PartSize + Sizes.WideGap);
    const float AbilitiesWidth = 640;

    [Template(TemplatePath.UI)]
    static SceneObject Layout(HeroStatusPanel view) =>
        Ui.Column(
            view.Stage(),
            view.EquipControls(),
            Ui.Row(view.Abilities().Width(AbilitiesWidth), view.SkillsAndTraits().Grow()).EqualHeights(),
            view.Stats()
        );

    /// <summary>
    /// The last cell is wrapped in a stack of the part size, so whatever it holds, even a hidden
    /// button, keeps its place in the column.
    /// </summary>
    static SceneObject Parts(EquipPart[] parts, SceneObject last) =>
        Ui.Column([.. parts.Select(part => EquipPartView.Build(part).Size(PartSize)), Ui.Stack(last).Size(PartSize)]);

    /// <summary>
    /// The caption grows to take the free width, which pushes the controls to the right edge.
    /// </summary>
    static SceneObject CardTitle(string caption, params IEnumerable<SceneObject> controls) =>
        Ui.Row([Kit.Heading(caption).Colored(Theme.PaleGold).OneLine().Left().Grow(), .. controls]).Gap(Sizes.TightGap);

    /// <summary>
    /// The outer stack has its own size and is the pressable element, so the tap area does not
    /// depend on the medal.
    /// </summary>
    static SceneObject InfoButton() =>
        Ui.Stack(Kit.Medal(Glyph.Help, Theme.Button, Sizes.Icon)).Size(Sizes.SmallButton, Sizes.Icon).Pressable();

    /// <summary>
    /// The label comes back through the out parameter, since the caller must fill in the number on
    /// each redraw.
    /// </summary>
    static SceneObject Points(Glyph glyph, string caption, out Label value) =>
        Ui.Column(
                Ui.Row(Kit.Icon(glyph, Sizes.SmallIcon).Colored(Theme.Gold), Kit.Heading().OneLine().Into(out value))
                    .Gap(Sizes.TightGap)
                    .Centered(),
                Kit.Caption(caption).OneLine()
            )
            .Gap(0)
            .Pad(Sizes.TightGap)
            .Background(Skins.Well);

    /// <summary>
    /// The preview comes first in the stack, so the equipment and potions lie over the figure.
    /// IntoAll gathers the part views of the whole row, both columns included, and UpdateParts
    /// treats them alike.
    /// </summary>
    SceneObject Stage() =>
        Ui.Stack(
                Ui.View<HeroPreview>().Into(out preview),
                Ui.Row(
                        Parts(
                            [EquipPart.Weapon, EquipPart.Gloves, EquipPart.Accessory],
                            Ui.View<CorePartView>().Size(PartSize)
                        ),
                        Ui.Grid(0, Sizes.Touch).Gap(Sizes.TightGap).Top().Grow().Stretch().Into(out potionContainer),
                        Parts([EquipPart.Helmet, EquipPart.BodyArmor, EquipPart.Boots], SkinButton())
                    )
                    .Pad(Sizes.Margin)
                    .IntoAll(out partViews)
            )
            .MinHeight(StageMinHeight)
            .Grow();

    /// <summary>
    /// Hidden until OfferControls shows it, so a hero without Info has an empty cell here.
    /// UpdateSkin still sets both images.
    /// </summary>
    SceneObject SkinButton() =>
        Ui.Stack(
                Ui.Image().Into(out skinFrameImage),
                Ui.Stack(Ui.Image().Into(out skinImage)).Clip(Sizes.SmallRadius).Fill(Sizes.Gap),
                Kit.Medal(Glyph.TshirtCrew, Theme.Purple, Sizes.Icon).At(Anchor.BottomLeft, -Sizes.Gap, -Sizes.Gap)
            )
            .Size(PartSize)
            .Pressable()
            .Hidden()
            .Into(out skinSettingButton);

    /// <summary>
    /// One tab is made for each index below HardcorePresetIndex: index 0 gets the caption "1" and
    /// the name "Preset1". The gear's caption is the same as that of the stat gear, and the name
    /// tells them apart.
    /// </summary>
    SceneObject EquipControls() =>
        Ui.Row(
                Kit.Tabs(
                        Ui.Repeat(
                            HeroInfo.HardcorePresetIndex,
                            index => Kit.Tab($"{index + 1}").Named($"Preset{index + 1}")
                        )
                    )
                    .Grow()
                    .Into(out equipPresetTabs)
                    .IntoAll(out equipPresetToggles),
                Kit.Button(Tone.Info, "추천 장비", Glyph.AutoFix)
                    .Compact()
                    .Height(Sizes.Touch)
                    .Into(out autoEquipButton),
                GearButton.Build("자동").Named(nameof(autoEquipGearButton)).Into(out autoEquipGearButton),
                Kit.IconButton(Glyph.Tune).Into(out autoEquipSettingButton)
            )
            .Gap(Sizes.TightGap)
            .Right()
            .Hidden()
            .Into(out equipControls);

    /// <summary>
    /// One row is built for each entry of EnergyTypes, in that order, because UpdateAbilities pairs
    /// rows and types by position. Row 0 therefore shows Life.
    /// </summary>
    SceneObject Abilities() =>
        Kit.Card(
                CardTitle("능력치", InfoButton().Into(out energyInfoButton)),
                Ui.Grid(
                        2,
                        Points(Glyph.SwordCross, "공격능력", out offensivePointValue),
                        Points(Glyph.Shield, "방어능력", out defensivePointValue)
                    )
                    .Gap(Sizes.TightGap),
                Ui.Column(EnergyTypes.Select(_ => HeroAttributeRow.BuildLine()))
                    .Gap(Sizes.TightGap)
                    .IntoAll(out energyRows)
            )
            .Gap(Sizes.Lip);

    /// <summary>
    /// The grid gets TraitMax slots at once, and UpdateTraits fills them by index, so a hero with
    /// fewer traits shows empty slots. The trait button has its own hidden state, because it
    /// depends on the dungeon type.
    /// </summary>
    SceneObject SkillsAndTraits() =>
        Kit.Card(
                CardTitle("스킬과 기질", InfoButton().Into(out traitInfoButton)),
                Ui.Row(
                    Ui.View<SkillView>().Into(out skillView1),
                    Ui.View<SkillView>().Into(out skillView2),
                    Ui.Spacer(),
                    Kit.PlainButton("기질", Glyph.Pencil).Compact().Hidden().Into(out traitPanelButton)
                ),
                Ui.Spacer(),
                Kit.Small().Left().Into(out traitPointText),
                Ui.Grid(Hero.TraitMax, Sizes.SmallCell, Ui.Repeat(Hero.TraitMax, _ => Kit.Slot()))
                    .Gap(Sizes.TightGap)
                    .Into(out traitContainers)
            )
            .Gap(Sizes.Lip);

    /// <summary>
    /// The buttons are created in the order of the enum's values, and OnInitializeView finds each
    /// one by casting its StatType to an index. That holds only while the values run from 0 without
    /// gaps. The controls on the right are hidden as one group, and the reset button is switched
    /// separately within it.
    /// </summary>
    SceneObject Stats() =>
        Kit.Card(
            Ui.Row(
                    Kit.Heading("스탯").Colored(Theme.PaleGold).OneLine(),
                    InfoButton().Into(out statusInfoButton),
                    Kit.Pill(Kit.Number().Into(out statPointText)),
                    Ui.Spacer(),
                    Ui.Row(
                            Kit.IconButton(Glyph.Restore, Tone.Danger).Into(out statResetButton),
                            GearButton.Build("자동").Named(nameof(autoStatGearButton)).Into(out autoStatGearButton),
                            Kit.IconButton(Glyph.Tune).Into(out autoStatSettingButton)
                        )
                        .Gap(Sizes.TightGap)
                        .Hidden()
                        .Into(out statControls)
                )
                .Gap(Sizes.TightGap),
            Ui.Grid(4, Enum.GetValues<StatType>().Select(stat => Ui.View<HeroStatButton>().Named($"{stat}Button")))
                .IntoAll(out heroStatButtons)
        );
}
