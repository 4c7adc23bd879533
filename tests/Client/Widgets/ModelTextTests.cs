/*
 * Checks the texts, numbers and states that model objects give to the screens, mostly by comparing
 * them with literal results at the values where they change. Tests that need game data or a
 * signed-in player start a GameDriver, while the guild war tests work on plain objects.
 * OpenFestival and ButtonOf set up a running festival and read a product's button for the tests
 * that need them. OpenFestival writes into the shared database instance, so the festival it makes
 * replaces the entry of that type.
 */
using System.Globalization;
using Microsoft.Extensions.Time.Testing;
using Vantrel.Common.Extension;
using Vantrel.Connection;
using Vantrel.Model;
using Vantrel.Model.Base;
using Vantrel.Model.Data;
using Vantrel.Model.Data.Festivals;
using Vantrel.Model.Data.GuildRecords;
using Vantrel.Model.Helper;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Currency;
using Vantrel.Presentation;
using Vantrel.Tests.Support.Driving;
using Vantrel.Tests.Support.Serving;

namespace Vantrel.Tests.Screens.Widgets;

public sealed class ModelTextTests
{
    [Theory]
    [InlineData("en")]
    [InlineData("ko")]
    public void EveryKindOfValueHasItsTextsAndPictures(string language)
    {
        // The driver fails on a missing translation or sprite.
        using var game = new GameDriver(language).OpenInWorld(Account.Rich);
        var data = DataBase.Instance;
        List<string?> texts =
        [
            .. Client.Game.Currencies.Values.Select(currency =>
                currency.LocalizeTitle() + currency.LocalizeDescription()
            ),
            .. data.DefenseAuraBases.Values.Select(CurrencyHelper.GetAuraDescription),
            .. Enum.GetValues<CustomItemCode>()
                .Except([CustomItemCode.GoldPass])
                .Select(code => new CustomItem(code, 2).LocalizeDescription()),
            .. Client.Game.Artifacts.Select(ArtifactHelper.ArtifactDescription),
            .. data.BuffBases.Values.Select(BuffHelper.LocalizeText),
            .. data.EquipAttributeBases.Values.Select(attribute => attribute.LocalizeText(Fixed.One)),
            .. data.GuideMissionBases.Values.Select(mission => GuideMissionHelper.GetTitle(mission, isPopup: false)),
            .. data.GuideMissionBases.Values.Select(mission => GuideMissionHelper.GetTitle(mission, isPopup: true)),
        ];

        // A brace left in a text means that a placeholder was never filled in. The text itself is
        // the failure message, so the faulty entry can be recognised.
        Assert.All(texts, text => Assert.False(string.IsNullOrEmpty(text) || text.Contains('{'), text));
        // Works in both directions: Korean must turn up somewhere in the Korean run, and a single
        // Korean text in the English run fails it.
        Assert.Equal(language == "ko", texts.Any(text => text!.ContainsKoreanLang()));
        Assert.All(Client.Game.Artifacts, artifact => Assert.NotNull(ArtifactHelper.GetSprite(artifact)));
        Assert.All(data.EquipBases.Values, equip => Assert.NotNull(EquipHelper.GetLineSprite(equip.Line)));
        Assert.Equal("COMPLETE", GuideMissionHelper.GetCompleteWord());
    }

    [Fact]
    public void AmountsRanksAndTimesChangeTheirFormAtTheRightPoint()
    {
        using var game = new GameDriver().OpenCanvas();
        // The fake clock stands still. With a running one, time would pass between building a
        // moment and reading it, and exactly 60 minutes could already show as "59m left".
        using var clock = Clock.Use(new FakeTimeProvider());
        string Left(double minutes) => Clock.UtcNow.AddMinutes(minutes).RemainTimeText();

        // The sign is dropped and thousands are grouped, so a cost stored as -1234 reads 1,234.
        Assert.Equal("<sprite name=\"Gold\">1,234", new Gold(-1234).GetCountTextWithIcon());
        Assert.Equal(36_200L.ToShortString(), new TimeStone(36_200).GetCountText());
        // Time is cut down to whole units: 1439 minutes are 23 hours and 59 minutes and show 23h,
        // 1500 are 25 hours and show 1d. Under a minute the text changes to "Ending soon".
        Assert.Equal(
            ["Ending soon", "59m left", "1h left", "23h left", "1d left"],
            [Left(0.5), Left(59), Left(60), Left(1439), Left(1500)]
        );
        // A buff words its last minute differently from the plain time above: 30 seconds give "0m
        // left".
        Assert.Equal("0m left", new Buff { EndTime = Clock.UtcNow.AddSeconds(30) }.RemainTimeText());
        // A record that a server with a clock ahead of this one stamped is no time ago, not minutes in the future.
        Assert.Equal(
            ["0m ago", "5m ago", "2h ago"],
            new[] { -40, 5, 125 }.Select(minutes => Clock.UtcNow.AddMinutes(-minutes).CreatedTimeText())
        );
        // Rank 0 stands for no rank, 999 is the last shown as a number, and from 1000 the
        // percentage takes over. It is cut, not rounded: 0.0257 gives 2%, not 3%.
        Assert.Equal(
            ["Unranked", "#999", "Top 2%"],
            new long[] { 0, 999, 1000 }.Select(rank => new Ranker { Rank = rank, RankPercent = 0.0257f }.GetRankText())
        );
        // The score is scaled down by 1e8 to 1234567, which is then split at the million into 1
        // and 234567.
        Assert.Equal((1234567, 1, 234567), new Ranker { Season = 60, Score = 1234567e8 }.GetChaosOfTowerRankInfo());
    }

    [Theory]
    [InlineData("2026-01-05 04:00", GuildWarState.Defense, 1)]
    [InlineData("2026-01-05 06:00", GuildWarState.Offense, 23)]
    [InlineData("2026-01-05 06:00", GuildWarState.Defense, 0)]
    [InlineData("2026-01-06 06:00", GuildWarState.Defense, 23)]
    [InlineData("2026-01-10 06:00", GuildWarState.Defense, 47)]
    [InlineData("2026-01-11 04:00", GuildWarState.Offense, 25)]
    [InlineData("2026-01-05 04:00", null, 25)]
    [InlineData("2026-01-06 06:00", null, 47)]
    [InlineData("2026-01-10 06:00", null, 71)]
    public void TheWarTimerRunsToTheNextPhase(string now, GuildWarState? state, int hours)
    {
        // The expected hours lead to 05:00 on a later or the same day: Monday 04:00 in defense
        // gives 1, Saturday 06:00 in defense gives 47, up to Monday. A defense still standing at
        // Monday 06:00 gives 0, not a negative time. Without a war the rows lead to a Tuesday or
        // Thursday, so Saturday 06:00 gives 71.
        var war = state is null ? null : new GuildWar { State = state.Value };

        Assert.Equal(
            hours,
            GuildWarHelper.GetDiffTimeSpan(war, DateTime.Parse(now, CultureInfo.InvariantCulture)).TotalHours
        );
    }

    [Fact]
    public void FallenBuildingsScoreAndAFallenDepotTakesTheShields()
    {
        var war = new GuildWar
        {
            Buildings =
            [
                .. Enum.GetValues<GuildWarBuildingType>()
                    .Select(type => new GuildWarBuilding { Type = type, DefenseCount = 3 }),
            ],
            LogisticsBuffs = new() { AllShield = true, GateShield = true },
        };
        // One shield of the gate is used up, yet it still counts 2, while the center, which the
        // gate's own buff does not reach, counts 1. With every building standing the score is 0.
        war.GetGuildWarBuilding(GuildWarBuildingType.Gate)!.ShieldConsumeCount = 1;
        Assert.Equal(
            (0, 2, 1),
            (
                war.GetScore(),
                war.GetShieldCount(GuildWarBuildingType.Gate),
                war.GetShieldCount(GuildWarBuildingType.Center)
            )
        );

        // A building has fallen when its defense count is 0. The gate keeps its count of 3 and
        // still loses its shields, because they hang on the logistics building; the two fallen
        // buildings together score 2800.
        war.GetGuildWarBuilding(GuildWarBuildingType.Logistics)!.DefenseCount = 0;
        war.GetGuildWarBuilding(GuildWarBuildingType.Hall)!.DefenseCount = 0;
        Assert.Equal((2800, 0), (war.GetScore(), war.GetShieldCount(GuildWarBuildingType.Gate)));
    }

    [Fact]
    public void FestivalAlertsAndPurchaseButtonsFollowThePlayersState()
    {
        using var game = new GameDriver().SignIn();

        var restore = OpenFestival(FestivalType.Guild);
        // At 200 points with reward 8 taken, something is still left to fetch, so the alert is on.
        // Marking 9 as received as well turns it off with the points unchanged.
        restore.FestivalBehavior!.Set(nameof(RestoreFestivalBehavior.Point), 200);
        restore.FestivalReceivedRewards.Add(8);
        Assert.True(restore.IsFestivalAlertEnable());
        restore.FestivalReceivedRewards.Add(9);
        Assert.False(restore.IsFestivalAlertEnable());

        var ludo = OpenFestival(FestivalType.Forge);
        // Stops one point short of the reward, so that the next single point must be the one that
        // switches the alert on.
        ludo.FestivalBehavior!.TryAddPoint(Client.Game, 0, LudoFestivalBehavior.PointForReward - 1, out _);
        Assert.False(ludo.IsFestivalAlertEnable());
        ludo.FestivalBehavior.TryAddPoint(Client.Game, 0, 1, out _);
        Assert.True(ludo.IsFestivalAlertEnable());

        var products = DataBase.Instance.MarketProductBases.Values;
        // The products are picked by their properties, not by code, so the test needs some product
        // of each kind in the data but no particular one.
        var once = products.First(product => product.RechargeSeconds < 0);
        var late = products.First(product => product.Difficulty > DifficultyInfo.Normal);
        var cheap = products.First(product =>
            product
                is { Difficulty: <= DifficultyInfo.Normal, IsStepUpProduct: false, CostItem: Diamond { Count: <= 300 } }
        );
        // Half a unit in stock is not enough to buy one, and a product that never recharges then
        // reads "Purchased". The product above normal difficulty is refused even with a full unit,
        // with neither title nor cost.
        Assert.Equal((false, "Purchased", ""), ButtonOf(once, stock: 0.5));
        Assert.Equal((false, "", ""), ButtonOf(late, stock: 1));
        Assert.Equal((true, "", cheap.CostItem!.GetCountTextWithIcon()), ButtonOf(cheap, stock: 1));
    }

    /// <summary>Each festival's heading, ribbon, tab and skin caption, as its panel names it.</summary>
    [Fact]
    public void EveryFestivalIsNamedInItsHeadingRibbonTabAndSkinCaption()
    {
        using var game = new GameDriver("en").SignIn();

        // Each line joins heading, ribbon, tab and skin caption in that order, and an empty place
        // means the festival has no text there. The lines follow the enum's values, so a new
        // festival type needs a line at its position.
        Assert.Equal(
            [
                "Christmas Event|Christmas|Christmas|",
                "First Anniversary|First Anniversary||",
                "Blossom Garden Party|Vanessa's Party|Vanessa's Party|Blossom Garden Party Event",
                "Summer Event|Dice Journey|Summer Event|Winter Event",
                "Lucky Check-in Event|Lucky Check-in Event|Check-in Event|",
                "Guild Event|Guild Event|Guild|Guild Event",
                "Halloween Event|Pumpkin Carving|Halloween Event|Halloween Event",
                "|||Bingo Event",
            ],
            Enum.GetValues<FestivalType>()
                .Select(type => new FestivalData(DataBase.Instance.FestivalBases[type]))
                .Select(festival =>
                    $"{festival.TitleText()}|{festival.SubTitleText()}|{festival.FestivalType.TabTitleText()}|{festival.FestivalType.SkinHelperTitleText()}"
                )
        );
    }

    [Theory]
    [InlineData(99, 1, false)]
    [InlineData(99, 5, true)]
    [InlineData(100, 0, true)]
    public void TheGuildAlertCountsTheOwnAndTheMemberRestoresApart(int point, int memberPoint, bool alert)
    {
        using var game = new GameDriver().SignIn();
        var restore = OpenFestival(FestivalType.Guild);
        // The first and third rows both add up to 100 but expect different answers, so own and
        // member points cannot simply be summed: 99 and 1 fall short, 99 and 5 reach the
        // milestone, and 100 does so alone.
        restore.FestivalBehavior!.Set(nameof(RestoreFestivalBehavior.Point), point);
        var me = new GuildMember { GameId = Client.Game.User.GameId };
        (me.Data.DataVersion, me.Data.FestivalPoint) = (Client.Game.DataVersion, memberPoint);
        Client.Guild.Members = [me];

        var behavior = (RestoreFestivalBehavior)restore.FestivalBehavior;
        // Progress and alert are held against the same expected value, so the alert cannot switch
        // at another point than the milestone.
        Assert.Equal(alert, FestivalHelper.GuildProgress(behavior) >= RestoreFestivalBehavior.RestoresPerMilestone);
        Assert.Equal(alert, restore.IsFestivalAlertEnable());
    }

    /// <summary>
    /// The festival starts now and runs for seven days, so it is open during the test. Its 11
    /// rewards of one diamond each leave room for the reward numbers 8 and 9 used above.
    /// </summary>
    static FestivalData OpenFestival(FestivalType type) =>
        new(
            DataBase.Instance.FestivalBases[type] = new FestivalBase(
                type,
                Clock.UtcNow,
                Clock.UtcNow.AddDays(7),
                [.. Enumerable.Repeat(new Diamond(1), 11)]
            )
        );

    /// <summary>
    /// Gathers the three out values into one tuple, so that a whole button is compared at once:
    /// whether it can be pressed, its title and its cost. Fractional stock is allowed, as with 0.5
    /// above.
    /// </summary>
    static (bool, string, string) ButtonOf(MarketProductBase product, double stock)
    {
        new MarketProduct(product.Code, new Fixed(stock), 0, false).GetProductPurchaseInfo(
            out var isPurchasable,
            out var title,
            out var cost
        );
        return (isPurchasable, title, cost);
    }
}
