/*
 * Loads, leaves and supports a guild, and logs what donations and quests earn. GetGuild asks at
 * once beside the queue and applies its bundle itself, whereas leaving and donating wait their
 * turn in the queue. The private helpers send the call under their caller's name and answer
 * GuildError.Unknown when it is dropped, so callers test the error rather than catch an exception
 * for that case.
 */
using System.Runtime.CompilerServices;
using Vantrel.Connection.Requests;
using Vantrel.Model;
using Vantrel.Model.Data.GuildRecords;
using Vantrel.Model.Data.Payloads;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Currency;
using Vantrel.Network;

namespace Vantrel.Connection;

partial class GameHub
{
    const int SmallDonation = 100;
    const int SmallDonationHonor = 20;
    const int LargeDonationHonor = 60;

    /// <summary>
    /// The bundle is applied before the tuple is returned, so the caller must not apply it again.
    /// </summary>
    public async Task<(Guild? Guild, GuildWar? Own, GuildWar? Opponent, PayloadBundle? Bundle)> GetGuild()
    {
        var answer = await RequestOnce<(Guild?, GuildWar?, GuildWar?, PayloadBundle? Bundle)>([]);
        ApplyBundle(answer.Bundle);
        return answer;
    }

    public async Task<(GuildError Error, Guild? Guild)> OutGuild(string guildId)
    {
        var answer = await RequestWithCallerName<(GuildError Error, Guild? Guild)>(
            [guildId],
            (GuildError.Unknown, null)
        );
        // Local guild state changes after an Ok alone; a refused or dropped call leaves it as it
        // was. A missing guild becomes an empty Guild rather than null, and both wars are cleared,
        // as they belonged to the guild just left.
        if (answer.Error == GuildError.Ok)
        {
            Client.SocialLoader.Guild = answer.Guild ?? new Guild();
            Client.SocialLoader.MyGuildWar = Client.SocialLoader.OpponentGuildWar = null;
        }
        return answer;
    }

    /// <summary>
    /// Logs the quest's reward count as earned honor; an unknown quest, or a reward that is not a
    /// currency, logs nothing.
    /// </summary>
    partial void LogCompleteGuildQuest(string questKey)
    {
        if (DataBase.Instance.GuildQuestBases.GetValueOrDefault(questKey)?.Item is ICurrencyItem reward)
            Client.Instance.LogEventWithEarn(nameof(CompleteGuildQuest), new GuildHonor(reward.Count));
    }

    /// <param name="count">The diamonds given.</param>
    public async Task<(GuildError Error, PayloadBundle? Bundle)> DonateGuild(int count)
    {
        var answer = await RequestGuildBundle([count]);
        if (answer.Error == GuildError.Ok)
        {
            Client.Instance.LogEventWithSpend(nameof(DonateGuild), new Diamond(count));
            // The honor logged is worked out here, not read from the answer: a count of 100 logs
            // 20, and every other count logs 60. A new donation size needs its own case.
            Client.Instance.LogEventWithEarn(
                nameof(DonateGuild),
                new GuildHonor(count == SmallDonation ? SmallDonationHonor : LargeDonationHonor)
            );
        }
        return answer;
    }

    [HubForm]
    Task<GuildError> RequestGuildChange(object?[] args, [CallerMemberName] string callerMemberName = "") =>
        RequestWithCallerName(args, GuildError.Unknown, callerMemberName);

    /// <summary>A queued call whose bundle is applied as it is delivered, like every other bundle of the queue.</summary>
    [HubForm]
    Task<(GuildError Error, PayloadBundle? Bundle)> RequestGuildBundle(
        object?[] args,
        [CallerMemberName] string callerMemberName = ""
    ) =>
        RequestWithLoop(
            new HubRequest<(GuildError Error, PayloadBundle? Bundle)>(callerMemberName, args)
            {
                DroppedValue = (GuildError.Unknown, null),
                Receive = answer =>
                {
                    // Applied whatever the error code is, so DonateGuild has no bundle left to
                    // apply when it resumes.
                    ApplyBundle(answer.Bundle, executesPayloads: true, callerMemberName);
                    return answer;
                },
            }
        );
}
