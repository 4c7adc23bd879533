/*
 * Builds the enchantment screen: the two pieces on pedestals, the count of enchanted attributes,
 * the two attribute lists side by side, and the buttons. Into stores the elements in the fields
 * that the rest of the class fills and switches, so an element moved or replaced here has to keep
 * its assignment.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.InventoryViews;
using Vantrel.UI.Styling;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.UI.EquipEnhancement;

partial class EquipEnchantmentView
{
    const float ListHeight = 840;

    /// <summary>
    /// Each column gets its own ToggleGroup, so a pick on the target side leaves the material side
    /// alone. The groups are created here and kept in fields because CreateLines hands them to the
    /// rows later. The hint shares the list with the material rows and is shown while no material
    /// is chosen.
    /// </summary>
    [Template(TemplatePath.UI)]
    static SceneObject Layout(EquipEnchantmentView view) =>
        Kit.Content(
            ForgeKit
                .Scenery(
                    "Library",
                    Ui.Row(
                        Pedestal("대상 장비", Ui.Stack().Into(out view.equipItemContent)),
                        Kit.Icon(Glyph.ArrowLeftBold, Sizes.LargeIcon).Colored(Theme.Gold),
                        Pedestal(
                            "재료 장비",
                            Kit.Slot(
                                Kit.Icon(Glyph.Help).Colored(Theme.Button),
                                Ui.Stack().Into(out view.equipMaterialItemContent)
                            )
                        )
                    ),
                    Kit.HelpButton().At(Anchor.TopRight, -Sizes.Gap, -Sizes.Gap).Into(out view.helpButton)
                )
                .Grow(),
            InventoryKit.Headline(
                Kit.Heading("마법 부여된 속성"),
                Kit.Heading().Into(out view.enchantAttributeCountText)
            ),
            Ui.Row(
                    Kit.List(
                        Ui.Column().Into(out view.equipAttributeContent).With(view.equipToggleGroup = new ToggleGroup())
                    ),
                    Kit.List(
                        Ui.Column()
                            .Into(out view.equipMaterialAttributeContent)
                            .With(view.equipMaterialToggleGroup = new ToggleGroup()),
                        Kit.EmptyNote("같은 이름의 장비를 재료로 선택하세요.", Glyph.AutoFix)
                            .Into(out view.materialHint)
                    )
                )
                .Height(ListHeight),
            Kit.ButtonRow(
                Kit.PrimaryButton("마법 부여", Glyph.AutoFix).Into(out view.enchantButton),
                Kit.PlainButton("재료 선택")
                    .Into(out view.materialButton)
                    .Holding(Kit.Cover().Into(out view.materialButtonDim))
            )
        );

    /// <summary>
    /// Wraps the given slot without replacing it, so the field that the caller filled still refers
    /// to the object on screen.
    /// </summary>
    static SceneObject Pedestal(string caption, SceneObject icon) =>
        Ui.Column(ForgeKit.Showcase(icon), Kit.Heading(caption)).Grow();
}
