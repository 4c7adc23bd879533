/*
 * Builds the widgets of the artifact box panel and stores the ones that change in the panel's
 * fields through the out arguments. From top to bottom these are the title bar, the artifact
 * slots, the effect texts, the box with its costs, and the buttons. Labels and item containers
 * start without live values, which OnUpdateView fills in, and OnCreateView attaches the presses.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.Model;
using Vantrel.Model.Item.Currency;
using Vantrel.Presentation;
using Vantrel.UI.EquipEnhancement;
using Vantrel.UI.Styling;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.UI.Artifacts;

partial class ArtifactBoxPanel
{
    /// <summary>
    /// Sets how many ArtifactLockView slots exist. OnUpdateView matches them by index with the
    /// equipped artifacts, so an equipped artifact beyond this count would not be shown.
    /// </summary>
    const int SlotCount = 3;
    const int BoxColumns = 5;
    const float BoxCell = 216;
    /// <summary>
    /// Five cells have four gaps between them, so one gap is taken off again: 5 * 216 = 1080, plus
    /// 4 * Sizes.WideGap.
    /// </summary>
    const float BoxWidth = BoxColumns * (BoxCell + Sizes.WideGap) - Sizes.WideGap;
    const float HeadingsWidth = 400;

    [Template(TemplatePath.UI)]
    static SceneObject Layout(ArtifactBoxPanel view) =>
        Kit.Page(
                Kit.TitleBar(
                    "에고 유물함",
                    Ui.Stack(Kit.Amount(new Orichalcum(0).GetSprite()).Into(out view.orichalcumCount))
                        .Height(Sizes.SmallButton)
                        .Pressable()
                        .Into(out view.orichalcumButton),
                    Kit.HelpButton().Into(out view.helpButton)
                ),
                ForgeKit
                    .Scenery(
                        ArtifactKit.Shrine,
                        Ui.Row(Ui.Repeat(SlotCount, _ => Ui.View<ArtifactLockView>()))
                            .Gap(2 * Sizes.WideGap)
                            .Centered()
                            .IntoAll(out view.artifactLockViews)
                    )
                    .Grow(),
                Effects(view),
                Box(view),
                Kit.ButtonRow(
                    Kit.PlainButton("장비 선택", Glyph.PlusThick).Into(out view.egoItemPanelButton),
                    Kit.PrimaryButton("장비 흡수").Into(out view.disassembleArtifactButton)
                )
            )
            .Into(out view.closeButton);

    /// <summary>
    /// Headings and effects are two separate labels that line up by their line breaks alone.
    /// Wrapping is turned off for the effects, since a wrapped effect would take two lines and push
    /// the later ones away from their headings.
    /// </summary>
    static SceneObject Effects(ArtifactBoxPanel view) =>
        Kit.ListRow(
            Kit.Paragraph().Colored(Theme.PaleGold).Width(HeadingsWidth).Into(out view.artifactAbilityTitleText),
            Kit.Paragraph().Set<Label>(label => label.Wraps = false).Grow().Into(out view.artifactAbilityText),
            Kit.IconButton(Glyph.FormatListNumbered, Tone.Info).Into(out view.totalLevelAttributeButton)
        );

    /// <summary>
    /// Two grids share one stack: the lower has DataBase.ArtifactBoxCount empty slots, the upper
    /// holds the boxed pieces. Both must keep the same columns, cell size and gap, or the pieces
    /// would no longer lie on their slots.
    /// </summary>
    static SceneObject Box(ArtifactBoxPanel view) =>
        Kit.Section(
            "장비 흡수",
            Kit.Card(
                Ui.Stack(
                        Ui.Grid(
                                BoxColumns,
                                BoxCell,
                                Ui.Repeat(DataBase.ArtifactBoxCount, _ => Kit.Slot().Size(BoxCell))
                            )
                            .Gap(Sizes.WideGap),
                        Ui.Grid(BoxColumns, BoxCell).Gap(Sizes.WideGap).Into(out view.itemViewContainer)
                    )
                    .Width(BoxWidth),
                Kit.Divider(),
                Kit.Line("필요한 타임스톤", Kit.Pill(Kit.Number().Into(out view.currencyText))),
                Kit.Line(
                    "에고 소화제",
                    Kit.Button(
                            Tone.Plain,
                            Ui.Icon(Sizes.Icon, new EgoDigest(0).GetSprite()),
                            Kit.Number().Into(out view.egoDigestText)
                        )
                        .Height(Sizes.Touch)
                        .Into(out view.digestButton)
                )
            )
        );
}
