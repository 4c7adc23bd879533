/*
 * Checks the guild map by writing guild wars straight into the client's social loader and reading
 * the opened panel back. Two tests work on bare GuildWar objects through static functions of the
 * building view and open no screen. The others sign in through the driver and found a guild, then
 * have GuildMapPanel opened on the default stacker or by the dungeon scene. Client state is
 * changed inside driver.Run, and Settle, Wait or WaitFor lets the screen follow before an
 * assertion reads it.
 */
using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model.Data;
using Vantrel.Model.Data.GuildRecords;
using Vantrel.Presentation;
using Vantrel.Tests.Support.Driving;
using Vantrel.Tests.Support.Serving;
using Vantrel.UI.GuildMap;
using Vantrel.UI.GuildViews;
using Vantrel.UI.GuildWarViews;
using MapSceneType = Vantrel.Presentation.GuildWarHelper.MapSceneType;

namespace Vantrel.Tests.Screens.Guilds;

/// <summary>The guild map and its buildings, over wars set into the social cache as the server would push them.</summary>
public sealed class GuildMapTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so no driver, and no war set
    /// through it, carries over from one case to the next.
    /// </summary>
    readonly GameDriver driver = new();

    public void Dispose() => driver.Dispose();

    /// <summary>
    /// Looked up at each use rather than kept in a field, so that it is read only once the driver
    /// has opened the game.
    /// </summary>
    static SceneObject Stacker => UICanvas.Instance.DefaultStacker.Object;

    /// <summary>
    /// Buildings that are not named in the damage keep the defences a new GuildWar gives them.
    /// Single throws if the war lacks the type or holds it twice. War(GuildWarState.Offense,
    /// (GuildWarBuildingType.Gate, 2)) gives a war with the id "gOffense" whose Gate has two
    /// defences left; two wars of one state share their id.
    /// </summary>
    static GuildWar War(GuildWarState state, params (GuildWarBuildingType Type, int Defences)[] damage)
    {
        var war = new GuildWar { State = state, GuildId = "g" + state };
        foreach (var (type, defences) in damage)
            war.Buildings.Single(building => building.Type == type).DefenseCount = defences;
        return war;
    }

    /// <summary>
    /// Founding is a call to the server and the membership reaches the client later as news.
    /// Without the wait at the end, a test could open the map while the client still counts as
    /// guildless.
    /// </summary>
    void FoundGuild()
    {
        driver.OpenInWorld(Account.New);
        Guilders.Found(driver, Guilders.UniqueName("Rooks"), GuildJoinType.AutoApproval, 1, 1);
        driver.WaitForNews(() => Client.Guild.IsInGuild, "the guild");
    }

    /// <summary>
    /// The first three rows walk the order: a Gate with 3 defences is the only target, a Gate at 0
    /// opens the Center, and with both at 0 the rest opens too, while the fallen ones stay in the
    /// list. The sealed Hall drops out while the Logistics has 3 defences and returns at 0.
    /// </summary>
    [Theory]
    [InlineData(false, false, 3, 3, 3, "Gate")]
    [InlineData(false, false, 0, 3, 3, "Center")]
    [InlineData(false, false, 0, 0, 3, "Hall Market Logistics Gate Center")]
    [InlineData(false, true, 0, 0, 3, "Market Logistics Gate Center")] // the sealed Hall waits for the Logistics
    [InlineData(false, true, 0, 0, 0, "Hall Market Logistics Gate Center")]
    [InlineData(true, true, 3, 3, 3, "Market Logistics Gate Center")] // the talaria lifts the order, not the seal
    [InlineData(true, false, 3, 3, 3, "Hall Market Logistics Gate Center")]
    public void TheOpponentsBuildingsFallInTheirOrder(
        bool hasTalaria,
        bool sealedHall,
        int gate,
        int center,
        int logistics,
        string attackable
    )
    {
        var opponent = War(
            GuildWarState.Offense,
            (GuildWarBuildingType.Gate, gate),
            (GuildWarBuildingType.Center, center),
            (GuildWarBuildingType.Logistics, logistics)
        );
        opponent.LogisticsBuffs.InvincibleHall = sealedHall;
        string[] buffs = hasTalaria ? [GuildWarBuildingView.TalariaBuff] : [];
        // Enum.GetValues returns the values in ascending order, so the expected names have to
        // stand in the order of the enum, Hall first and Center last, and not in the order in
        // which the buildings fall.
        var open = Enum.GetValues<GuildWarBuildingType>()
            .Where(type => GuildWarBuildingView.IsAttackable(opponent, type, buffs));
        Assert.Equal(attackable, string.Join(" ", open));
        // Without an opponent's war the Gate is refused, even in the rows where the talaria is
        // among the buffs.
        Assert.False(GuildWarBuildingView.IsAttackable(null, GuildWarBuildingType.Gate, buffs));
    }

    [Fact]
    public void AnIntactGateCountsItsShieldsAndALostDepotTakesThemAway()
    {
        var war = War(GuildWarState.Offense);
        (war.LogisticsBuffs.AllShield, war.LogisticsBuffs.GateShield) = (true, true);
        var gate = war.Buildings.Single(building => building.Type == GuildWarBuildingType.Gate);
        // Three defences and three shields from the two buffs make 6, and one consumed shield
        // leaves 5. With the Logistics at 0 the text falls to 3, the defences alone, so the
        // consumed shield is not taken off them.
        Assert.StartsWith("6/", GuildWarBuildingView.CountTextOf(war, gate));
        gate.ShieldConsumeCount = 1;
        Assert.StartsWith("5/", GuildWarBuildingView.CountTextOf(war, gate));
        war.Buildings.Single(building => building.Type == GuildWarBuildingType.Logistics).DefenseCount = 0;
        Assert.StartsWith("3/", GuildWarBuildingView.CountTextOf(war, gate));
    }

    [Fact]
    public void TheMapOpensOnTheOwnHalfOutsideTheWarAndMovesToWhatIsTapped()
    {
        FoundGuild();
        // Only the own war is set, and in the state Defense, so the Enemy view asked for next
        // gives way to Home.
        driver.Run(() => Client.SocialLoader.MyGuildWar = War(GuildWarState.Defense));
        var map = driver.Open(() => GuildMapPanel.Push(Stacker, MapSceneType.Enemy));
        Assert.Equal((MapSceneType.Home, GuildMapPanel.HalfScale), (map.ShownView, map.FieldScale));
        Assert.Equal(map.OwnHalfPosition, map.FieldPosition);
        // The preference does not simply repeat the shown view: it reads FullScreen here although
        // the map stands on Home, and None once the map is left.
        Assert.Equal("FullScreen", Preference.GetString(PreferenceKeys.MapSceneType));
        driver.Back().Settle();
        Assert.Equal("None", Preference.GetString(PreferenceKeys.MapSceneType));

        driver.Run(() =>
            (Client.SocialLoader.MyGuildWar, Client.SocialLoader.OpponentGuildWar) = (
                War(GuildWarState.Offense),
                War(GuildWarState.Offense)
            )
        );
        map = driver.Open(() => GuildMapPanel.Push(Stacker, MapSceneType.FullScreen));
        Assert.Equal(GuildMapPanel.WholeScale, map.FieldScale);
        // Drawn whole, the map still names its buildings at a size that reads, as on a half.
        var names = map
            .Buildings.SelectMany(building => building.Object.FindAll<Label>())
            .Where(label => label.Object.IsActiveInTree && label.Text.Length > 0)
            .ToList();
        // Assert.All passes on an empty list, so this line keeps the size check from succeeding on
        // nothing.
        Assert.NotEmpty(names);
        // Dividing by the map's own world scale takes the size of the window out of the result. A
        // font of 52 with a shown scale of 1, in a building at half the map's scale, counts as 26
        // and just passes.
        Assert.All(
            names,
            name =>
                Assert.True(
                    name.FontSize * name.ShownScale * name.Object.WorldScale.Y / map.Object.WorldScale.Y >= 26,
                    name.Text
                )
        );
        // The wait lets the field come to rest, since its position is compared with the own half's
        // exactly.
        driver.Tap("enemyButton").Tap("homeButton").Wait(0.6);
        Assert.Equal((MapSceneType.Home, map.OwnHalfPosition), (map.ShownView, map.FieldPosition));
        Assert.Equal("Home", Preference.GetString(PreferenceKeys.MapSceneType));
        // The enemy's names that reach over the edge of the own half are not drawn there.
        Assert.DoesNotContain(
            map.Buildings.Where(building => building.Side == GuildWarState.Offense),
            building => building.Object.FindAll<Label>().Any(label => label.Object.IsActiveInTree)
        );

        // The enemy's Gate is the only way in: it offers the attack, the Hall behind it refuses it.
        driver.Tap("enemyButton").Wait(0.6);
        // Side tells whose half a building stands on, Offense for the opponent's and Defense for
        // the own, whatever the State of the war is. Both wars here are in the state Offense.
        var enemyHall = map.Buildings.Single(building =>
            building is { Side: GuildWarState.Offense, Building.Type: GuildWarBuildingType.Hall }
        );
        Assert.False(enemyHall.ShowsAttackAsOpen);
        driver.Tap("enterOffenseButton", enemyHall).Settle();
        Assert.True(driver.Sees(Local.Format("이 건물을 먼저 공격할 수 없습니다.")));
    }

    [Fact]
    public void ADefenderOfOneBuildingMayNotTakeAnotherAndTheSeasonIsRememberedOnce()
    {
        FoundGuild();
        var war = War(GuildWarState.Defense);
        war.Season = 4;
        // Being the Hall's defender is what makes the Gate refuse the player below.
        war.Buildings.Single(building => building.Type == GuildWarBuildingType.Hall).Defender = Client.Game.User.GameId;
        driver.Run(() =>
        {
            // Deleted first, so that the 4 read at the end can only have been written during this
            // test.
            Preference.DeleteKey(PreferenceKeys.GuildWarResult);
            // No lesson of the war ever plays, so none holds the season's result back.
            Client.Game.Statistics.Tutorials.Remove(TutorialCode.GuildWar);
            Client.SocialLoader.MyGuildWar = war;
        });
        var map = driver.Open(() => GuildMapPanel.Push(Stacker, MapSceneType.Home));
        var gate = map.Buildings.Single(building =>
            building is { Side: GuildWarState.Defense, Building.Type: GuildWarBuildingType.Gate }
        );
        Assert.Equal("더 이상 배치할 수 없습니다.", gate.DefenceRefusal());

        // The server has no past season yet: the preference moves on, and nothing is shown.
        driver.Settle();
        Assert.Equal(4, Preference.GetInt(PreferenceKeys.GuildWarResult));
        Assert.Null(driver.Find<GuildWarResultPanel>());
    }

    [Fact]
    public void WithoutAWarTheStatusWaitsAndLeavingTheGuildReplacesTheMapByTheJoinScreen()
    {
        FoundGuild();
        driver.Open(() => GuildMapPanel.Push(Stacker, MapSceneType.Enemy));
        var status = driver.Settle().Find<GuildWarConditionInfoView>()!;
        Assert.True(status.IsIdle);
        // The badges are hidden, so a search without includeInactive would find none and the check
        // would pass on nothing.
        Assert.All(
            status.Object.FindAll<Vantrel.UI.Common.GuildProfileView>(includeInactive: true),
            badge => Assert.False(badge.Object.IsActive)
        );
        Assert.True(driver.Sees(Local.Format("차원 균열 감지중")));
        // An empty guild stands for having left: the client is no longer a member, and the join
        // screen takes the map's place.
        driver.Run(() => Client.SocialLoader.Guild = new Guild()).WaitFor<GuildJoinPanel>();
        Assert.Null(driver.Settle().Find<GuildMapPanel>());
    }

    [Fact]
    public void TheWarsStatusShowsEachGuildByItsOwnEmblem()
    {
        FoundGuild();
        driver.Run(() =>
        {
            var mine = War(GuildWarState.Offense);
            mine.GuildName = Client.Guild.GuildName;
            Client.SocialLoader.MyGuildWar = mine;
            Client.SocialLoader.OpponentGuildWar = new GuildWar
            {
                State = GuildWarState.Offense,
                GuildId = "rival",
                GuildName = "Rivals",
                EmblemMark = 5,
                EmblemFrame = 7,
            };
        });
        driver.Open(() => GuildMapPanel.Push(Stacker, MapSceneType.Home));
        var status = driver.Settle().Find<GuildWarConditionInfoView>()!;
        var emblems = status
            .Object.FindAll<Vantrel.UI.Common.GuildProfileView>()
            .Select(badge => badge.Object.FindAll<GuildEmblemView>().Single())
            .Select(emblem => (emblem.Mark, emblem.Frame));
        // The order counts: the own guild's emblem comes first, then the rival's mark 5 and frame
        // 7 set above.
        Assert.Equal([(1, 1), (5, 7)], emblems);
    }

    [Fact]
    public void ABuildingThatLosesADefencePlaysItsFallAndAnIntactOneDoesNot()
    {
        FoundGuild();
        var war = War(GuildWarState.Offense, (GuildWarBuildingType.Gate, 2));
        driver.Run(() => Client.SocialLoader.MyGuildWar = war);
        var map = driver.Open(() => GuildMapPanel.Push(Stacker, MapSceneType.Home));
        var gate = map.Buildings.Single(building =>
            building is { Side: GuildWarState.Defense, Building.Type: GuildWarBuildingType.Gate }
        );
        Assert.Equal(2, gate.ShownState);
        // The count is written into the war already set, with no new war given to the loader, so
        // the view is told to update by hand.
        driver.Run(() =>
        {
            war.Buildings.Single(building => building.Type == GuildWarBuildingType.Gate).DefenseCount = 1;
            gate.UpdateBuildView();
        });
        driver.Wait(0.6);
        Assert.Equal(1, gate.ShownState);
        Assert.True(gate.Object.FindChild("explosionObject")!.IsActive);
    }

    [Fact]
    public void TheDungeonReopensTheMapAtTheStoredViewAndForgetsItOutsideAGuild()
    {
        driver.OpenInWorld(Account.NewRun);
        driver.Run(() => GuildWarHelper.SaveMapPosition(MapSceneType.Home));
        driver.OpenScene(ScenePath.Dungeon).Settle();
        Assert.Null(driver.Find<GuildMapPanel>());
        Assert.False(Preference.HasKey(PreferenceKeys.MapSceneType));

        Guilders.Found(driver, Guilders.UniqueName("Jays"), GuildJoinType.AutoApproval, 1, 1);
        driver.WaitForNews(() => Client.Guild.IsInGuild, "the guild");
        // Stored again because the visit without a guild deleted the key. The wait on the next
        // step is the assertion: the map has to appear without a tap.
        driver.Run(() => GuildWarHelper.SaveMapPosition(MapSceneType.Home));
        driver.OpenScene(ScenePath.Dungeon).WaitFor<GuildMapPanel>();
    }
}
