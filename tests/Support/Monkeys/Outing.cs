using Vantrel.Model.Dungeons;
using Vantrel.Tests.Support.Driving;
using Vantrel.Tests.Support.Serving;

namespace Vantrel.Tests.Support.Monkeys;

/// <summary>One start of the game with a monkey at the controls. The seed also says as which player.</summary>
public static class Outing
{
    static readonly Account Veteran = Account.RichRun;

    /// <summary>Null stands for the very first start, with no account at all.</summary>
    static readonly Account?[] Players =
    [
        Veteran,
        Account.New with
        {
            HasTutorials = true,
            IsTestZone = false,
        },
        Account.Rich,
        Veteran with
        {
            Room = RoomHiddenType.Merchant,
            IsTestZone = false,
        },
        null,
        Veteran with
        {
            Room = RoomHiddenType.Unknown,
            Difficulty = 2,
            HasTutorials = true,
        },
        RoomAccounts.FullBag,
        Veteran with
        {
            Room = RoomHiddenType.Honor,
            Floor = 8,
        },
        Account.Rich with
        {
            HasTutorials = true,
            IsTestZone = false,
        },
        RoomAccounts.Doomed(difficulty: 3),
        Veteran with
        {
            Room = RoomHiddenType.Boss,
            Floor = 3,
        },
        RoomAccounts.Conqueror,
    ];

    public static void Play(int seed, int actions, MonkeyReport report, string language = "en", string? pictures = null)
    {
        using var game = new GameDriver(language) { PictureFolder = pictures };
        if (Players[(uint)seed % Players.Length] is { } player)
            game.Play(player);
        else
            game.Launch();
        new Monkey(game, seed, report).Play(actions);
    }
}
