using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Views;
using Vantrel.Model.Data;
using Vantrel.Model.Data.GuildRecords;
using Vantrel.Presentation;
using Vantrel.UI.GuildViews;

namespace Vantrel.UI.Common;

/// <summary>A guild's badge, name and rank. It hides itself for a player who has no guild.</summary>
public sealed partial class GuildProfileView : Component
{
    Label guildNameText = null!;
    Label guildRankText = null!;
    Button guildInfoButton = null!;
    GuildEmblemView guildEmblemView = null!;
    GuildRanker? guildRanker;

    /// <param name="isRank">False leaves the rank text as it is.</param>
    /// <summary>Whether a tap on the badge opens the guild.</summary>
    public bool Interactable
    {
        get => guildInfoButton.Interactable;
        set => guildInfoButton.Interactable = value;
    }

    public void ReInitialize(IGuildProfile profile, bool isRank)
    {
        if (!IsValidGuild(profile.GuildName))
            return;

        guildRanker = new GuildRanker
        {
            GuildId = profile.GuildId,
            GuildName = profile.GuildName,
            EmblemFrame = profile.GuildEmblemFrame,
            EmblemMark = profile.GuildEmblemMark,
            Rank = profile.GuildRank,
            RankPercent = profile.GuildRankPercent,
        };
        guildNameText.Text = profile.GuildName;
        guildEmblemView.ReInitialize(profile.GuildEmblemMark, profile.GuildEmblemFrame, false);
        if (isRank)
            guildRankText.Text = $"[{guildRanker.GetGuildRankText()}]";
    }

    /// <summary>For a screen that draws the guild's emblem large beside the badge.</summary>
    public void HideEmblem() => guildEmblemView.Object.SetActive(false);

    /// <summary>Lets the name shrink rather than be cut, for a row that shows the longest name a guild may have.</summary>
    public void ShrinkLongName() => (guildNameText.Overflow, guildNameText.MinScale) = (default, LongNameMinScale);

    const float LongNameMinScale = 0.5f;

    /// <summary>Also shows or hides the view accordingly.</summary>
    public bool IsValidGuild(string? guildName)
    {
        Object.SetActive(!string.IsNullOrEmpty(guildName));
        return Object.IsActive;
    }

    /// <summary>A profile without a guild id stands for the player's own guild.</summary>
    public void OnClickButton()
    {
        if (guildRanker is null)
            return;
        if (!string.IsNullOrEmpty(guildRanker.GuildId))
            GuildListPanel.Open(new Guild { GuildId = guildRanker.GuildId });
        else if (Client.Guild.IsInGuild)
            GuildDetailPanel.Push(UICanvas.Instance.DefaultStacker.Object, Client.Guild);
    }

    protected override void OnWake() => guildInfoButton.Clicked.SetListener(OnClickButton);
}
