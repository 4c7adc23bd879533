/*
 * Builds the synthesis screen from top to bottom: the previewed result, the target with its
 * material slots, the list of candidate cores and the synthesis button. Each Into call stores an
 * element in a field that the other half of the class fills or listens to. The material row is
 * sized by materialFrames, so that array has to exist before Layout runs, which its field
 * initializer ensures.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.EquipEnhancement;
using Vantrel.UI.Styling;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.UI.ItemViews.CoreForge;

partial class CoreSynthesisView
{
    const int Columns = 7;
    const float StageHeight = 640;

    [Template(TemplatePath.UI)]
    static SceneObject Layout(CoreSynthesisView view) =>
        Kit.Content(
            ForgeKit
                .Scenery(
                    "Cauldron",
                    Ui.Column(
                            ForgeKit.Showcase(Ui.Stack().Into(out view.synthesisCoreItemContent)),
                            Kit.Title().Into(out view.titleText),
                            Kit.Number().Into(out view.mainAttributeText),
                            Kit.Small("추가 부옵션 획득").Colored(Theme.PaleGold)
                        )
                        .Gap(Sizes.TightGap)
                        .Middle()
                )
                .Height(StageHeight),
            Kit.Card(
                Ui.Row([
                        Kit.Slot().Into(out view.targetCoreItemContent),
                        .. Enumerable.Range(0, view.materialFrames.Length).SelectMany(view.MaterialSlot),
                    ])
                    .Gap(Sizes.WideGap)
                    .Centered(),
                Kit.Caption("동일한 등급 코어 2개를 재료로 사용해 합성할 수 있습니다.")
            ),
            Kit.List(
                Ui.Grid(Columns, Sizes.ItemCell).Gap(Sizes.TightGap).Hollowed().Into(out view.inventoryContent),
                Kit.EmptyNote("코어가 없습니다.").Into(out view.emptyNote)
            ),
            Kit.ButtonRow(Kit.PrimaryButton("합성", Glyph.Merge).Into(out view.synthesisButton))
        );

    /// <summary>
    /// Returns a plus icon and a slot, and also records the slot in materialFrames, where
    /// OnUpdateView looks for it. SelectMany flattens the pairs, so two materials give the row
    /// target, plus, slot 0, plus, slot 1.
    /// </summary>
    SceneObject[] MaterialSlot(int index) =>
        [Kit.Icon(Glyph.PlusThick).Colored(Theme.Gold), materialFrames[index] = Kit.Slot()];
}
