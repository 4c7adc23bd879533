namespace Vantrel.Model.Data.Mails;

/// <summary>The mails that wait for a player.</summary>
public sealed class MailBox(List<Mail> mails)
{
    public MailBox()
        : this([]) { }

    public List<Mail> Mails { get; set; } = mails;
}
