/*
 * Holds the player hub to its contracts, first by reflection and then by calling it over a live
 * session. Methods gathers the contract methods, so the calling tests take in a newly added one
 * without being changed. One test sends arguments from Hostile and checks that the player's
 * holdings stay the same; the other sends arguments from Plausible in shuffled order and checks
 * that the copies of the game stay in step. Both send through CallAsync, which turns an error or
 * an unexpected null into a failure naming the method and its arguments.
 */
using System.Reflection;
using Vantrel.Model.Base;
using Vantrel.Model.Data.GuildRecords;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Castable;
using Vantrel.Model.Item.Currency;
using Vantrel.Network.Hubs;
using Vantrel.Server.Hubs;

namespace Vantrel.Tests.Server;

public sealed class ContractTests : ServerFixture
{
    /// <summary>Calls that end the session; their own tests cover them.</summary>
    private static readonly string[] Final = ["DeleteAccount", "RemoveGameTest", "LoadGameTest"];

    /// <summary>
    /// Reflection on an interface gives just the methods it declares itself, so an inherited method
    /// is listed once, under its declaring interface. Two interfaces that declare the same
    /// signature still give two entries.
    /// </summary>
    private static readonly MethodInfo[] Methods =
    [
        .. typeof(IGameHub)
            .Assembly.GetTypes()
            .Where(type =>
                type.IsInterface
                && type.Namespace == typeof(IGameHub).Namespace
                && type.Name.EndsWith("Hub")
                && type != typeof(INotificationHub)
            )
            .SelectMany(type => type.GetMethods()),
    ];

    /// <summary>A hub method outside the contracts could be called with any arguments and no client would know it.</summary>
    [Fact]
    public void TheHubOffersTheContractsAndNothingElse()
    {
        // DeclaredOnly drops what the base classes define, and the base definition check drops
        // overrides of their methods, which are no part of the contracts.
        var offered = typeof(PlayerHub)
            .GetMethods(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
            .Where(method => method.GetBaseDefinition() == method);

        // Signatures are compared as sorted text. Duplicates are dropped on the contracts' side,
        // since one hub method can serve the same signature in two interfaces.
        Assert.Equal(Methods.Select(Describe).Distinct().Order(), offered.Select(Describe).Order());
        // Guards the filter behind Methods: if it stopped finding the interfaces, there would be
        // little left to compare or call.
        Assert.Contains(Methods, method => method.DeclaringType == typeof(IRoomHub));

        // Parameter names are part of the text, so renaming a parameter on one side alone fails
        // the test.
        static string Describe(MethodInfo method) =>
            $"{method.ReturnType} {method.Name}({string.Join(", ", method.GetParameters().Select(parameter => $"{parameter.ParameterType} {parameter.Name}"))})";
    }

    /// <summary>
    /// The hub's methods are run by the framework's executor for plain tasks; an answer of any other awaitable kind would
    /// be sent as it stands, not awaited.
    /// </summary>
    [Fact]
    public void EveryHubMethodAnswersWithAPlainTask()
    {
        Type[] plain = [typeof(Task), typeof(ValueTask), typeof(Task<>), typeof(ValueTask<>)];
        // A type counts as awaitable if it has a GetAwaiter without parameters. Generic answers
        // are reduced to their definition first, so Task<PayloadBundle> is looked up as Task<>; a
        // class derived from Task would be reported.
        var others = typeof(PlayerHub)
            .GetMethods(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
            .Where(method =>
                method.ReturnType.GetMethod(nameof(Task.GetAwaiter), Type.EmptyTypes) is not null
                && !plain.Contains(
                    method.ReturnType.IsGenericType ? method.ReturnType.GetGenericTypeDefinition() : method.ReturnType
                )
            )
            .Select(method => method.Name);

        Assert.Empty(others);
        // Without a generic answer on the hub, the reduction to a generic definition would go
        // untested.
        Assert.Contains(typeof(PlayerHub).GetMethods(), method => method.ReturnType.IsGenericType);
    }

    /// <summary>An error or a null answer would end the player's session, whatever was sent.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(12)]
    public async Task EveryMethodAnswersHostileArgumentsAndMintsNothing(int stepsPlayed)
    {
        var server = await StartProcessAsync(isTestZone: false);
        var player = await JoinAsync();
        for (var step = 0; step < stepsPlayed; step++)
        {
            await player.PlayStepAsync();
        }

        // The diamonds are paid away before the first snapshot, so that a call which gets through
        // cannot change the holdings by spending them.
        await ArrangeAsync(player, game => game.TryPay(game.GetCurrency<Diamond>()));
        var before = Holdings(player.Game);
        foreach (
            var method in Methods
                .Where(method => method.GetParameters().Length > 0 || method.DeclaringType == typeof(ITestHub))
                .ExceptBy(["Rebirth"], method => method.Name)
        )
        {
            // Read before the calls, so that a day that turns during them is noticed afterwards.
            var day = Game.GetGuildQuestDay(Clock.UtcNow);
            // Eight is the length of the longest list in Hostile, the one for strings, so each
            // string parameter is given every value; shorter lists start again.
            for (var variant = 0; variant < 8; variant++)
            {
                await CallAsync(
                    player,
                    method,
                    [.. method.GetParameters().Select(parameter => Hostile(parameter, variant))]
                );
            }

            // The heartbeat catches up with the clock, which on a slow run may pay what time has earned (the
            // first tickets come once the clock has been caught up after the account's first half minute).
            // So does a new day begun during the calls, which pays the day's tickets.
            if (method.Name == nameof(IGameHub.UpdateGameHeartBeat) || Game.GetGuildQuestDay(Clock.UtcNow) != day)
            {
                before = Holdings(player.Game);
            }

            Assert.True(before == Holdings(player.Game), $"{method.Name} changed the player's holdings.");
        }

        AssertInStep(player);
        Assert.False(server.HasExited);
        Assert.DoesNotContain("fail:", server.Log);
    }

    [Fact]
    public async Task EveryMethodServesPlausibleArgumentsAndKeepsTheCopiesInStep()
    {
        var player = await JoinAsync();
        await player.RunAsync("UnlockDifficultTest");
        // Stocks the player first, so that calls which need equipment or currency have something
        // to work on.
        await player.RunAsync("AddRandomEquipsTest", 20, 0.5, EquipGrade.Common, EquipGrade.Set, EquipType.All);
        foreach (
            var gift in (IItem[])
                [
                    new Diamond(50_000),
                    new TimeStone(50_000),
                    new MoonStone(9),
                    new CoreDice(EquipGrade.Rare, EquipGrade.Rare, "", -1, 3),
                ]
        )
        {
            await player.RunAsync("AddItemTest", gift);
        }

        // The fixed seed repeats the same draws, so a failure is easier to reproduce. Adding a
        // method or a draw shifts all that follow.
        var random = new Random(7);
        for (var round = 0; round < 4; round++)
        {
            foreach (
                var method in Methods.ExceptBy([.. Final, "GetGame"], method => method.Name).OrderBy(_ => random.Next())
            )
            {
                // Arguments are built just before each call from the player's current game,
                // because earlier calls may have changed the room, the decision or the items.
                await CallAsync(
                    player,
                    method,
                    [.. method.GetParameters().Select(parameter => Plausible(parameter, player.Game, random))]
                );
                // About one call in four is followed by a step of play, so that the methods meet
                // the game in different states.
                await (random.Next(4) == 0 ? player.PlayStepAsync() : Task.CompletedTask);
            }

            AssertInStep(player);
        }
    }

    private static async Task CallAsync(BarePlayer player, MethodInfo method, object?[] arguments)
    {
        // Needs a method that returns a generic task; a plain Task has no type argument, and this
        // line would throw outside the try.
        var resultType = method.ReturnType.GenericTypeArguments[0];
        try
        {
            // Answers that are payload bundles go through RunAsync, except that of
            // GetLastPayloadBundle, which is asked for like any other value.
            var answer =
                resultType == typeof(PayloadBundle) && method.Name != "GetLastPayloadBundle"
                    ? await player.RunAsync(method.Name, arguments)
                    : await player.AskAsync(resultType, method.Name, arguments);
            Assert.True(answer is not null || method.Name == "GetPreviousRankBase", "The answer was null.");
        }
        catch (Exception exception)
        {
            // The null check above also lands here, since its failure is an exception too. Each
            // argument's text is cut at its first x, which keeps the string of 40,000 out of the
            // message: it prints as nothing.
            Assert.Fail(
                $"{method.Name}({string.Join(", ", arguments.Select(argument => $"{argument}".Split('x')[0]))}): {exception.Message}"
            );
        }
    }

    /// <summary>Real hero codes and dungeon types are mixed in, so that the bad numbers get past the first lookup.</summary>
    private static object? Hostile(ParameterInfo parameter, int variant)
    {
        var type = parameter.ParameterType;
        // The first arm that fits wins, so the arms for named parameters must stand before those
        // for their types.
        object?[] values = parameter switch
        {
            {
                Name: "heroCode",
                Member.Name: "StatUpHero"
                    or "GradeUpHero"
                    or "MountTrait"
                    or "ReplaceEquips"
                    or "SetSkin"
                    or "MountItem"
            } => ["Kyle", "Crimora", null],
            { Name: "dungeonType" } when type == typeof(DungeonType) =>
            [
                DungeonType.Stage,
                DungeonType.ChaosOfTower,
                99,
            ],
            { Name: "equipIds", Member.Name: "ReplaceEquips" } => ["nothing", "a,b"],
            _ when type == typeof(string) =>
            [
                null,
                "",
                "\t\n",
                "'; DROP TABLE players; --",
                ",,,",
                "-1,99999999999",
                "Gold",
                new string('x', 40_000),
            ],
            _ when type == typeof(int) => [-1, int.MinValue, int.MaxValue, 0, 1_000_000],
            _ when type == typeof(long) => [-1L, long.MinValue, long.MaxValue],
            _ when type == typeof(double) => [-1.0, 1e300],
            _ when type == typeof(bool) => [false],
            _ when type == typeof(TimeSpan) => [TimeSpan.MinValue, TimeSpan.FromDays(-2)],
            _ when type == typeof(Vector) => [new Vector(new Fixed(-5), new Fixed(1e12))],
            _ when type == typeof(Stat4) => [new Stat4(-1, int.MaxValue, 0, 0)],
            _ when type.IsEnum => [-1, 99_999],
            _ when type == typeof(Room) => [null],
            _ => [null, new Diamond(1_000_000)],
        };
        // Adding the position gives neighbours of one type different values. For two int
        // parameters at positions 0 and 1, variant 4 picks index 4, which is 1,000,000, and index
        // 5 % 5 = 0, which is -1.
        return values[(variant + parameter.Position) % values.Length];
    }

    /// <summary>
    /// Names are matched before types, so that keys and codes refer to things the game holds.
    /// Numbers are drawn from 0 to 3 and passed as int, even where the parameter is long, double or
    /// object.
    /// </summary>
    private static object? Plausible(ParameterInfo parameter, Game game, Random random)
    {
        var (type, room) = (parameter.ParameterType, game.Dungeon.GetCurrentActivatedRoom());
        return parameter.Name switch
        {
            "roomKey" => room.Key,
            "decisionId" => room.GetCurrentDecision()?.Id,
            "heroCode" => Any(game.HeroInfos.Values).Hero.Code,
            "gameId" => game.User.GameId,
            "questKey" => Any(game.QuestScores.Keys),
            "key" => Any(game.DailyStoreProducts.Keys),
            "aura" or "auraKey" => "BattleSpeedAura",
            "propertyName" => "PvpWaitingValue",
            "minGrade" => EquipGrade.Common,
            _ when type == typeof(string) => Any(game.ItemInfos.Keys.DefaultIfEmpty("")),
            _ when type == typeof(int) || type == typeof(long) || type == typeof(double) || type == typeof(object) =>
                random.Next(4),
            _ when type == typeof(bool) => random.Next(2) == 0,
            _ when type == typeof(TimeSpan) => TimeSpan.FromDays(-8),
            _ when type == typeof(Vector) => new Vector(new Fixed(3), new Fixed(7)),
            _ when type == typeof(Stat4) => new Stat4(20, 20, 20, 20),
            _ when type == typeof(Room) => new Room(
                1,
                1,
                1,
                1,
                RoomHiddenType.Merchant,
                DungeonType.Stage,
                GuildWarBuildingType.Gate
            ),
            _ when type.IsEnum => Any(Enum.GetValues(type).Cast<object>()),
            _ => new Diamond(10),
        };

        // Throws on an empty sequence, since there is no element 0 to take; that is why the item
        // keys fall back to an empty string. The other collections must hold something.
        T Any<T>(IEnumerable<T> values) => values.ElementAt(random.Next(values.Count()));
    }
}
