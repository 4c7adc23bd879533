using Vantrel.DefenseMode.Hud;
using Vantrel.Model.Data.Mails;
using Vantrel.Model.Item;
using Vantrel.UI.MailViews;

namespace Vantrel.DefenseMode.Lobby.Mails;

/// <summary>One mail in a list of the lobby's mail box: its first reward, its title and how long it can be claimed.</summary>
public sealed partial class DefenseMailItemView : MailRowView
{
    public Mail Mail => mail;
    public string ExpireShown => expireTimeText.Text;
    public string CountShown => itemCountText.Text;
    public string ButtonShown => rewardButtonTitle.Text;

    /// <param name="rewardAction">Called once a claim from the detail has been answered.</param>
    public static DefenseMailItemView Create(Mail mail, SceneObject parent, Action? rewardAction) =>
        Create<DefenseMailItemView>(mail, parent, rewardAction);

    protected override void ShowFirstReward(IItem reward) =>
        DefenseItemView.Create(reward, itemContent, RewardStyle).Object.MoveToFirst();

    protected override void OpenDetail()
    {
        if (DefenseUICanvas.Instance is { } canvas)
            DefenseMailDetailPanel.Create(canvas.PopupOverlayTransform, mail, rewardAction);
    }
}
