/*
 * Builds the help popup, with one card for urged missions and one for ordinary ones. It has no
 * close button of its own: the backdrop fills that field, and a blinking caption at the bottom
 * tells the player to touch.
 */
using Vantrel.Engine.Animation;
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Styling;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.UI.GuildQuests;

partial class GuildQuestHelpPanel
{
    /// <summary>
    /// The medals' glyphs and colours repeat those of the mission rows, which is how a player
    /// matches a card to a row; change both together.
    /// </summary>
    [Template(TemplatePath.UI)]
    static SceneObject Layout(GuildQuestHelpPanel view) =>
        Kit.Popup(
                Kit.Title("길드 미션"),
                Kit.Card(
                    Ui.Row(Kit.Medal(Glyph.AlertDecagram, Theme.Red), Kit.Heading("독촉 미션").Left().Grow()).Middle(),
                    Kit.Body(
                            "미션을 완수하면 명성 및 길드 포인트를 획득합니다.\n미션을 완료 못할 경우 개인 명성이 감소합니다."
                        )
                        .Left()
                ),
                Kit.Card(
                    Ui.Row(Kit.Medal(Glyph.ShieldStar, Theme.Purple), Kit.Heading("일반 미션").Left().Grow()).Middle(),
                    Kit.Body("미션을 완수하면 명성 및 길드 포인트를 획득합니다.").Left()
                )
            )
            .BackdropInto(out view.closeButton)
            .Holding(Kit.Caption("터치하여 닫기").Dock(Anchor.Bottom, Sizes.HugeIcon).Animate(Clip.Blink()));
}
