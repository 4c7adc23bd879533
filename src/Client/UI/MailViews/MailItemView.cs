using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model;
using Vantrel.Model.Data.Mails;
using Vantrel.Model.Item;
using Vantrel.UI.ItemViews;
using Vantrel.UI.Styling;

namespace Vantrel.UI.MailViews;

/// <summary>One mail in a list: its first reward, its title and how long it can still be claimed.</summary>
public sealed partial class MailItemView : ComponentView
{
    const ItemViewStyle RewardStyle = ItemViewStyle.Simple | ItemViewStyle.DetailLink;

    SceneObject itemContent = null!;
    SceneObject itemDimObject = null!;
    Label itemCountText = null!;
    Label titleText = null!;
    SceneObject clockObject = null!;
    Label expireTimeText = null!;
    Button rewardButton = null!;
    Label rewardButtonTitle = null!;
    Mail mail = null!;
    Action? rewardAction;

    public string MailId => mail.MailId;

    /// <param name="rewardAction">Called once a claim from the popup has been answered.</param>
    public static MailItemView Create(Mail mail, SceneObject parent, Action? rewardAction) =>
        CreateView<MailItemView>(
            TemplatePath.UI,
            parent,
            view => (view.mail, view.rewardAction) = (mail, rewardAction)
        );

    /// <summary>The rewards of a mail; none for a mail whose list cannot be read.</summary>
    public static List<IItem> ReadRewards(Mail mail)
    {
        try
        {
            return DataBase.DeserializeFromJson<List<IItem>>(mail.RewardData) ?? [];
        }
        catch (Newtonsoft.Json.JsonException)
        {
            return [];
        }
    }

    public bool IsEquipMail(string mailId) => mail.MailId == mailId;

    protected override void OnCreateView() =>
        rewardButton.Clicked.SetListener(() =>
            MailDetailPanel.Create(UICanvas.Instance.OverlayPanel, mail, rewardAction)
        );

    protected override void OnInitializeView()
    {
        var rewards = ReadRewards(mail);
        Assets.ReleaseChildren(itemContent);
        if (rewards.Count > 0)
            ItemViewFactory.Create(rewards[0], itemContent, RewardStyle).SceneObject.MoveToFirst();
        itemDimObject.SetActive(rewards.Count > 1);
        itemCountText.Text = $"+{rewards.Count}";
        itemCountText.Object.SetActive(rewards.Count > 1);

        // The title is a server text, whose keys and times are expanded before it is cut to one line.
        titleText.SetHorizontalOverflowingTextHiddenWithTag(Local.TranslateConvention(mail.Title));

        var isClaimed = MailList.IsClaimed(mail);
        rewardButton.Image!.Sprite = Skins.Button(isClaimed ? Tone.Info : Tone.Primary);
        clockObject.SetActive(!isClaimed);
        expireTimeText.Text = isClaimed ? Local.Format("수령 완료") : MailTimes.RowText(mail.ExpireTime - Clock.UtcNow);
        rewardButtonTitle.Text = Local.Format(isClaimed ? "상세" : "받기");
    }

    protected override void OnActiveView(bool active) =>
        Client.Game.RewardedMails.SetListener(
            this,
            active,
            change =>
            {
                if (change.Key == mail.MailId)
                    Assets.ReleaseInstance(this);
            }
        );
}
