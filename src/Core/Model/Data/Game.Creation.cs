using Vantrel.Common.Serialization;
using Vantrel.Model.Base;
using Vantrel.Model.Battle.Spawners;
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
    /// Zips a new player's document and reads it back on a pool thread, once a process, and learns the members of every
    /// other kind that a document may hold, so that the first real document does not also wait for the serializer to
    /// learn its types. That works on the installed static data and the process's own clock, seeds and events, and so
    /// touches nothing that the caller has put in force for itself.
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

    /// <summary>Whether a named kind is one that a player's document can hold, as against one of the static data.</summary>
    internal static bool IsKindInDocuments(Type kind) =>
        kind.IsAssignableTo(typeof(IPayloader))
        || kind.IsAssignableTo(typeof(IItem))
        || kind.IsAssignableTo(typeof(ISpawner))
        || kind.IsAssignableTo(typeof(IJsonBinder));

    private static Task StartPreparingSerializer()
    {
        using (ExecutionContext.SuppressFlow())
        {
            return Task.Run(() =>
            {
                using var events = PayloadEventPublisherSettings.Isolate();
                try
                {
                    // Read as a stored or sent document is, object by object as it comes.
                    CoreZip.UnzipDocument<Game>(CoreZip.Zip(CreateGame()));

                    // A new player has no run, no rooms and few items; a returning player's document has them all.
                    foreach (var kind in ModelJson.Binder.KnownTypes.Where(IsKindInDocuments))
                    {
                        ModelJson.Settings.ContractResolver!.ResolveContract(kind);
                    }
                }
                catch (Exception)
                {
                    // Only time is lost: whatever fails here fails again, and is reported, where a document is read.
                }
            });
        }
    }
}
