using Vantrel.Connection;
using Vantrel.Framework.Resources;
using Vantrel.Model.Data.Mails;

namespace Vantrel.UI.MailViews;

/// <summary>What the tabs of the mail boxes share: rows of one kind of mail, newest first.</summary>
public static class MailList
{
    public static bool IsClaimed(Mail mail) => Client.Game.RewardedMails.ContainsKey(mail.MailId);

    /// <summary>Makes the rows of the mails that pass, and says whether it made any.</summary>
    public static bool Show(
        MailBox box,
        Func<Mail, bool> shows,
        SceneObject content,
        SceneObject emptyNote,
        Action rewardAction
    ) => Show(box, shows, content, emptyNote, mail => MailItemView.Create(mail, content, rewardAction));

    /// <summary>Makes a row of each mail that passes, shows the note when there is none, and says whether there was any.</summary>
    /// <param name="addRow">Adds the row of a mail to the content.</param>
    public static bool Show(
        MailBox box,
        Func<Mail, bool> shows,
        SceneObject content,
        SceneObject emptyNote,
        Action<Mail> addRow
    )
    {
        Assets.ReleaseChildren(content);
        var count = 0;
        foreach (var mail in Listed(box, shows))
        {
            addRow(mail);
            count++;
        }

        emptyNote.SetActive(count == 0);
        return count > 0;
    }

    /// <summary>The mails of a box that pass, the one sent last first.</summary>
    public static IEnumerable<Mail> Listed(MailBox box, Func<Mail, bool> shows) =>
        box.Mails.OrderByDescending(mail => mail.SendTime).Where(shows);
}
