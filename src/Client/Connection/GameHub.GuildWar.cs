/*
 * Sends guild war calls through the request queue and logs purchases from the guild store. The two
 * request helpers take the name of the method that calls them and pass it on as the name of the
 * server call, so renaming such a caller changes what is asked of the server.
 */
using System.Runtime.CompilerServices;
using Vantrel.Connection.Requests;
using Vantrel.Model;
using Vantrel.Model.Data;
using Vantrel.Model.Data.GuildRecords;
using Vantrel.Model.Data.Payloads;
using Vantrel.Model.Item;
using Vantrel.Network;

namespace Vantrel.Connection;

partial class GameHub
{
    /// <summary>
    /// The name is passed on explicitly, since RequestWithCallerName would otherwise capture
    /// RequestWarChange. A call dropped from the queue is answered with ServerError.
    /// </summary>
    [HubForm]
    Task<GuildWarCode> RequestWarChange(object?[] args, [CallerMemberName] string callerMemberName = "") =>
        RequestWithCallerName(args, GuildWarCode.ServerError, callerMemberName);

    partial void LogBuyGuildStoreProduct(string key)
    {
        LogPurchase(key, DataBase.Instance.GuildStoreProducts);
    }

    /// <summary>A queued call whose bundle is applied as it is delivered, like every other bundle of the queue.</summary>
    [HubForm]
    Task<(GuildWarCode Code, PayloadBundle? Bundle)> BeginBuilding(
        object?[] args,
        [CallerMemberName] string callerMemberName = ""
    ) =>
        RequestWithLoop(
            new HubRequest<(GuildWarCode Code, PayloadBundle? Bundle)>(callerMemberName, args)
            {
                DroppedValue = (GuildWarCode.ServerError, null),
                Receive = answer =>
                {
                    // A bundle is applied for Ok alone; with another code the player is shown the
                    // error. Either way the caller receives the whole answer.
                    if (answer.Code == GuildWarCode.Ok)
                        ApplyBundle(answer.Bundle, executesPayloads: true, callerMemberName);
                    else
                        SocialLoader.ShowGuildWarError(answer.Code);
                    return answer;
                },
            }
        );
}
