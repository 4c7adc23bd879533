using Vantrel.DefenseMode.Hud;
using Vantrel.Engine.UI;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model;
using Vantrel.Model.Data;
using Vantrel.Model.Data.Mails;
using Vantrel.UI.ItemViews;
using Vantrel.UI.MailViews;
using Vantrel.UI.Styling;
using Client = Vantrel.Connection.Client;
using Local = Vantrel.Framework.Local;

namespace Vantrel.DefenseMode.Lobby.Mails;

/// <summary>One mail in a list of the lobby's mail box: its first reward, its title and how long it can be claimed.</summary>
public sealed partial class DefenseMailItemView : ComponentView
{
    Mail mail = null!;
    Button rewardButton = null!;
    Label rewardButtonTitle = null!;
    Label titleText = null!;
    Label expireTimeText = null!;
    Label itemCountText = null!;
    SceneObject itemDimObject = null!;
    SceneObject clockObject = null!;
    SceneObject itemContent = null!;
    DefenseItemView? equipItemView;
    Action? rewardAction;
    Game? heardGame;

    public Mail Mail => mail;
    public string ExpireShown => expireTimeText.Text;
    public string CountShown => itemCountText.Text;
    public string ButtonShown => rewardButtonTitle.Text;

    /// <param name="rewardAction">Called once a claim from the detail has been answered.</param>
    public static DefenseMailItemView Create(Mail mail, SceneObject parent, Action? rewardAction) =>
        CreateView<DefenseMailItemView>(
            TemplatePath.UI,
            parent,
            view => (view.mail, view.rewardAction) = (mail, rewardAction)
        );

    protected override void OnCreateView() => rewardButton.Clicked.SetListener(OpenDetail);

    protected override void OnInitializeView()
    {
        var isClaimed = MailList.IsClaimed(mail);
        var rewards = MailItemView.ReadRewards(mail);
        Assets.ReleaseInstance(equipItemView);
        equipItemView = null;
        if (rewards.Count > 0)
        {
            equipItemView = DefenseItemView.Create(
                rewards[0],
                itemContent,
                ItemViewStyle.Simple | ItemViewStyle.DetailLink
            );
            equipItemView.Object.MoveToFirst();
        }
        itemDimObject.SetActive(rewards.Count > 1);
        itemCountText.Text = $"+{rewards.Count}";
        // The title is a server text, whose keys and times are expanded before it is cut to one line.
        titleText.SetHorizontalOverflowingTextHiddenWithTag(Local.TranslateConvention(mail.Title));
        rewardButton.Image!.Sprite = Skins.Button(isClaimed ? Tone.Info : Tone.Primary);
        clockObject.SetActive(!isClaimed);
        expireTimeText.Text = isClaimed ? Local.Format("수령 완료") : MailTimes.RowText(mail.ExpireTime - Clock.UtcNow);
        rewardButtonTitle.Text = Local.Format(isClaimed ? "상세" : "받기");
    }

    void OpenDetail()
    {
        if (DefenseUICanvas.Instance is { } canvas)
            DefenseMailDetailPanel.Create(canvas.PopupOverlayTransform, mail, rewardAction);
    }

    protected override void OnActiveView(bool active)
    {
        heardGame = active ? Client.Game : heardGame;
        heardGame?.RewardedMails.SetListener(
            this,
            active,
            change =>
            {
                if (change.Key == mail.MailId)
                    Assets.ReleaseInstance(this);
            }
        );
    }
}
