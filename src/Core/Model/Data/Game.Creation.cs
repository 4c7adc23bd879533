using Vantrel.Model.Base;
using Vantrel.Model.Data.Payloads;
using Vantrel.Model.Dungeons;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Currency;
using Vantrel.Model.Item.Storable;

namespace Vantrel.Model.Data;

public sealed partial class Game
{
    private const int StartDiamonds = 300;
    private const int StartMoonStones = 3;
    private const int StartTimeWarpPotions = 30;

    private static readonly string[] StarterHeroCodes =
    [
        "Misterious",
        "Shine",
        "Lunella",
        "Khaladria",
        "Magnus",
        "Tanya",
        "Kyle",
        "Zephyr",
        "Iris",
        "Estelle",
        "Scar",
        "Olivia",
        "Ashkern",
        "Groll",
    ];

    private static readonly RoomHiddenType[] StartRoomPriorities =
    [
        RoomHiddenType.Hero,
        RoomHiddenType.Honor,
        RoomHiddenType.Merchant,
        RoomHiddenType.Unknown,
        RoomHiddenType.Challenge,
        RoomHiddenType.Normal,
    ];

    private static readonly Lazy<Task> SerializerPreparing = new(StartPreparingSerializer);

    /// <summary>
    /// Zips a new player's document and reads it back on a pool thread, once a process, so that the first real
    /// document does not also wait for the serializer to learn its types. That works on the installed static data and
    /// the process's own clock, seeds and events, and so touches nothing that the caller has put in force for itself.
    /// </summary>
    public static void PrepareSerializerInBackground() => _ = SerializerPreparing.Value;

    /// <summary>The document of a new player.</summary>
    public static Game CreateGame()
    {
        var game = new Game();
        game.Grant(new Diamond(StartDiamonds));
        game.Grant(new MoonStone(StartMoonStones));
        game.AddStorableItem(new Potion(TimeWarpPotionCode, StartTimeWarpPotions), ItemState.Bag);
        game.ProfileIconCodes.AddRange(StarterHeroCodes);
        foreach (var heroBase in DataBase.GetEntityBases<HeroBase>())
        {
            game.AddNewHero(heroBase.Code, StarterHeroCodes.Contains(heroBase.Code) ? 1 : 0);
        }

        game.Dungeon.RoomPriorityTypes.AddRange(StartRoomPriorities);
        AddNewArtifacts(game);
        AddNewDefense(game);
        game.CloseDungeon();
        game.MigrationData();
        return game;
    }

    private void AddNewHero(string code, int grade)
    {
        HeroInfos.Set(new HeroInfo(DungeonType.Stage, code, grade));
        foreach (var type in MirroredTypes)
        {
            AddExtraDungeonHero(type, code, grade, DeckState.Pile);
        }
    }

    private void AddExtraDungeonHero(DungeonType type, string code, int grade, DeckState state)
    {
        var info = new HeroInfo(type, code, grade);
        info.SetDeckState(state);
        info.Hero.LevelUp(Hero.LevelMax);
        HeroInfos.Set(info);
    }

    private static Task StartPreparingSerializer()
    {
        using (ExecutionContext.SuppressFlow())
        {
            return Task.Run(() =>
            {
                using var events = PayloadEventPublisherSettings.Isolate();
                try
                {
                    CoreZip.Unzip<Game>(CoreZip.Zip(CreateGame()));
                }
                catch (Exception)
                {
                    // Only time is lost: whatever fails here fails again, and is reported, where a document is read.
                }
            });
        }
    }
}
