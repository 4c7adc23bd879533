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
using Vantrel.Presentation;
using Vantrel.UI.ItemViews;
using Vantrel.UI.Styling;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.UI.MailViews;

/// <summary>
/// What the mail boxes' detail panels share: a mail in full, with its rewards and the button that claims them. The
/// rewards fly before the server has answered; the list redraws once the claim is in the document.
/// </summary>
public abstract class MailDetailView : ComponentView, IEscapable
{
    /// <summary>Who signs every mail: a key, whose text names the team that runs the game.</summary>
    public const string SenderKey = "MailSender";

    protected const ItemViewStyle RewardStyle = ItemViewStyle.Simple | ItemViewStyle.DetailLink;

    const int SlotCount = 5;

    /// <summary>The reward button's text, while the mail can be claimed and once it has been.</summary>
    static readonly Color[] Colors = [Theme.Text, Theme.Muted];

    protected SceneObject[] itemTransforms = [];
    protected Button rewardButton = null!;
    protected Label remainTimeText = null!;
    protected Label rewardCountText = null!;
    Label senderText = null!;
    Label titleText = null!;
    Label descriptionText = null!;
    Label sendTimeText = null!;
    Label rewardButtonText = null!;
    Button closeButton = null!;
    Mail mail = null!;
    Action? rewardAction;
    List<IItem> rewards = [];

    /// <summary>What runs the claim once the panel is gone; none, and the claim is not sent.</summary>
    protected abstract Component? ClaimHost { get; }

    protected static TPanel Create<TPanel>(SceneObject parent, Mail mail, Action? rewardAction)
        where TPanel : MailDetailView =>
        CreateView<TPanel>(TemplatePath.UI, parent, view => (view.mail, view.rewardAction) = (mail, rewardAction));

    /// <summary>The dialog: sender and time, the text, the rewards, the time left and the claim.</summary>
    protected static SceneObject Build(MailDetailView view)
    {
        view.itemTransforms = Ui.Repeat(SlotCount, i => Kit.Slot().Size(Sizes.ItemCell).Named($"itemTransform{i}"));
        return Kit.Dialog(
                "",
                Ui.Row(
                        Kit.Icon(Glyph.AccountTie, Sizes.SmallIcon),
                        Kit.Caption().OneLine().Left().Grow().Into(out view.senderText),
                        Kit.Caption().OneLine().Into(out view.sendTimeText)
                    )
                    .Middle(),
                Kit.Well(Kit.Paragraph().Left().Into(out view.descriptionText)).MinHeight(Sizes.HugeIcon),
                Ui.Row(Kit.Heading("보상").Left().Grow(), Kit.Number().Into(out view.rewardCountText)).Middle(),
                Ui.Row(view.itemTransforms).Centered().Gap(Sizes.TightGap),
                Kit.Caption().Into(out view.remainTimeText),
                Kit.ButtonRow(Kit.PrimaryButton().Into(out view.rewardButton).Into(out view.rewardButtonText))
            )
            .Into(out view.titleText)
            .Into(out view.closeButton)
            .WhenBackdropClicked(view.Escape);
    }

    public void Escape() => Assets.ReleaseInstance(this);

    /// <summary>Puts the icon of a reward into its slot.</summary>
    protected abstract void ShowReward(IItem reward, SceneObject slot);

    /// <summary>The burst of the rewards, from the claim button.</summary>
    protected abstract void FlyIn(List<IItem> rewards, Vector2 from);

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
        rewardButtonText.Color = Colors[isClaimable ? 0 : 1];
        rewardButtonText.Text = Local.Format(isClaimable ? "받기" : "수령 완료");

        titleText.Text = Local.TranslateConvention(mail.Title);
        descriptionText.Text = Local.TranslateConvention(mail.Description);
        sendTimeText.Text = mail.SendTime.ToLocalTime().ToString("G", CultureInfo.CurrentCulture);
        remainTimeText.Object.SetActive(isClaimable);
        remainTimeText.Text = MailTimes.DetailText(mail.ExpireTime - DateTimeHelper.ServerNow);

        rewards = MailItemView.ReadRewards(mail);
        rewardCountText.Text = $"+{rewards.Count}";
        foreach (var (i, slot) in itemTransforms.Index())
        {
            Assets.ReleaseChildren(slot);
            slot.SetActive(i < rewards.Count);
            if (i < rewards.Count)
                ShowReward(rewards[i], slot);
        }
    }

    void Claim()
    {
        if (ClaimHost is not { } host || !rewardButton.Interactable)
            return;
        var from = rewardButton.Object.WorldPosition;
        var (claimed, onClaimed) = (mail.MailId, rewardAction);
        Assets.ReleaseInstance(this);
        FlyIn(rewards, from);
        RoutineExtensions.Run(host, Client.GameHub.GetMailReward(claimed), _ => onClaimed?.Invoke());
    }
}
