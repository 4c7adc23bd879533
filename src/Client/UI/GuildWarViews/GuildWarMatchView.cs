/*
 * Fills one row of the war history from a single result. Create stores the result before
 * OnCreateView reads it, and OnCreateView then splits it into two guild profiles and writes each
 * side's name, emblem and score. The row is written once, at creation, and listens to no later
 * change.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model.Data.GuildRecords;
using Vantrel.Presentation;
using Vantrel.UI.Common;
using Vantrel.UI.GuildViews;

namespace Vantrel.UI.GuildWarViews;

/// <summary>One past war of the guild: both guilds, their scores and the word of the outcome.</summary>
public sealed partial class GuildWarMatchView : ComponentView
{
    /// <summary>
    /// An empty result stands here until Create's callback replaces it, so the field is not null.
    /// </summary>
    GuildWarResult guildWarResult = new();
    GuildProfileView myGuildProfileView = null!;
    GuildProfileView opponentGuildProfileView = null!;
    GuildEmblemView myEmblemView = null!;
    GuildEmblemView opponentEmblemView = null!;
    Label createdTimeText = null!;
    Label resultText = null!;
    Label myGuildScoreText = null!;
    Label opponentGuildScoreText = null!;

    public static GuildWarMatchView Create(SceneObject parent, GuildWarResult guildWarResult) =>
        CreateView<GuildWarMatchView>(TemplatePath.UI, parent, view => view.guildWarResult = guildWarResult);

    protected override void OnCreateView()
    {
        var (mine, opponent) = guildWarResult.ConvertGuildProfiles();
        // The name and emblem settings are made before ReInitialize fills the profiles.
        myGuildProfileView.ShrinkLongName();
        opponentGuildProfileView.ShrinkLongName();
        // The profile's own emblem is hidden because the layout has a separate, scaled emblem view
        // above it; without this each guild would show two.
        myGuildProfileView.HideEmblem();
        opponentGuildProfileView.HideEmblem();
        myGuildProfileView.ReInitialize(mine, false);
        opponentGuildProfileView.ReInitialize(opponent, false);
        myEmblemView.ReInitialize(mine.GuildEmblemMark, mine.GuildEmblemFrame, false);
        opponentEmblemView.ReInitialize(opponent.GuildEmblemMark, opponent.GuildEmblemFrame, false);
        myGuildScoreText.Text = guildWarResult.Score;
        opponentGuildScoreText.Text = guildWarResult.OpponentScore;
        createdTimeText.Text = guildWarResult.CreatedTime.CreatedTimeText();
        resultText.Text = guildWarResult.LocalizeResult();
    }
}
