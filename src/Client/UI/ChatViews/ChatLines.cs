using Vantrel.Art;
using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.Model;
using Vantrel.Network;
using Vantrel.Presentation;

namespace Vantrel.UI.ChatViews;

/// <summary>What the ticker and the panel share: which lines are shown, and how a sender's rank reads.</summary>
public static class ChatLines
{
    public static bool IsBlocked(ChatData line) => Client.Game.Settings.BlockedUsers.Contains(line.GameId);

    /// <summary>The newest line of a sender who is not blocked, if any.</summary>
    public static ChatData? NewestShown(IReadOnlyList<ChatData> lines) =>
        lines.FirstOrDefault(line => !IsBlocked(line));

    public static string RankText(ChatData line) => $"[{line.GetRankText()}]";

    /// <summary>Shows the emblem of the sender's arena tier, or hides it without one.</summary>
    public static void ShowEmblem(Image emblem, ChatData line)
    {
        var tier = line.GetRankBase();
        emblem.Object.SetActive(tier is not null);
        if (tier is not null)
            emblem.Sprite = Assets.GetSprite(PreloadAtlas.ArenaEmblem, tier.Emblem);
    }

    /// <summary>Two lists differ when their lengths or their newest lines do.</summary>
    public static bool Differ(IReadOnlyList<ChatData> seen, IReadOnlyList<ChatData> now) =>
        seen.Count != now.Count || (seen.Count > 0 && seen[0].ChatId != now[0].ChatId);
}
