/*
 * Lays out the chat card, with glow, frame and picture stacked beside two lines of text, and fills
 * the sprite arrays from which the view's Look picks by grade.
 */
using Vantrel.Engine.Drawing;
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.Model.Base;
using Vantrel.Presentation;
using Vantrel.UI.Styling;

namespace Vantrel.DefenseMode.Lobby.Chat;

partial class DefenseChatEquipView
{
    /// <summary>
    /// Counts the base look and the five grades after it. Look indexes both arrays by the grade's
    /// distance from Common, so a grade added to that range needs a larger count.
    /// </summary>
    const int Looks = 6;

    [Template(TemplatePath.UI)]
    static SceneObject Layout(DefenseChatEquipView view)
    {
        // The base look, then one for each grade from Uncommon to Set.
        Color[] colors =
        [
            Theme.Grey,
            .. Enumerable.Range(0, Looks - 1).Select(i => (EquipGrade.Uncommon + i).GetDisplayColor()),
        ];
        view.equipViewSprites = [.. colors.Select(Skins.Frame)];
        // The glows are the same sprite in each place, because Look tints the image itself; the
        // frames carry their colour already.
        view.equipEffectSprites = [.. colors.Select(_ => Skins.Glow)];
        return Ui.Row(
                Ui.Stack(
                        Ui.Image().Fill().Into(out view.equipEffectImage),
                        Ui.Image().Fill(Sizes.TightGap).Into(out view.equipViewImage),
                        Ui.Image().Fill(Sizes.Gap).Into(out view.equipImage)
                    )
                    .Size(Sizes.ItemCell),
                Kit.Lines(
                    Kit.Body().OneLine().Ellipsis().Left().Literal().Into(out view.equipNameText),
                    Kit.Caption().OneLine().Ellipsis().Left().Into(out view.equipGradeText)
                )
            )
            .Middle()
            .Gap(Sizes.Gap);
    }
}
