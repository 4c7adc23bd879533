/*
 * Calls hub methods by name through bare players on a running server outside the test zone, and
 * checks that calls a normal screen would not make are refused. Most refusals come back as a
 * bundle with a single payload; an argument that cannot be read at all fails the call instead.
 * Tests that need a certain state either play steps until it is reached or edit the stored game
 * and fetch it again. The others cover simultaneous calls, oversized messages and mail.
 */
using Microsoft.AspNetCore.SignalR;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Vantrel.Model.Base;
using Vantrel.Model.Data.Mails;
using Vantrel.Model.Decisions;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Castable;
using Vantrel.Model.Item.Currency;
using Vantrel.Network;

namespace Vantrel.Tests.Server;

/// <summary>Well-formed calls for things that the player has no right to, which the model alone would grant.</summary>
public sealed class RightsTests : OrdinaryServerFixture
{
    [Fact]
    public async Task WhatOnlyTheScreensWouldCheckIsRefused()
    {
        var player = await JoinAsync();
        var paidQuest = DataBase.Instance.QuestBases.Values.First(quest => quest.QuestType == QuestType.NormalGoldPass);
        var suddenOffer = DataBase.Instance.MarketProductBases.Values.First(offer => offer.IsTutorialProduct);
        var plain = new EquipDice(1, 1, Fixed.Zero, EquipGrade.Common, EquipGrade.Common, EquipType.All, "", "").Cast(
            new(1)
        );
        // Gives the player the items, currency and quest score the calls could otherwise be
        // refused for lacking, so that a refusal has to come from a missing right.
        await ArrangeAsync(
            player,
            game =>
            {
                game.TryAddItem(plain, ItemState.Bag);
                game.TryAddItem(new ChaosOfTowerTicket(1), ItemState.Bag);
                game.TryAddItem(new TimeStone(100_000), ItemState.Bag);
                game.TryAddItem(new Diamond(100_000), ItemState.Bag);
                game.TryAddItem(new ArenaTicket(3), ItemState.Bag);
                // The quest's target is fully met, so lack of progress cannot be why completing it
                // is refused.
                game.QuestScores[paidQuest.Key] = paidQuest.TargetScore;
                // The key is the argument of the BuyStoreProduct call below. The price is one
                // diamond against the 100,000 just given, so the refusal is not about cost.
                game.DailyStoreProducts["ticket"] = new StoreProduct(new ArenaTicket(1), new Diamond(1), false);
            }
        );

        (string Method, object?[] Arguments)[] calls =
        [
            ("PrepareDungeon", [2, ""]),
            ("GradeUpHero", [DungeonType.Stage, "Crimora", 1]),
            ("StatUpHero", [DungeonType.ChaosOfTower, "Kyle", StatType.Strength, -5]),
            ("CompleteQuest", [paidQuest.Key]),
            ("CompleteTutorial", [suddenOffer.TutorialCode]),
            ("BuyMarketProduct", [suddenOffer.Code]),
            ("BuyStoreProduct", ["ticket"]),
            ("SetProfileIcon", ["Crimora"]),
            ("ChangeNickName", ["Aria"]),
            ("SetSettingProperty", ["BlockedUsers", true]),
            ("CompleteDefenseStage", [1, 1, 99, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0]),
            ("EnterDefenseStage", [1]),
            ("CreateChaosOfTowerDungeonRoom", [false]),
            ("PutItemInCollection", [plain.Id]),
            ("AddItemTest", [new Diamond(1)]),
            ("UnlockDifficultTest", []),
            ("CreateWorldBossDungeonRoomTest", [1]),
            ("SetRandomTormentScrollTest", [1]),
            ("OpenDefenseStageTest", []),
            ("GetEnergyTest", []),
            ("ResetAuraTest", []),
            ("AuraGetTest", [nameof(Vantrel.Model.Item.Currency.DefenseAura.BattleSpeedAura)]),
        ];
        // One payload in the answer counts as a refusal, and the message names the method because
        // one test covers the whole table.
        foreach (var (method, arguments) in calls)
        {
            Assert.True((await player.RunAsync(method, arguments)).Payloads.Count == 1, $"{method} was not refused.");
        }

        // These methods answer with a plain bool and not a bundle, so their refusal is read as
        // false.
        Assert.False(await player.AskAsync<bool>("NextSeason"));
        Assert.False(await player.AskAsync<bool>("RemoveGameTest"));
        // The answer to the message is not looked at; the empty chat list that follows shows that
        // nothing was posted.
        await player.AskAsync<UserBlock>("ChatWithMessage", ChannelType.Group, "too early", "");
        Assert.Empty(await player.AskAsync<List<ChatData>>("GetChats", ""));
    }

    [Fact]
    public async Task TheDungeonsDoorToTheDefenseLetsItsMatchesBePlayedLongBeforeTheModesGate()
    {
        var player = await JoinAsync();
        // Stops after 20 steps so that a game that makes no progress fails at the next assertion
        // and does not loop forever.
        for (var step = 0; step < 20 && player.Game.Dungeon.Stage < 1; step++)
        {
            await player.PlayStepAsync();
        }

        Assert.True(player.Game.Dungeon.Stage >= 1);
        // The mode itself is still closed and the call is refused. Below, the same call works once
        // the tutorial is recorded, so the tutorial alone makes the difference.
        Assert.False(player.Game.IsOpen(Feature.Defense));
        Assert.Single((await player.RunAsync("EnterDefenseStage", 1)).Payloads);

        // The gear lesson opens the dungeon's defense button, and with it the lobby's first match.
        await ArrangeAsync(player, game => game.Statistics.Tutorials.Add(TutorialCode.DragEquip, Clock.Now));
        await player.RunAsync("EnterDefenseStage", 1);
        // The energy is read from the player's own copy and the started match from the store, so
        // both sides must have taken the change.
        Assert.Equal(15, player.Game.GetCurrencyCount<DefenseEnergy>());
        Assert.True(StoredGame.Read(Folder, player.GameId).Defense.GameStarted);
    }

    [Fact]
    public async Task AStaleOrRepeatedAnswerChangesNothing()
    {
        var player = await JoinAsync();
        while (player.Game.Dungeon.GetCurrentRoom()?.GetCurrentDecision() is not BattleDecision)
        {
            await player.PlayStepAsync();
        }

        var room = player.Game.Dungeon.GetCurrentRoom()!;
        // Kept before the decision is answered, so that the same id can be sent again once it is
        // stale.
        var battleId = room.GetCurrentDecision()!.Id;
        // The out-of-range choice -1 is refused first; the valid choice 0 then goes to the same
        // decision.
        Assert.Single((await player.RunAsync("DecideInRoom", room.Key, battleId, -1)).Payloads);
        await player.RunAsync("DecideInRoom", room.Key, battleId, 0);

        // The battle has been decided by now, so its id must be refused through both methods that
        // take a decision.
        foreach (var method in (string[])["DecideInRoom", "PickDecisionItem"])
        {
            Assert.Single((await player.RunAsync(method, room.Key, battleId, 0)).Payloads);
        }
    }

    /// <summary>
    /// The last value tells how the refusal arrives: true for a bundle with one payload, false for
    /// a HubException. A list of names or a number in quotes still reaches the method as a value
    /// that is no member, while a wrongly typed bool or int fails the call.
    /// </summary>
    [Theory]
    [InlineData("BuyMarketProduct", "beginner_package, large_backpack_package, large_stash_package", true)]
    [InlineData("BuyMarketProduct", "large_stash_package,beginner_package", true)]
    [InlineData("BuyMarketProduct", 99, true)]
    [InlineData("BuyMarketProduct", "2", true)]
    [InlineData("CompleteGuideMissionPopupItem", "true", false)]
    [InlineData("CompleteGuideMissionPopupItem", 1, false)]
    [InlineData("EnterDefenseStage", "1", false)]
    [InlineData("EnterDefenseStage", 1.5, false)]
    public async Task AnArgumentOfTheWrongKindIsRefusedAndChangesNothing(string method, object argument, bool answered)
    {
        var player = await JoinAsync();
        var before = Holdings(player.Game);

        // Not awaited yet, so that one branch can read the answer and the other can expect the
        // exception.
        var call = player.AskAsync<PayloadBundle>(method, argument);
        if (answered)
            Assert.Single((await call).Payloads);
        else
            await Assert.ThrowsAsync<HubException>(() => call);
        // Fetches the game anew, so the comparison is with what the server holds and not with a
        // local copy that was merely never updated.
        await player.FetchGameAsync();
        Assert.Equal(before, Holdings(player.Game));
    }

    /// <summary>
    /// .NET's own enum parsing accepts a comma-separated list and combines the values with a
    /// bitwise or, which could land on a different real member. Here a list must give no member,
    /// while the bare number 2 still reads as large_stash_package.
    /// </summary>
    [Theory]
    [InlineData("\"large_stash_package\"", MarketProductCode.large_stash_package)]
    [InlineData("2", MarketProductCode.large_stash_package)]
    [InlineData("\"beginner_package, large_backpack_package, large_stash_package\"", null)]
    [InlineData("\"large_backpack_package,large_stash_package\"", null)]
    [InlineData("\"3\"", null)]
    [InlineData("\"nothing\"", null)]
    public void AnEnumReadsOneNameOrNumberAndAnythingElseAsNoMember(string json, MarketProductCode? member)
    {
        var read = JsonConvert.DeserializeObject<MarketProductCode>(json, Vantrel.Server.Hubs.StrictArguments.Settings);
        // A bad text does not throw here; it gives a value outside the enum, which the called
        // method can then refuse.
        if (member is null)
            Assert.False(Enum.IsDefined(read), $"{json} read as {read}.");
        else
            Assert.Equal(member, read);
    }

    [Fact]
    public async Task AHeroStandsOnlyInTheMiddleOfACellOnItsOwnSide()
    {
        var player = await JoinAsync();
        while (!player.Game.GetBattleHeroInfos(DungeonType.Stage).Any())
        {
            await player.PlayStepAsync();
        }

        var hero = player.Game.GetBattleHeroInfos(DungeonType.Stage).First();
        // The valid place comes first, so every later one has a known position to leave unchanged:
        // (1.5, 1) is off the middle of a cell, and the others lie outside the hero's side.
        foreach (var position in (Vector[])[new(3, 7), new(0, 0), new(6, 16), new(1.5, 1), new(7, 1), new(1, -1)])
        {
            await player.RunAsync("UpdateHeroSpawnPosition", DungeonType.Stage, hero.Hero.Code, position);
            // The hero was looked up once before the loop, so this relies on the player's copy
            // being updated in place.
            Assert.Equal(new Vector(3, 7), hero.SpawnPosition);
        }
    }

    [Fact]
    public async Task OfManyWhoAskForOneNameAtOnceOneGetsItAndNoneAnError()
    {
        var rivals = new List<BarePlayer>();
        // All eight join before any asks for the name, so that the requests overlap as much as
        // possible.
        while (rivals.Count < 8)
        {
            rivals.Add(await JoinAsync());
        }

        // A call that failed would throw here, so the seven who lose must get an ordinary answer.
        await Task.WhenAll(rivals.Select(rival => rival.RunAsync("SetNickName", "Aria")));
        Assert.Single(rivals, rival => rival.Game.User.NickName == "Aria");
    }

    [Fact]
    public async Task AHugeOrBottomlessMessageHarmsNobodyElse()
    {
        const int Depth = 10_000;
        var bystander = await JoinAsync();
        // Raw text avoids building 10,000 nested objects in the test. At depth 2 it would read
        // {"RootDecision":{"RootDecision":0}}, so the JSON is well formed and only its depth is
        // extreme.
        var nested = new JRaw(
            string.Concat(Enumerable.Repeat("{\"RootDecision\":", Depth)) + 0 + new string('}', Depth)
        );
        foreach (var argument in (object[])[nested, new string('x', 1_000_000)])
        {
            // Each message gets a player of its own, since the connection may not survive the
            // first one.
            var vandal = await JoinAsync();
            await Assert.ThrowsAnyAsync<Exception>(() => vandal.RunAsync("RecordRoomTest", argument));
        }

        await bystander.PlayStepAsync();
        AssertInStep(bystander);
    }

    [Fact]
    public async Task MailPaysItsAddresseeOnceAndOnlyWhileValid()
    {
        var (player, other) = (await JoinAsync(), await JoinAsync());
        // Noted before anything is sent, so that a mail the player already had is not taken for
        // the gift.
        var known = await MailIdsAsync(player);
        var (gift, late) = (Send(TimeSpan.FromDays(1)), Send(TimeSpan.FromMinutes(1)));
        Assert.Equal(gift, await NextNewMailAsync(player, known));
        // Two minutes take the late mail past its one minute, while the gift still has almost a
        // day.
        Time.Advance(TimeSpan.FromMinutes(2));

        // The wrong player tries first, then the addressee twice, then the addressee on the
        // expired mail. Only the second claim pays, so the player ends with 7; a repeat or the
        // late mail would make it 14.
        foreach (var (claimant, id) in new[] { (other, gift), (player, gift), (player, gift), (player, late) })
        {
            await claimant.RunAsync("GetMailReward", id);
        }

        Assert.Equal((7, 0), (player.Game.GetCurrencyCount<SunStone>(), other.Game.GetCurrencyCount<SunStone>()));
        var shown = (await player.AskAsync<MailBox>("GetMailBox")).Mails.ConvertAll(mail => mail.MailId);
        // A mail whose reward was taken stays in the box, and an expired one is no longer listed.
        Assert.True(shown.Contains(gift) && !shown.Contains(late));

        // Stamps the mail with the test's clock, so advancing that clock is what makes it expire.
        string Send(TimeSpan validity)
        {
            var mail = new Mail(
                ChannelType.Single,
                player.GameId,
                false,
                "",
                "",
                [new SunStone(7)],
                Time.GetUtcNow().UtcDateTime,
                validity
            );
            _ = Service<Vantrel.Server.Worlds.PostOffice>().Send(mail);
            return mail.MailId;
        }
    }
}
