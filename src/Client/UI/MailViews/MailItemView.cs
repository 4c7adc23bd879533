using Vantrel.Framework.Views;
using Vantrel.Model;
using Vantrel.Model.Data.Mails;
using Vantrel.Model.Item;
using Vantrel.UI.ItemViews;

namespace Vantrel.UI.MailViews;

/// <summary>One mail in a list: its first reward, its title and how long it can still be claimed.</summary>
public sealed partial class MailItemView : MailRowView
{
    public string MailId => mail.MailId;

    /// <param name="rewardAction">Called once a claim from the popup has been answered.</param>
    public static MailItemView Create(Mail mail, SceneObject parent, Action? rewardAction) =>
        Create<MailItemView>(mail, parent, rewardAction);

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

    protected override void ShowFirstReward(IItem reward) =>
        ItemViewFactory.Create(reward, itemContent, RewardStyle).SceneObject.MoveToFirst();

    protected override void OpenDetail() => MailDetailPanel.Create(UICanvas.Instance.OverlayPanel, mail, rewardAction);
}
