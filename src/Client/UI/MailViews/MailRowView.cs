using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model;
using Vantrel.Model.Data;
using Vantrel.Model.Data.Mails;
using Vantrel.Model.Item;
using Vantrel.Presentation;
using Vantrel.UI.ItemViews;
using Vantrel.UI.Styling;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.UI.MailViews;

/// <summary>
/// What the mail boxes' rows share: a mail's first reward, its title and how long it can still be claimed, and the
/// button that opens it. A row goes once its mail's claim is in the document.
/// </summary>
public abstract class MailRowView : ComponentView
{
    protected const ItemViewStyle RewardStyle = ItemViewStyle.Simple | ItemViewStyle.DetailLink;

    protected SceneObject itemContent = null!;
    protected SceneObject itemDimObject = null!;
    protected Label itemCountText = null!;
    protected Label expireTimeText = null!;
    protected Label rewardButtonTitle = null!;
    protected Mail mail = null!;
    protected Action? rewardAction;
    Label titleText = null!;
    SceneObject clockObject = null!;
    Button rewardButton = null!;
    Button rowButton = null!;
    Game? heardGame;

    /// <param name="rewardAction">Called once a claim from the detail has been answered.</param>
    protected static TRow Create<TRow>(Mail mail, SceneObject parent, Action? rewardAction)
        where TRow : MailRowView =>
        CreateView<TRow>(TemplatePath.UI, parent, view => (view.mail, view.rewardAction) = (mail, rewardAction));

    /// <summary>The row: the reward's cell, the title over the time left, and the button.</summary>
    /// <param name="cell">The reward's cell, with the cover and count of a mail of several rewards.</param>
    protected static SceneObject Build(MailRowView view, SceneObject cell) =>
        Kit.ListRow(
                cell,
                Kit.Lines(
                        Kit.Heading().OneLine().Left().Into(out view.titleText),
                        Ui.Row(
                                Kit.Icon(Glyph.ClockOutline, Sizes.SmallIcon).Into(out view.clockObject),
                                Kit.Caption().OneLine().Left().Grow().Into(out view.expireTimeText)
                            )
                            .Middle()
                    )
                    .Grow(),
                Kit.PrimaryButton().Compact().Into(out view.rewardButton).Into(out view.rewardButtonTitle)
            )
            .Middle()
            // The whole row opens the mail, as its button does: its text is read there.
            .Pressable()
            .Into(out view.rowButton);

    /// <summary>Puts the icon of the mail's first reward into its cell.</summary>
    protected abstract void ShowFirstReward(IItem reward);

    /// <summary>Opens the mail in full.</summary>
    protected abstract void OpenDetail();

    protected override void OnCreateView()
    {
        rewardButton.Clicked.SetListener(OpenDetail);
        rowButton.Clicked.SetListener(OpenDetail);
    }

    protected override void OnInitializeView()
    {
        var rewards = MailItemView.ReadRewards(mail);
        Assets.ReleaseChildren(itemContent);
        if (rewards.Count > 0)
            ShowFirstReward(rewards[0]);
        itemDimObject.SetActive(rewards.Count > 1);
        itemCountText.Text = $"+{rewards.Count}";
        itemCountText.Object.SetActive(rewards.Count > 1);

        // The title is a server text, whose keys and times are expanded before it is cut to one line.
        titleText.SetHorizontalOverflowingTextHiddenWithTag(Local.TranslateConvention(mail.Title));

        var isClaimed = MailList.IsClaimed(mail);
        rewardButton.Image!.Sprite = Skins.Button(isClaimed ? Tone.Info : Tone.Primary);
        clockObject.SetActive(!isClaimed);
        expireTimeText.Text = isClaimed
            ? Local.Format("수령 완료")
            : MailTimes.RowText(mail.ExpireTime - DateTimeHelper.ServerNow);
        rewardButtonTitle.Text = Local.Format(isClaimed ? "상세" : "받기");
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
