/*
 * Sells the package of the current guide mission stage, or lets the player give it up to move on.
 * Buy and Skip each ask a question first, and a confirmed purchase or skip ends in the same hub
 * call, with true for bought and false for skipped. Any other answer closes the popup without that
 * call, so the stage is left as it was. The package is looked up through the current tab rather
 * than stored, which matters once a reply has moved that tab.
 */
using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model;
using Vantrel.Model.Decisions;
using Vantrel.Presentation;
using Vantrel.UI.Common.ButtonViews;
using Vantrel.UI.Common.RewardEffects;
using Vantrel.UI.ItemViews;
using Vantrel.UI.Styling;

namespace Vantrel.UI.GuideMissions;

/// <summary>The package of a finished stage, bought or skipped to open the next stage.</summary>
public sealed partial class GuideMissionCompletePopup : ComponentView, IEscapable
{
    SceneObject itemContainer = null!;
    Label titleText = null!;
    Label descriptionText = null!;
    Label valueText = null!;
    Label costText = null!;
    Label closeText = null!;
    Button confirmButton = null!;
    Button closeButton = null!;

    static GuideMission Missions => Client.Game.GuideMission;

    static SceneObject FullCover => UICanvas.Instance.FullCoverPanel;

    /// <summary>
    /// Follows CurrentTab at each read, so it can name a different package after the hub has
    /// replied.
    /// </summary>
    StoreProduct Package => DataBase.Instance.GuideMissionPopupProducts[Missions.CurrentTab];

    public static GuideMissionCompletePopup Push(SceneObject parent) =>
        ViewStacker.PushView<GuideMissionCompletePopup>(parent);

    public void Escape() => Skip();

    protected override void OnCreateView()
    {
        closeText.Text = Local.Format("건너 뛰기");
        valueText.Text = Local.Format("가치");
        confirmButton.Clicked.SetListener(Buy);
        closeButton.Clicked.SetListener(Skip);
    }

    protected override void OnInitializeView()
    {
        // Clears the item of an earlier initialization, which would otherwise stay in the
        // container beside the new one.
        Assets.ReleaseChildren(itemContainer);
        ItemViewFactory.Create(Package.SaleItem, itemContainer, ItemViewStyle.DetailLink);
        // Tabs count from 0 and the titles from 1: tab 0 reads as stage 1.
        var stage = Missions.CurrentTab + 1;
        titleText.Text = Local.Format("가이드 미션{0} 달성 패키지", stage);
        descriptionText.Text = Local.Format(
            "‘가이드 미션{0}’ 달성 기념 패키지입니다. 구매를 건너 뛰실 경우 더 이상 상품을 구매할 수 없습니다.",
            stage
        );
        // A package without a cost item leaves the price label empty.
        costText.Text = Package.CostItem?.GetCountTextWithIcon() ?? "";
    }

    void Buy()
    {
        // Taken before any question or request, because Package follows CurrentTab: read in the
        // reply, it could be the next stage's item that the reward effect shows.
        var (cost, sale) = (Package.CostItem, Package.SaleItem);
        if (Client.Game.IsEnoughCurrency(cost))
        {
            CostConfirmPopup.Push(
                FullCover,
                Local.Format("구매 하시겠습니까?"),
                cost,
                [sale],
                isConfirmed =>
                {
                    if (!isConfirmed)
                    {
                        // Declining the price closes this popup as well, with no hub call.
                        ViewStacker.PopView(this);
                        return;
                    }
                    // Kept to compare with the tab after the reply.
                    var stage = Missions.CurrentTab;
                    this.Run(
                        Client.GameHub.CompleteGuideMissionPopupItem(true),
                        _ =>
                        {
                            Client.Instance.LogEventWithSpend("Diamond", cost);
                            // The reward effect plays only if the reply moved the stage on, for
                            // example from tab 1 to tab 2. It starts from the confirm button's
                            // position, so it is created before this popup is popped.
                            if (Missions.CurrentTab > stage)
                                RewardEffect.Create(
                                    [sale],
                                    UICanvas.Instance.OverlayPanel,
                                    confirmButton.Object.WorldPosition
                                );
                            ViewStacker.PopView(this);
                        }
                    );
                }
            );
            return;
        }

        GuideMissionConfirmPopup.Push(
            FullCover,
            Local.Format("{0}이 부족합니다.\n상점으로 이동하시겠습니까?", cost?.LocalizeTitle() ?? ""),
            Local.Format("취소"),
            Local.Format("상점"),
            isConfirmed =>
            {
                // Closes on either answer, and before the market panel opens, so the market does
                // not come up beneath this popup. The hub is not called, so going to the market
                // does not give the package up.
                ViewStacker.PopView(this);
                if (isConfirmed)
                    UICanvas.Instance.CurrencyBar.ShowMarketPanel();
            }
        );
    }

    /// <summary>
    /// Also the route of Escape, so leaving that way asks the same question. A yes closes the popup
    /// only once the hub has replied; a no closes it at once and keeps the stage unchanged.
    /// </summary>
    void Skip() =>
        GuideMissionConfirmPopup.Push(
            FullCover,
            Local.Format("구매하지 않고 다음 단계로 넘어가시겠습니까?"),
            Local.Format("취소"),
            Local.Format("확인"),
            isConfirmed =>
            {
                if (isConfirmed)
                    this.Run(Client.GameHub.CompleteGuideMissionPopupItem(false), _ => ViewStacker.PopView(this));
                else
                    ViewStacker.PopView(this);
            }
        );

    /// <summary>
    /// The confirm button's own label is costText, so the button shows the price instead of a word.
    /// </summary>
    [Template(TemplatePath.UI)]
    static SceneObject Layout(GuideMissionCompletePopup view) =>
        Kit.Popup(
            Kit.Title().Colored(Theme.Gold).Into(out view.titleText),
            Ui.Stack(
                    Ui.Stack().Size(Sizes.LargeCell).Into(out view.itemContainer),
                    Kit.Pill(Kit.Small().Into(out view.valueText)).At(Anchor.TopRight, -Sizes.Gap, -Sizes.Gap)
                )
                .Pad(Sizes.Margin)
                .Background(Skins.Well),
            Kit.Paragraph().Into(out view.descriptionText),
            Kit.ButtonRow(
                Kit.PlainButton().Into(out view.closeButton).Into(out view.closeText),
                Kit.PrimaryButton().Named("confirmButton").Into(out view.confirmButton).Into(out view.costText)
            )
        );
}
