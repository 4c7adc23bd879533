/*
 * Lays out the balance slider below the word for its value, a checkbox for equipment in use and
 * the buttons that take off or mount equipment.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Styling;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.UI.HeroViews;

partial class HeroAutoEquipView
{
    /// <summary>
    /// The slider ends at the number of words: from 1 with five words it has the steps 1 to 5, one
    /// for each word. This fits only while LowestBalance is 1, because the upper end is a count and
    /// not an index.
    /// </summary>
    [Template(TemplatePath.UI)]
    static SceneObject Layout(HeroAutoEquipView view) =>
        Kit.Content(
            Kit.Card(
                Kit.Heading().Colored(Theme.PaleGold).Into(out view.balancingSliderValueText),
                Ui.Row(
                    Kit.Medal(Glyph.Shield, Theme.Blue),
                    Kit.Slider(LowestBalance, BalanceWords.Length, wholeNumbers: true)
                        .Grow()
                        .Into(out view.balancingSlider),
                    Kit.Medal(Glyph.SwordCross, Theme.Red)
                )
            ),
            Kit.Checkbox("다른 영웅이 사용 중인 장비 포함").Into(out view.allowsEquipInUseToggle),
            Kit.ButtonRow(
                Kit.PlainButton("장착 해제").Into(out view.unmountAllButton),
                Kit.PrimaryButton("자동 장착", Glyph.AutoFix).Into(out view.mountAllButton)
            )
        );
}
