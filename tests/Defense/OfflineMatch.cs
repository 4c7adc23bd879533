using Vantrel.Content;
using Vantrel.DefenseMode.Fields;
using Vantrel.DefenseMode.Matches;
using Vantrel.Framework.Resources;

namespace Vantrel.Tests.Defense;

/// <summary>
/// A match with no server and no player: the game's own static data, a seeded random source, and a report that
/// is answered at once. For the rules that do not need the player's document.
/// </summary>
public sealed class OfflineMatch : IDisposable
{
    public OfflineMatch(int stage = 1, int seed = 1)
    {
        try
        {
            Game.OpenCanvas();
            Game.Run(() => Vantrel.Model.DataBase.Initialize(Data.Value));
            GameRandom.Seed(seed);
            GameManager.Stage = stage;
            Game.OpenScene(ScenePath.DefenseBattle);
            Match = Game.WaitFor<GameManager>();
            Match.Report = figures => Task.FromResult<Vantrel.Model.Data.Payloads.PayloadBundle?>(null);
        }
        catch
        {
            Game.Dispose();
            throw;
        }
    }

    static readonly Lazy<Vantrel.Model.DataBase> Data = new(GameData.Build);

    public GameDriver Game { get; } = new();
    public GameManager Match { get; }
    public Map Map => Match.Map;

    public void Dispose() => Game.Dispose();

    public OfflineMatch UntilBattle()
    {
        Game.WaitForBattle();
        return this;
    }

    /// <summary>Puts a hero of a code on the field as a summon would, without paying.</summary>
    public OfflineMatch Add(string code, int grade, int times = 1)
    {
        for (var i = 0; i < times; i++)
            Game.Run(() => Assert.True(Match.TryAddHero(code, grade)));
        return this;
    }
}
