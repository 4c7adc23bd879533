/*
 * Builds the equipment popup from top to bottom and stores its parts in the view's fields through
 * Into. The attribute blocks and the texts start without content, which the update methods of the
 * view fill in later. The tools share toolBar, so UpdateToolBar can hide them together. The mount
 * button stands outside that bar because UpdateMountButton controls it separately.
 */
using Vantrel.Common.Extension;
using Vantrel.Engine.Drawing;
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Sounds;
using Vantrel.Presentation;
using Vantrel.UI.HeroViews;
using Vantrel.UI.Styling;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.UI.ItemViews.Details;

partial class EquipItemDetailView
{
    /// <summary>
    /// The order of the children is their order in the window. The set lines have a column of their
    /// own beneath the caption, since ShowRows treats each child of its holder as a row: a caption
    /// in the same holder would be counted, shown and hidden as one. The disassembly sound loops
    /// and does not start on being enabled, so it stays silent when the popup opens.
    /// </summary>
    [Template(TemplatePath.UI)]
    static SceneObject Layout(EquipItemDetailView view) =>
        DetailKit
            .Window(
                Ui.Row(Kit.Heading().Left().Grow().Into(out view.title), view.CloseTool()),
                Ui.Row(
                    Picture(view),
                    Kit.Lines(
                        DetailKit.Line().Into(out view.gradeTypeText),
                        DetailKit.Line().Colored(Theme.Muted).Into(out view.qualityText),
                        Kit.Small().Colored(Theme.Gold).Into(out view.levelText)
                    ),
                    ZoomTool().Into(out view.zoomToggle)
                ),
                Ui.Grid(0, Sizes.SmallCell).Gap(Sizes.TightGap).Into(out view.presetHeroIconsContainer),
                Ui.Column(
                        Kit.Number().Colored(Theme.PaleGold).Left().Into(out view.mainAttributeText),
                        DetailKit.Line().Colored(Theme.Muted).Into(out view.subAttributeText)
                    )
                    .Gap(0),
                DetailKit.Block().Into(out view.fixedEquipAttributeBlock),
                DetailKit.Block().Into(out view.randomEquipAttributeBlock),
                DetailKit
                    .Block(
                        Kit.Small("세트 속성").Left().Colored(Theme.PaleGold),
                        Ui.Column().Gap(Sizes.Outline).Into(out view.equipSetLines)
                    )
                    .Into(out view.equipSetBlock),
                DetailKit.Line().Into(out view.descriptionText),
                Ui.Row(
                    Kit.Lines(
                        DetailKit.Line().Into(out view.requireStageText),
                        DetailKit.Line().Into(out view.requireStatText),
                        DetailKit.Line().Colored(ColorHelper.SoftRed).Into(out view.hasOtherUserText)
                    ),
                    Ui.Row(Mark(Glyph.Account, Theme.Good), Kit.Small().Into(out view.presetCountText))
                        .Gap(0)
                        .Into(out view.presetInfo)
                ),
                Ui.View<EquipMountingInfoView>().Into(out view.equipMountingInfoView),
                DetailKit
                    .Tools(
                        view.LockTool(),
                        Kit.IconButton(Glyph.TreasureChest, Tone.Info).Into(out view.stashInButton),
                        Kit.IconButton(Glyph.BagPersonal, Tone.Info).Into(out view.stashOutButton),
                        Kit.IconButton(Glyph.Anvil, Tone.Good).Into(out view.levelUpButton),
                        view.ShareTool(),
                        view.DisassembleTool(
                            new SoundPlayer("HoldSE")
                            {
                                Loop = true,
                                PlayWhenEnabled = false,
                                IsBattleSound = false,
                            }
                        )
                    )
                    .Into(out view.toolBar),
                view.MountTool()
            )
            .Gap(Sizes.Lip);

    /// <summary>
    /// The frame starts without a sprite, as UpdateHeader chooses one by grade. Frame and picture
    /// are separate images so that an ethereal piece can fade them by different amounts, to 0.9 and
    /// 0.5. UpdateWhereabouts switches the three corner marks one by one, and more than one may
    /// show at a time.
    /// </summary>
    static SceneObject Picture(EquipItemDetailView view) =>
        Ui.Stack(
                IconKit.Glow().Into(out view.equipGlowImage),
                IconKit.Picture().Into(out view.equipImage),
                Ui.Row(
                        Mark(Glyph.Bookmark, Theme.Sky).Into(out view.collectedIcon),
                        Mark(Glyph.BagPersonal, Theme.Text).Into(out view.bagIcon),
                        Mark(Glyph.TreasureChest, Theme.Text).Into(out view.stashIcon)
                    )
                    .Gap(0)
                    .At(Anchor.BottomRight, -Sizes.TightGap, Sizes.TightGap)
            )
            .Size(DetailKit.IconSide)
            .Background(sprite: null)
            .Into(out view.backgroundImage);

    /// <summary>
    /// Fixes one size for the marks, so those on the picture and the one beside the preset count
    /// match.
    /// </summary>
    static SceneObject Mark(Glyph glyph, Color color) => Kit.Icon(glyph, Sizes.SmallIcon).Colored(color);
}
