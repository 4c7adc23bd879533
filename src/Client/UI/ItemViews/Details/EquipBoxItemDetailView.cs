/*
 * Shows a box, counts its failed draws against a limit, and opens the panel that fits its code.
 * OnInitializeView fills what stays fixed, while OnUpdateView redraws the failure bar. While the
 * popup is active it listens to DiceFailedCounts, so a new count for this box brings another
 * redraw. The use button leads to Open, which only chooses the next panel or a toast and sends no
 * request itself.
 */
using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Views;
using Vantrel.Model.Base;
using Vantrel.Model.Item;
using Vantrel.Presentation;
using Vantrel.UI.Common.EquipBox;
using Vantrel.UI.Common.SecretBox;

namespace Vantrel.UI.ItemViews.Details;

/// <summary>The detail popup of a box, with how near its guaranteed prize is, from which it is opened.</summary>
public sealed partial class EquipBoxItemDetailView : DetailPopup
{
    SceneObject iconContainer = null!;
    Label titleText = null!;
    Label infoText = null!;
    Label descriptionText = null!;
    SceneObject componentContainer = null!;
    SceneObject failedBar = null!;
    SceneObject failedCells = null!;
    Label failedCountText = null!;
    Button useButton = null!;
    CustomItem customItem = null!;

    public static EquipBoxItemDetailView Create(SceneObject parent, CustomItem customItem, ItemViewStyle style) =>
        Create<EquipBoxItemDetailView>(parent, style, view => view.customItem = customItem);

    /// <summary>The boxes open from here; any other custom item has the plain detail.</summary>
    [ShowsItemDetail]
    static ComponentView Show(CustomItem item, SceneObject parent, ItemViewStyle style) =>
        item.Code.IsBox() ? Create(parent, item, style) : ItemDetailView.Create(item, parent);

    protected override void OnCreateView() => useButton.Clicked.SetListener(Open);

    protected override void OnInitializeView()
    {
        ItemViewFactory.Replace(customItem, iconContainer, ItemViewStyle.None);
        (titleText.Text, infoText.Text, descriptionText.Text) = ItemDescription.Of(customItem);
        componentContainer.SetActive(IsEditable);
    }

    protected override void OnActiveView(bool active) =>
        Client.Game.DiceFailedCounts.SetListener(
            this,
            active,
            change =>
            {
                // The counts of the other boxes arrive here too; only this box's key matters to
                // the bar.
                if (change.Key == customItem.Key)
                    UpdateView();
            }
        );

    protected override void OnUpdateView()
    {
        // A box without an entry has zero failures, and a limit of zero hides the bar altogether.
        var limit = customItem.Code.GetEquipBoxFailedMax();
        var failedCount = Client.Game.DiceFailedCounts.GetValueOrDefault(customItem.Key);
        failedBar.SetActive(limit > 0);
        // The count is capped for display: 12 failures against a limit of 10 read 10/10.
        failedCountText.Text = $"{Math.Min(failedCount, limit)}/{limit}";
        // With a limit of 10 and 3 failures, cells 0 to 2 take the legendary colour and the other
        // seven are grey.
        foreach (var (index, cell) in failedCells.ShowRows<Image>(limit, FailedCell).Index())
            cell.Color = index < failedCount ? EquipHelper.GetDisplayColor(EquipGrade.Legendary) : Grey;
    }

    void Open()
    {
        var layer = UICanvas.Instance.FullCoverPanel;
        switch (customItem.Code)
        {
            case CustomItemCode.UncommonEquipBox or CustomItemCode.ArmorEquipBox or CustomItemCode.WeaponEquipBox:
                EquipBoxOpenerPanel.Push(layer, customItem.Code, null, null);
                break;
            // This guarded case must stand before the plain SecretBox case, which catches the
            // players without a guild.
            case CustomItemCode.SecretBox when Client.Guild.IsInGuild:
                SecretBoxOpenerPanel.Push(layer, customItem.Code, true, null);
                break;
            case CustomItemCode.SecretBox:
                ShowToast(Local.Format("길드 가입 후 사용할 수 있습니다."));
                break;
            // Any code not named above lands here, so a new kind of box would open the core box
            // panel unless it gets its own case.
            default:
                CoreBoxConfirmPanel.Push(layer, 1);
                break;
        }
    }
}
