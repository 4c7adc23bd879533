using System.Text.Json;
using System.Text.Json.Nodes;

namespace Vantrel.Tests.Server;

/// <summary>
/// The server as a client written by someone else sees it: every answer and push read as the JSON text that crossed
/// the socket, held against the member names, shapes and enum names that the contracts promise.
/// </summary>
public sealed class WireTests : ServerFixture
{
    private static readonly string[] ChatLine =
    [
        "GameId",
        "NickName",
        "ProfileIcon",
        "GuildId",
        "GuildName",
        "GuildRank",
        "GuildRankPercent",
        "GuildEmblemMark",
        "GuildEmblemFrame",
        "Difficult",
        "Rank",
        "RankPercent",
        "ChatId",
        "Channel",
        "Type",
        "Message",
        "CreatedTime",
    ];

    private static readonly string[] Regions = ["Asia", "Korea", "Japan", "Taiwan", "China", "Europe", "America"];

    private static readonly string[] GuildWarCodes =
    [
        "Ok",
        "SkipBattle",
        "OtherMemberDefending",
        "OtherMemberAttacking",
        "InvalidBuilding",
        "InvalidPermission",
        "Calculating",
        "NewMember",
        "DefenseState",
        "OffenseState",
        "EmptySeasonData",
        "DefenseCountZero",
        "InvincibleBuilding",
        "SymbolOfConquestNotEnough",
        "ForceWinPendingTime",
        "ServerError",
    ];

    [Fact]
    public async Task AStrangersClientSignsInClaimsItsMailAndChatsInTheNamesOfTheContract()
    {
        await using var wire = await PlainWire.SignInAsync(Address, BarePlayer.Version);

        var early = await wire.CallAsync("GetGame");
        var refusal = Body((string)early["error"]!);
        AssertMembers(refusal, "StatusCode", "Message", "ErrorCode");
        Assert.Equal(("Unauthorized", 0), (Name(refusal["StatusCode"]), (int?)refusal["ErrorCode"]));

        var login = Object(await LogInAsync(wire));
        AssertMembers(login, "Item1", "Item3");
        Assert.Equal(("OK", 0), (Name(login["Item1"]), (int?)login["Item3"]));

        var game = await wire.GetGameAsync();
        var gameId = (string)game["User"]!["GameId"]!;
        Assert.Equal("Closed", Name(game["Dungeon"]!["State"]));
        Assert.Contains(Name(game["User"]!["ServerRegion"]), Regions);
        var payloadId = (long)game["PayloadId"]!;

        var mail = Assert.Single(Object(await wire.AskAsync("GetMailBox"))["Mails"]!.AsArray())!.AsObject();
        Assert.Equal($"Single.{gameId}", (string?)mail["Channel"]);
        Assert.Equal("False", (string?)mail["IsPush"]);
        var claim = Object(await wire.AskAsync("GetMailReward", (string)mail["MailId"]!));
        AssertBundle(claim, payloadId + 1, "GetMailReward");
        Assert.Contains(claim["Payloads"]!.AsArray(), change => ((string)change!["Path"]!).Contains("Diamond"));

        var block = Object(await wire.AskAsync("ChatWithMessage", "Group", "hello", ""));
        AssertMembers(block, "Code", "EndTime");
        Assert.Equal(0, (int?)block["Code"]);
        var line = await wire.NextPushAsync("ChatMessage");
        AssertMembers(line, ChatLine);
        Assert.Equal(
            ("Message", "hello", gameId),
            (Name(line["Type"]), (string?)line["Message"], (string?)line["GameId"])
        );
        Assert.StartsWith("Group.", (string?)line["Channel"]);
        Assert.Equal(JsonValueKind.String, line["CreatedTime"]!.GetValueKind());
    }

    [Fact]
    public async Task AGuildIsFoundedAskedAndJoinedInTheNamesOfTheContract()
    {
        await using var master = await PlainWire.SignInAsync(Address, BarePlayer.Version);
        await using var applicant = await PlainWire.SignInAsync(Address, BarePlayer.Version);
        await LogInAsync(master);
        await LogInAsync(applicant);
        var applicantId = (string)(await applicant.GetGameAsync())["User"]!["GameId"]!;

        var founded = Object(await master.AskAsync("CreateGuild", "Ravens", 2, 3, "ManualApproval", ""));
        AssertMembers(founded, "Item1", "Item2");
        Assert.Equal("Ok", Name(founded["Item1"]));
        AssertBundle(Object(founded["Item2"]), expectedId: null, "CreateGuild");

        var own = Object(await master.AskAsync("GetGuild"));
        var guild = Object(own["Item1"]);
        var guildId = (string)guild["GuildId"]!;
        Assert.Equal(("ManualApproval", "Normal"), (Name(guild["JoinType"]), Name(guild["State"])));
        Assert.Equal("Master", Name(Assert.Single(guild["Members"]!.AsArray())!["MemberRole"]));
        // A guild at peace has no war records, and a player with nothing to catch up on no bundle.
        Assert.Subset(new HashSet<string>(["Item1", "Item2", "Item3", "Item4"]), Keys(own));

        // A guild at peace has no war to defend in; the code names itself, and the argument went by name.
        var defense = Object(await master.AskAsync("BeginDefenseBuilding", "Hall"));
        Assert.Contains(Name(defense["Item1"]), GuildWarCodes.Except(["Ok"]));

        // Refused by its code: the pair carries no bundle.
        var early = Object(await applicant.AskAsync("RequestJoinGuild", guildId));
        AssertMembers(early, "Item1");
        Assert.Equal("InvalidCondition", Name(early["Item1"]));

        await applicant.AskAsync("UnlockDifficultTest");
        var asked = Object(await applicant.AskAsync("RequestJoinGuild", guildId));
        Assert.Equal("Ok", Name(asked["Item1"]));
        var news = await master.NextPushAsync("NotifyMessage", push => NamesPlayer(push, applicantId));
        AssertMembers(news, "Type", "ChannelType", "ChannelId", "Message");
        Assert.Equal(
            ("GuildChanged", "Guild", guildId),
            (Name(news["Type"]), Name(news["ChannelType"]), (string?)news["ChannelId"])
        );
        var told = Object(JsonNode.Parse((string)news["Message"]!));
        AssertMembers(told, "Type", "Message");
        Assert.Equal("GuildChanged", Name(told["Type"]));
        var request = Assert.Single(Object(JsonNode.Parse((string)told["Message"]!))["JoinRequests"]!.AsArray());
        Assert.Equal(applicantId, (string?)request!["GameId"]);

        var approved = await master.AskAsync("ApproveJoinRequest", guildId, applicantId);
        Assert.Equal("Ok", Name(approved));
        var joined = await applicant.NextPushAsync(
            "NotifyMessage",
            push => Told(push)?["Members"]?.AsArray().Count == 2
        );
        Assert.Equal(
            ["Master", "Normal"],
            Told(joined)!["Members"]!.AsArray().Select(one => Name(one!["MemberRole"])).Order()
        );
    }

    /// <summary>The guild that a guild's news carries, two texts deep; none for other notices.</summary>
    private static JsonObject? Told(JsonObject push) =>
        Text(push["Message"]) is { } news && Text(ParseObject(news)?["Message"]) is { } guild
            ? ParseObject(guild)
            : null;

    /// <summary>The object that a text holds; none for a text that is no JSON, as a chat line or a notice is not.</summary>
    private static JsonObject? ParseObject(string text)
    {
        try
        {
            return JsonNode.Parse(text) as JsonObject;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static string? Text(JsonNode? node) =>
        node is JsonValue value && value.TryGetValue(out string? text) ? text : null;

    private static Task<JsonNode?> LogInAsync(PlainWire wire) =>
        wire.AskAsync("NewGame", "", wire.IdToken, "device", "Unknown", "", "", "en-US", "en", BarePlayer.Version);

    /// <summary>A notice that names the player: the guild's news once the player has asked to join or has joined.</summary>
    private static bool NamesPlayer(JsonObject push, string gameId) =>
        ((string?)push["Message"])?.Contains(gameId, StringComparison.Ordinal) == true;

    /// <summary>The error value inside a failure's text, between its markers.</summary>
    private static JsonObject Body(string failure)
    {
        var (start, end) = (
            failure.IndexOf("<Json>", StringComparison.Ordinal),
            failure.LastIndexOf("</Json>", StringComparison.Ordinal)
        );
        Assert.True(start >= 0 && end > start, failure);
        return Object(JsonNode.Parse(failure[(start + "<Json>".Length)..end]));
    }

    /// <summary>An enum's value, which must travel as its member's name.</summary>
    private static string Name(JsonNode? node)
    {
        Assert.True(node?.GetValueKind() == JsonValueKind.String, $"{node?.ToJsonString()} is no member's name.");
        return (string)node!;
    }

    private static JsonObject Object(JsonNode? node) => Assert.IsType<JsonObject>(node);

    private static HashSet<string> Keys(JsonObject value) => value.Select(member => member.Key).ToHashSet();

    private static void AssertMembers(JsonObject value, params string[] names) =>
        Assert.Equal(names.Order(), value.Select(member => member.Key).Order());

    /// <summary>A change bundle: its number, the operation's name and the changes, each a path with its data.</summary>
    private static void AssertBundle(JsonObject bundle, long? expectedId, string method)
    {
        Assert.Subset(new HashSet<string>(["Id", "Method", "Payloads", "Results"]), Keys(bundle));
        Assert.Equal(JsonValueKind.Number, bundle["Id"]!.GetValueKind());
        if (expectedId is { } id)
            Assert.Equal(id, (long)bundle["Id"]!);
        Assert.Equal(method, (string?)bundle["Method"]);
        Assert.All(
            bundle["Payloads"]!.AsArray(),
            change => Assert.Subset(new HashSet<string>(["Path", "Data"]), Keys(Object(change)))
        );
    }
}
