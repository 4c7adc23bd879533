using System.Globalization;
using Vantrel.Connection;
using Vantrel.Engine.Drawing;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model.Data.Mails;
using Vantrel.Model.Item;
using Vantrel.UI.Common.RewardEffects;
using Vantrel.UI.ItemViews;
using Vantrel.UI.Styling;

namespace Vantrel.UI.MailViews;

/// <summary>A mail in full, with its rewards and the button that claims them.</summary>
public sealed partial class MailDetailPanel : ComponentView, IEscapable
{
    /// <summary>Who signs every mail: a key, whose text names the team that runs the game.</summary>
    public const string SenderKey = "MailSender";

    const ItemViewStyle RewardStyle = ItemViewStyle.Simple | ItemViewStyle.DetailLink;

    readonly SceneObject[] itemTransforms = new SceneObject[SlotCount];
    Label senderText = null!;
    Label titleText = null!;
    Label descriptionText = null!;
    Label sendTimeText = null!;
    Label remainTimeText = null!;
    Label rewardCountText = null!;
    Button rewardButton = null!;
    Label rewardButtonText = null!;
    Button closeButton = null!;
    Mail mail = null!;
    Action? rewardAction;
    List<IItem> rewards = [];

    static readonly Color[] colors = [Theme.Text, Theme.Muted];

    public static MailDetailPanel Create(SceneObject parent, Mail mail, Action? rewardAction) =>
        CreateView<MailDetailPanel>(
            TemplatePath.UI,
            parent,
            view => (view.mail, view.rewardAction) = (mail, rewardAction)
        );

    public void Escape() => Assets.ReleaseInstance(this);

    protected override void OnCreateView()
    {
        senderText.Text = Local.Format(SenderKey);
        rewardButton.Clicked.SetListener(Claim);
        closeButton.Clicked.SetListener(Escape);
    }

    protected override void OnInitializeView()
    {
        var isClaimable = !MailList.IsClaimed(mail);
        rewardButton.Interactable = isClaimable;
        rewardButton.Image!.Sprite = Skins.Button(isClaimable ? Tone.Primary : Tone.Quiet);
        rewardButtonText.Color = colors[isClaimable ? 0 : 1];
        rewardButtonText.Text = Local.Format(isClaimable ? "받기" : "수령 완료");

        titleText.Text = Local.TranslateConvention(mail.Title);
        descriptionText.Text = Local.TranslateConvention(mail.Description);
        sendTimeText.Text = mail.SendTime.ToLocalTime().ToString("G", CultureInfo.CurrentCulture);
        remainTimeText.Object.SetActive(isClaimable);
        remainTimeText.Text = MailTimes.DetailText(mail.ExpireTime - Clock.UtcNow);

        rewards = MailItemView.ReadRewards(mail);
        rewardCountText.Text = $"+{rewards.Count}";
        for (var i = 0; i < itemTransforms.Length; i++)
        {
            Assets.ReleaseChildren(itemTransforms[i]);
            itemTransforms[i].SetActive(i < rewards.Count);
            if (i < rewards.Count)
                ItemViewFactory.Create(rewards[i], itemTransforms[i], RewardStyle);
        }
    }

    // The rewards fly before the server has answered; the list redraws once the claim is in the document.
    void Claim()
    {
        var canvas = UICanvas.Instance;
        var from = rewardButton.Object.WorldPosition;
        var (claimed, onClaimed) = (mail.MailId, rewardAction);
        Assets.ReleaseInstance(this);
        RewardEffect.Create(rewards, canvas.OverlayPanel, from);
        RoutineExtensions.Run(canvas, Client.GameHub.GetMailReward(claimed), _ => onClaimed?.Invoke());
    }
}
