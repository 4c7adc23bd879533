/*
 * Shows the outcome of one war as a popup with a banner, both guilds and their scores. Push stores
 * the result, OnCreateView sets what does not depend on it, such as the banner words, and
 * OnInitializeView fills in the guilds and picks the banner. The words, the banners and the result
 * index share one order, which ties them together.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Views;
using Vantrel.Model.Data.GuildRecords;
using Vantrel.Presentation;
using Vantrel.UI.Common;
using Vantrel.UI.GuildViews;

namespace Vantrel.UI.GuildWarViews;

/// <summary>How the last war went, shown once when a new season's map is first opened.</summary>
public sealed partial class GuildWarResultPanel : ComponentView, IEscapable
{
    /// <summary>
    /// Translated once for each panel, in the order of GuildWarHelper.ResultWords.
    /// </summary>
    readonly string[] resultTextLocalizations = [.. GuildWarHelper.ResultWords.Select(word => Local.Format(word))];
    GuildWarResult guildWarResult = new();
    GuildProfileView myGuildProfileView = null!;
    GuildProfileView opponentGuildProfileView = null!;
    GuildEmblemView myEmblemView = null!;
    GuildEmblemView opponentEmblemView = null!;
    Label myGuildScoreText = null!;
    Label opponentGuildScoreText = null!;
    Button confirmButton = null!;
    /// <summary>
    /// Set by the layout together with resultTexts, one label for each banner at the same place.
    /// </summary>
    SceneObject[] resultBanners = [];
    Label[] resultTexts = [];

    public GuildWarResult Result => guildWarResult;

    public static GuildWarResultPanel Push(SceneObject parent, GuildWarResult guildWarResult) =>
        ViewStacker.PushView<GuildWarResultPanel>(parent, view => view.guildWarResult = guildWarResult);

    /// <summary>
    /// Serves both the confirm button and the escape action, so both close the popup the same way.
    /// </summary>
    public void Escape() => ViewStacker.PopView(this);

    /// <summary>The banner that shows, by its place among the result words.</summary>
    public int ShownBanner => Array.FindIndex(resultBanners, banner => banner.IsActive);

    protected override void OnCreateView()
    {
        confirmButton.Clicked.SetListener(Escape);
        myGuildProfileView.HideEmblem();
        opponentGuildProfileView.HideEmblem();
        // The shorter length is the limit, so a difference in count leaves some banners without a
        // word rather than failing.
        for (var i = 0; i < Math.Min(resultTexts.Length, resultTextLocalizations.Length); i++)
            resultTexts[i].Text = resultTextLocalizations[i];
    }

    protected override void OnInitializeView()
    {
        var (mine, opponent) = guildWarResult.ConvertGuildProfiles();
        myGuildProfileView.ReInitialize(mine, true);
        opponentGuildProfileView.ReInitialize(opponent, true);
        myEmblemView.ReInitialize(mine.GuildEmblemMark, mine.GuildEmblemFrame, false);
        opponentEmblemView.ReInitialize(opponent.GuildEmblemMark, opponent.GuildEmblemFrame, false);
        myGuildScoreText.Text = guildWarResult.Score;
        opponentGuildScoreText.Text = guildWarResult.OpponentScore;
        // Index 0 shows the first banner and hides the other four; an index outside 0 to 4 would
        // hide them all, and ShownBanner would then be -1.
        var index = guildWarResult.GetResultIndex();
        foreach (var (i, banner) in resultBanners.Index())
            banner.SetActive(i == index);
    }
}
