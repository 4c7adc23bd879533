/*
 * Lets a client put a game on a test zone into a chosen state, from stages, items and hero levels
 * to clocks, seasons and guild buffs. Calls that change the game go through RunTest, which answers
 * with a bundle even when a check keeps the operation from running. Calls on the shared world
 * mostly go through Ask, AskLive or AskTest and answer with a plain value, with world changes
 * saved before the answer leaves. Removing or copying a whole game takes Player.RunFinal instead.
 * Range checks are worked out from the arguments first; the zone is checked later, once the game
 * is at hand.
 */
using System.Runtime.CompilerServices;
using Vantrel.Model;
using Vantrel.Model.Base;
using Vantrel.Model.Data;
using Vantrel.Model.Data.Festivals;
using Vantrel.Model.Data.GuildRecords;
using Vantrel.Model.Data.Payloads;
using Vantrel.Model.Dungeons;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Castable;
using Vantrel.Network;
using Vantrel.Network.Hubs;
using Vantrel.Server.Players;
using Vantrel.Server.Requests;

namespace Vantrel.Server.Hubs;

internal sealed partial class PlayerHub : ITestHub
{
    /// <summary>
    /// Inclusive upper limit of IsModestCount. It also caps bonusChance in AddRandomEquipsTest, so
    /// raising it widens that range too.
    /// </summary>
    private const int MaxTestCount = 1000;

    /// <summary>
    /// Limits a shift in either direction: 366 days forward or back still passes, a tick more does
    /// not.
    /// </summary>
    private static readonly TimeSpan MaxTimeShift = TimeSpan.FromDays(366);

    /// <summary>
    /// The zone check stands first in the condition, so outside a test zone DeleteGame is not
    /// reached and the answer is false.
    /// </summary>
    public Task<bool> RemoveGameTest() =>
        Player.RunFinal(Context, live => live.Game.User.IsTestZone && live.DeleteGame());

    public Task<bool> LoadGameTest(string keyword) =>
        Player.RunFinal(Context, live => live.Game.User.IsTestZone && live.CopyGameOf(keyword));

    /// <summary>
    /// One stage past DataBase.MaxStage is accepted on purpose of the range: with a maximum of 50,
    /// stage 51 would pass while 0 and 52 would get a bundle without the jump.
    /// </summary>
    public Task<PayloadBundle> JumpStageTest(int stage) =>
        RunTest(game => game.JumpToStage(stage), stage is >= 1 and <= DataBase.MaxStage + 1);

    public Task<PayloadBundle> DecideInRoomTest() => RunTest(game => game.DecideAutomatically());

    public Task<PayloadBundle> RecordRoomTest(Room room) =>
        RunTest(game =>
        {
            // The room that is recorded is the one the game rebuilds, not the one the client sent.
            // When the rebuild gives null, nothing is recorded and the bundle is still answered.
            if (game.RebuildForRecord(room) is { } recorded)
            {
                game.RecordRoom(recorded);
            }
        });

    public Task<PayloadBundle> AddItemTest(IItem item) => RunTest(game => game.Unpack(item));

    /// <summary>
    /// Zero is a valid remaining score; only negative values are turned away.
    /// </summary>
    public Task<PayloadBundle> ProceedQuestTest(int remainScore) =>
        RunTest(game => game.ProceedQuest(remainScore), remainScore >= 0);

    public Task<PayloadBundle> AddLastUpdateTimeTest(TimeSpan timeSpan) =>
        RunTest(game => game.AddLastUpdateTimeTest(timeSpan), IsModestShift(timeSpan));

    public Task<PayloadBundle> AddLastFestivalUpdateTimeTest(TimeSpan timeSpan) =>
        RunTest(game => game.AddFestivalLastUpdateTimeTest(timeSpan), IsModestShift(timeSpan));

    public Task<PayloadBundle> UnlockDifficultTest() => RunTest(game => game.UnlockEveryDifficulty());

    public Task<PayloadBundle> PlayAutoTest(int roomCount) =>
        RunTest(game => game.PlayRooms(roomCount), IsModestCount(roomCount));

    /// <summary>
    /// The argument named count is the level given to SetEveryLevel, so its limit is Hero.LevelMax
    /// and not MaxTestCount.
    /// </summary>
    public Task<PayloadBundle> ResetAllHeroLevelTest(int count) =>
        RunTest(game => game.SetEveryLevel(count), count is >= 0 and <= Hero.LevelMax);

    public Task<PayloadBundle> ResetAllHeroGradeTest(int grade) =>
        RunTest(game => game.SetEveryGrade(grade), grade is >= 0 and <= Hero.GradeMax);

    public Task<PayloadBundle> AddAllEquipsTest(EquipGrade grade) =>
        RunTest(game => game.AddEveryEquip(grade), grade != EquipGrade.None);

    public Task<PayloadBundle> AddPartyEquipsTest(EquipGrade grade) =>
        RunTest(game => game.AddPartyEquips(grade), grade != EquipGrade.None);

    /// <summary>
    /// The dice are made inside the lambda, so they are created only after the checks pass. NaN
    /// fails both comparisons of the bonusChance pattern and therefore never reaches the cast to
    /// Fixed. Equal grades are allowed, and minGrade may be None as long as maxGrade is not.
    /// </summary>
    public Task<PayloadBundle> AddRandomEquipsTest(
        int count,
        double bonusChance,
        EquipGrade minGrade,
        EquipGrade maxGrade,
        EquipType equipType
    ) =>
        RunTest(
            game =>
                game.AddRandomEquips(
                    count,
                    EquipDice.CreateRandom((Fixed)bonusChance, minGrade, maxGrade, equipType, "")
                ),
            IsModestCount(count)
                && bonusChance is >= 0 and <= MaxTestCount
                && minGrade <= maxGrade
                && maxGrade != EquipGrade.None
                && equipType != EquipType.None
        );

    public Task<PayloadBundle> CreateWorldBossDungeonRoomTest(int row) =>
        RunTest(
            game => game.Dungeon.CreateWorldBossDungeonRoom(row, isUsePotion: false, isTest: true),
            IsModestCount(row)
        );

    public Task<PayloadBundle> AddForgePointTest(int point) =>
        RunTest(game => game.Festival.AddFestivalPoint(game, FestivalType.Forge, point), IsModestCount(point));

    public Task<PayloadBundle> AddTormentDiceTest() => RunTest(game => game.Unpack(TormentScrollDice.CreateRandom()));

    /// <summary>
    /// Gives the scroll, so that the entrance's picker offers it for the next Hell run, and puts it on the run under
    /// way, whose later fights are then played under it.
    /// </summary>
    public Task<PayloadBundle> SetRandomTormentScrollTest(int level) =>
        RunTest(
            game =>
            {
                var scroll = new TormentScrollDice(level, level).Cast(RandomGenerator.CreateRandom());
                // The same scroll object goes into the bag and onto the run, and the run gets it
                // whatever TryAddItem answers.
                game.TryAddItem(scroll, ItemState.Bag);
                game.Dungeon.SetTormentScrollTest(scroll);
            },
            level is >= 1 and <= TormentScroll.MaxLevel
        );

    public Task<PayloadBundle> CompleteChaosOfTowerRoomTest(int stage, int point) =>
        RunTest(game => game.FinishTowerAtOnce(stage, point));

    public Task<PayloadBundle> AddCoreBox() => RunTest(game => game.Unpack(new CustomItem(CustomItemCode.CoreBox, 1)));

    /// <summary>
    /// Zone and count are checked before the guild is touched, so a false answer can come from
    /// either check or from AddTestPoints itself. AskLive saves the world afterwards, which stores
    /// the points.
    /// </summary>
    public Task<bool> AddGuildPointTest(int point) =>
        AskLive(live =>
            live.Game.User.IsTestZone && IsModestCount(point) && world.Guilds.AddTestPoints(live.World, point)
        );

    /// <summary>
    /// Shares EndTestBuff with RemoveGuildBuffTest; only atOnce differs, false here and true there.
    /// </summary>
    public Task<bool> ShutdownGuildBuffInMinuteTest(string code) =>
        AskLive(live => live.Game.User.IsTestZone && world.Guilds.EndTestBuff(live.World, code, atOnce: false));

    public Task<bool> RemoveGuildBuffTest(string code) =>
        AskLive(live => live.Game.User.IsTestZone && world.Guilds.EndTestBuff(live.World, code, atOnce: true));

    /// <summary>The guild list, or given a word the search, read the plainest way: a floor to measure the real ones by.</summary>
    public Task<List<Guild>> PlainListGuildTest(string keyword) =>
        Ask(game => game.User.IsTestZone ? Guilds.PlainListed(game.User.Server, keyword) : []);

    /// <summary>A guild line said the plainest way: a floor to measure the real one by.</summary>
    public Task<UserBlock> PlainChatTest(ChannelType channelType, string message, string? guildId) =>
        Ask(game => world.Chat.SayPlainly(game, channelType, message, guildId));

    /// <summary>
    /// Ask calls GetBoard before the work, so a settlement that is due because the day has turned
    /// comes before the forced one.
    /// </summary>
    public Task<bool> NextSeason() => AskTest(world.Seasons.SettleNow);

    /// <summary>Only the guild rankings count months.</summary>
    public Task<bool> NextMonth() => Answer(false);

    /// <summary>
    /// The shares go only to the server's log; the caller learns no more than whether the zone
    /// allowed the run.
    /// </summary>
    public Task<bool> SimulateSecretBox() =>
        AskTest(() => log.LogInformation("Secret box: {Shares}", TestRequests.SimulateSecretBoxes()));

    public Task<PayloadBundle> ScoreGuideMission(ScoreType scoreType, int scoreValue1, int scoreValue2) =>
        RunTest(game => game.AddGuideMissionScore(scoreType, scoreValue1, scoreValue2));

    public Task<PayloadBundle> ClearGuideMissionTest() => RunTest(game => game.CompleteGuideMission());

    public Task<PayloadBundle> ForceClearGuideMissionTest() => RunTest(game => game.ForceCompleteGuideMission());

    public Task<PayloadBundle> OpenDefenseStageTest() => RunTest(game => game.OpenDefenseStageTest());

    public Task<PayloadBundle> GetEnergyTest() => RunTest(game => game.GetEnergyTest());

    public Task<PayloadBundle> ResetAuraTest() => RunTest(game => game.ResetAuraTest());

    public Task<PayloadBundle> AuraGetTest(string aura) => RunTest(game => game.AuraGetTest(aura));

    public Task<bool> ForceChaosOfTowerValueChangeTest(int portalCount, int groupIndex) =>
        Ask(game => game.User.IsTestZone && world.Seasons.TryChangeTower(portalCount, groupIndex));

    public Task<PayloadBundle> ForceAllCoreMaxLevelTest() => RunTest(game => game.MaxEveryCore());

    /// <summary>
    /// Both ends count: 1 and 1000 pass, 0 and 1001 fail.
    /// </summary>
    private static bool IsModestCount(int count) => count is >= 1 and <= MaxTestCount;

    /// <summary>
    /// Compares with both bounds rather than taking the absolute value, because TimeSpan.Duration
    /// throws for TimeSpan.MinValue.
    /// </summary>
    private static bool IsModestShift(TimeSpan shift) => -MaxTimeShift <= shift && shift <= MaxTimeShift;

    /// <summary>
    /// The caller's name must be handed on to Run explicitly: left out, Run would fill in "RunTest"
    /// and every bundle from here would carry that name. isValid is already computed when this is
    /// entered, so it can depend on the arguments but not on the game.
    /// </summary>
    private Task<PayloadBundle> RunTest(
        Action<Game> operation,
        bool isValid = true,
        [CallerMemberName] string method = ""
    ) =>
        Run(
            game =>
            {
                // The check sits inside the operation, so a refused call still passes through Run
                // and gets its bundle under the method's name. Operate skips this whole block when
                // the arguments were malformed.
                if (isValid && game.User.IsTestZone)
                {
                    operation(game);
                }
            },
            method
        );

    /// <summary>
    /// True means that the zone allowed the work and that it ended without an exception; what the
    /// work achieved is not reported.
    /// </summary>
    private Task<bool> AskTest(Action work) =>
        Ask(game =>
        {
            if (game.User.IsTestZone)
            {
                // Runs within Ask, so what it writes to the world is saved before the answer goes
                // out.
                work();
            }

            return game.User.IsTestZone;
        });
}
