/*
 * Shows one guild's place, honour, emblem and bar in the ranking. Create builds a row and fills it
 * through Reinitialize, which the panel also calls directly for the own-guild row that is part of
 * its layout. Apart from Ranker, the read-only properties report what the controls show, not what
 * the data says.
 */
using System.Globalization;
using Vantrel.Engine.UI;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model.Data.GuildRecords;

namespace Vantrel.UI.GuildViews;

/// <summary>One guild of the honour ranking, with a bar measured against the leader.</summary>
public sealed partial class GuildRankView : ComponentView
{
    Label rankText = null!;
    /// <summary>
    /// Slots 0 to 2 stand for ranks 1 to 3. The array must exist before Layout runs, as Layout
    /// writes into its slots.
    /// </summary>
    readonly SceneObject[] medalObjects = new SceneObject[3];
    Image barImage = null!;
    Label nameText = null!;
    Label scoreText = null!;
    GuildEmblemView emblemView = null!;
    Button rowButton = null!;
    GuildRanker ranker = new();
    double maxScore;
    Action<GuildRanker>? onClick;

    public GuildRanker Ranker => ranker;

    /// <summary>The place as a number, or null where a medal or nothing stands.</summary>
    public string? RankNumber => rankText.Object.IsActive ? rankText.Text : null;

    /// <summary>
    /// FindIndex gives -1 when no medal is active, which fails the &gt;= 0 test and yields null; an
    /// active slot 1 yields 2.
    /// </summary>
    public int? Medal =>
        Array.FindIndex(medalObjects, medal => medal.IsActive) is var index and >= 0 ? index + 1 : null;

    public string Score => scoreText.Text;

    public float Bar => barImage.FillAmount;

    public static GuildRankView Create(
        SceneObject parent,
        GuildRanker ranker,
        double maxScore,
        Action<GuildRanker>? onClick
    )
    {
        var view = CreateView<GuildRankView>(TemplatePath.UI, parent);
        view.Reinitialize(ranker, maxScore, onClick);
        return view;
    }

    /// <summary>
    /// A leader without honour gives an empty bar instead of a division by zero. Otherwise 1500 of
    /// 6000 gives 0.25, and nothing is clamped here.
    /// </summary>
    public static float BarFill(long honor, double maxScore) => maxScore <= 0 ? 0 : (float)(honor / maxScore);

    public void Reinitialize(GuildRanker shown, double max, Action<GuildRanker>? action)
    {
        (ranker, maxScore, onClick) = (shown, max, action);
        var hasMedal = ranker.Rank is >= 1 and <= 3;
        rankText.Object.SetActive(!hasMedal);
        rankText.Text = ranker.Rank.ToString(CultureInfo.InvariantCulture);
        foreach (var (index, medal) in medalObjects.Index())
            medal.SetActive(ranker.Rank == index + 1);
        barImage.FillAmount = BarFill(ranker.Honor, maxScore);
        scoreText.Text = ranker.Honor.ToString("#,##0", CultureInfo.InvariantCulture);
        nameText.Text = ranker.GuildName;
        emblemView.ReInitialize(ranker.EmblemMark, ranker.EmblemFrame, false);
    }

    /// <summary>
    /// Reads onClick and ranker at the moment of the tap, so a refilled row opens its new guild.
    /// </summary>
    protected override void OnCreateView() => rowButton.Clicked.SetListener(() => onClick?.Invoke(ranker));
}
