/*
 * Grants the one-time account link reward and settles the player's chat language, which
 * VerifyChatLanguage limits to the codes of the player's region both when it is stored and when a
 * channel id is built.
 */
using Vantrel.Model.Item.Currency;

namespace Vantrel.Model.Data;

public sealed partial class Game
{
    private const int AccountLinkDiamonds = 100;

    public void AccountLinkReward()
    {
        if (!AccountLinkRewarded)
        {
            AccountLinkRewarded = true;
            Grant(new Diamond(AccountLinkDiamonds));
        }
    }

    /// <summary>The code itself when the player's region chats in it, else the region's first language.</summary>
    public string VerifyChatLanguage(string? languageCode)
    {
        var codes = CoreLanguage.GetChatLanguageCodes(User.ServerRegion);
        // A null or foreign code matches nothing and falls through to the first.
        return codes.FirstOrDefault(code => code == languageCode) ?? codes.First();
    }

    public void SetChatLanguage(string? languageCode) => Settings.ChatGroup = VerifyChatLanguage(languageCode);

    public string GetChatChannelId() => $"{User.Server}.{VerifyChatLanguage(Settings.ChatGroup)}";
}
