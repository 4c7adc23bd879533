/*
 * Lays out the rebirth page and the card of a single offer. The page leaves its grid of offers
 * empty; AddOffer in the other half of the class builds each card with Offer and parents it there.
 * Apparition is public, so the floating goddess can also be drawn outside this page.
 */
using Vantrel.Art;
using Vantrel.Art.Figures;
using Vantrel.Engine.Animation;
using Vantrel.Engine.Drawing;
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Currency;
using Vantrel.Presentation;
using Vantrel.UI.DecisionViews;
using Vantrel.UI.Styling;

namespace Vantrel.UI.RebirthViews;

partial class RebirthPanel
{
    const float GoddessSize = 880;

    /// <summary>
    /// Loaded once with the class's statics and shared by each Apparition.
    /// </summary>
    static readonly Sprite Goddess = Portraits.Whole("Vantrel");

    /// <summary>The goddess, floating in her light.</summary>
    public static SceneObject Apparition() =>
        Ui.Stack(RoomKit.Rays(Theme.PaleGold), Ui.Icon(GoddessSize, Goddess).Animate(Clip.Bob(Sizes.Gap, 3)));

    [Template(TemplatePath.UI)]
    static SceneObject Layout(RebirthPanel view) =>
        Kit.Page(
                Kit.TitleBar("환생", Kit.HelpButton().Into(out view.helpButton)),
                Ui.Stack(Ui.Image(Pictures.Get("Rebirth"), ImageFit.Cover), Apparition()).Clip(Sizes.Radius).Grow(),
                Kit.Well(
                    Kit.Title("시간의 여신 반트렐").Colored(Theme.Gold),
                    Kit.Body(
                        "시간의 힘을 가진 돌을 제게 가져다주세요.\n영웅을 강화할 수 있는 타임스톤과 함께 다시 여정을 시작할 수 있도록 환생시켜 드리겠습니다."
                    )
                ),
                Ui.Grid(2).Gap(Sizes.WideGap).Into(out view.offers)
            )
            .Into(out view.closeButton);

    /// <summary>
    /// Wires no click itself: AddOffer attaches the listener to the returned card. The plus sign is
    /// written here, in front of a count asked for as an absolute value.
    /// </summary>
    static SceneObject Offer(ICurrencyItem stone, TimeStone reward, string caption, Tone tone) =>
        Kit.Card(
            Ui.Icon(Sizes.HugeIcon, stone.GetSprite()),
            Kit.Pill(Ui.Icon(Sizes.Icon, reward.GetSprite()), Kit.Number("+" + reward.GetCountText(isAbs: true))),
            Kit.Button(tone, caption)
        );
}
