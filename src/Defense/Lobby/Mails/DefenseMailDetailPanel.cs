using System.Globalization;
using Vantrel.DefenseMode.Hud;
using Vantrel.Engine.Drawing;
using Vantrel.Engine.UI;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model;
using Vantrel.Model.Data.Mails;
using Vantrel.Model.Item;
using Vantrel.UI.ItemViews;
using Vantrel.UI.MailViews;
using Vantrel.UI.Styling;
using Client = Vantrel.Connection.Client;
using Local = Vantrel.Framework.Local;

namespace Vantrel.DefenseMode.Lobby.Mails;

/// <summary>A mail of the lobby's mail box in full, with its rewards and the button that claims them.</summary>
public sealed partial class DefenseMailDetailPanel : ComponentView, IEscapable
{
    Label senderText = null!;
    Button rewardButton = null!;
    Button closeButton = null!;
    Label titleText = null!;
    Label descriptionText = null!;
    Label sendTimeText = null!;
    Label remainTimeText = null!;
    Label rewardCountText = null!;
    Label rewardButtonText = null!;
    SceneObject[] itemTransforms = [];
    Mail mail = null!;
    Action? rewardAction;
    readonly List<DefenseItemView> itemViews = [];
    List<IItem> rewards = [];

    public bool IsClaimable => rewardButton.Interactable;
    public string RemainShown => remainTimeText.Object.IsActive ? remainTimeText.Text : "";
    public string CountShown => rewardCountText.Text;
    public int RewardsShown => itemViews.Count;

    public static DefenseMailDetailPanel Create(SceneObject parent, Mail mail, Action? rewardAction) =>
        CreateView<DefenseMailDetailPanel>(
            TemplatePath.UI,
            parent,
            view => (view.mail, view.rewardAction) = (mail, rewardAction)
        );

    public void Escape() => Assets.ReleaseInstance(this);

    protected override void OnCreateView()
    {
        senderText.Text = Local.Format(MailDetailPanel.SenderKey);
        rewardButton.Clicked.SetListener(Claim);
        closeButton.Clicked.SetListener(Escape);
    }

    protected override void OnInitializeView()
    {
        var isClaimable = !MailList.IsClaimed(mail);
        rewardButton.Interactable = isClaimable;
        rewardButton.Image!.Sprite = Skins.Button(isClaimable ? Tone.Primary : Tone.Quiet);
        rewardButtonText.Color = Colors[isClaimable ? 0 : 1];
        rewardButtonText.Text = Local.Format(isClaimable ? "받기" : "수령 완료");
        titleText.Text = Local.TranslateConvention(mail.Title);
        descriptionText.Text = Local.TranslateConvention(mail.Description);
        sendTimeText.Text = mail.SendTime.ToLocalTime().ToString("G", CultureInfo.CurrentCulture);
        remainTimeText.Object.SetActive(isClaimable);
        remainTimeText.Text = MailTimes.DetailText(mail.ExpireTime - Clock.UtcNow);

        rewards = MailItemView.ReadRewards(mail);
        rewardCountText.Text = $"+{rewards.Count}";
        foreach (var view in itemViews)
            Assets.ReleaseInstance(view);
        itemViews.Clear();
        foreach (var (i, slot) in itemTransforms.Index())
        {
            slot.SetActive(i < rewards.Count);
            if (i < rewards.Count)
                itemViews.Add(
                    DefenseItemView.Create(rewards[i], slot, ItemViewStyle.Simple | ItemViewStyle.DetailLink)
                );
        }
    }

    // The rewards fly before the server has answered; the list redraws once the claim is in the document.
    void Claim()
    {
        if (DefenseUICanvas.Instance is not { } canvas || !rewardButton.Interactable)
            return;
        var from = rewardButton.Object.WorldPosition;
        var (claimed, onClaimed) = (mail.MailId, rewardAction);
        Assets.ReleaseInstance(this);
        DefenseRewardEffect.Create(rewards, canvas.PopupOverlayTransform, from);
        RoutineExtensions.Run(canvas, Client.GameHub.GetMailReward(claimed), _ => onClaimed?.Invoke());
    }
}
