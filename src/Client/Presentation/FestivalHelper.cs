using Vantrel.Connection;
using Vantrel.Framework;
using Vantrel.Model.Data.Festivals;
using Vantrel.Model.Data.Payloads;
using Vantrel.Model.Item;
using Vantrel.UI.Festivals;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.Presentation;

/// <summary>Titles, timers, the alert mark and the change listeners of festivals.</summary>
public static class FestivalHelper
{
    public static string RemainTimeText(this FestivalData festival) => festival.EndTime.RemainTimeText();

    public static string TitleText(this FestivalData festival) => Localize(LookOf(festival.FestivalType).Title);

    public static string SubTitleText(this FestivalData festival) =>
        LookOf(festival.FestivalType) is var look && look.SubTitle is null
            ? TitleText(festival)
            : Localize(look.SubTitle);

    public static string TabTitleText(this FestivalType type) => Localize(LookOf(type).Tab);

    public static string SkinHelperTitleText(this FestivalType type) => Localize(LookOf(type).SkinCaption);

    /// <summary>The picture on the festival's tab; a star for a kind that no panel shows.</summary>
    public static Glyph GlyphOf(this FestivalType type) => FestivalFactory.LookOf(type)?.Glyph ?? Glyph.Star;

    /// <summary>What the festival's panel says of it; a kind that no panel shows is out of range.</summary>
    static FestivalPanelAttribute LookOf(FestivalType type) =>
        FestivalFactory.LookOf(type) ?? throw new ArgumentOutOfRangeException(nameof(type), type, null);

    static string Localize(string? sentence) => string.IsNullOrEmpty(sentence) ? "" : Local.Format(sentence);

    /// <summary>Whether there is something to claim or to spend points on.</summary>
    public static bool IsFestivalAlertEnable(this FestivalData festival) => FestivalFactory.HasAlert(festival);

    public static void SetPointListener(
        this IFestivalBehavior? behavior,
        object listener,
        bool active,
        Action? eventAction
    )
    {
        foreach (var record in behavior?.GetPointRecords() ?? [])
            record.SetListener(listener, active, _ => eventAction?.Invoke());
    }

    public static bool CanPay(ICurrencyItem? price) => Client.Game.IsEnoughCurrency(price);

    public static bool AnyReached(DictionaryPayloader<int, AttendanceScore> scores) =>
        scores.Values.Any(score => score.IsReached);

    /// <summary>The reward indexes below the count that the festival has not paid yet.</summary>
    public static IEnumerable<int> Unclaimed(FestivalData festival, int rewardCount) =>
        Enumerable.Range(0, Math.Max(0, rewardCount)).Except(festival.FestivalReceivedRewards);

    /// <summary>The restores that count for the guild's rewards: the player's own, and those its member entry records.</summary>
    /// <remarks>Each side is counted in whole restores on its own, as the server counts them.</remarks>
    public static int GuildProgress(RestoreFestivalBehavior restore) =>
        RestoreFestivalBehavior.GetRestoreCount(
            GuildHelper.GetMyGuildMember() is { } member ? GuildHelper.GetFestivalPoint(member.Data) : 0
        ) + restore.RestoreCompleteCount;
}
