using Vantrel.DefenseMode.Fields;
using Vantrel.DefenseMode.Hud;
using Vantrel.DefenseMode.Matches;
using Vantrel.Framework.Resources;
using Client = Vantrel.Connection.Client;

namespace Vantrel.Tests.Defense;

/// <summary>How the tests enter a defense match and play it, as a player would with taps.</summary>
static class MatchPlay
{
    /// <summary>Pays for a stage as the lobby does and opens the battle scene for it.</summary>
    public static GameManager EnterStage(this GameDriver game, int stage, int seed = 1)
    {
        var bundle = game.Call(hub => hub.EnterDefenseStage(stage));
        Assert.NotNull(bundle);
        GameRandom.Seed(seed);
        GameManager.Stage = stage;
        game.OpenScene(ScenePath.DefenseBattle);
        return game.WaitFor<GameManager>();
    }

    public static GameDriver WaitForBattle(this GameDriver game) =>
        game.WaitUntil(() => GameManager.Instance?.BattleState == BattleState.Battle, "the battle to start", 10);

    /// <summary>Taps the summon button while the gold lasts and a slot is free.</summary>
    public static GameDriver SummonAll(this GameDriver game, int most = 40)
    {
        var match = GameManager.Instance!;
        for (
            var i = 0;
            i < most
                && match.Gold >= match.SummonPrice
                && match.HeroCount < match.MaxHeroCount
                && match.Map.TryGetHeroSlot("", 1, out _);
            i++
        )
            game.Tap(game.Locate("buttonSummon")).Wait(0.05);
        return game;
    }

    /// <summary>Merges every full stack of grades 1 to 3, through the hero tool.</summary>
    public static GameDriver MergeAll(this GameDriver game)
    {
        var map = GameManager.Instance!.Map;
        foreach (var slot in map.HeroSlots.Where(slot => slot.Count == 3 && slot.Grade <= 3).ToList())
        {
            if (slot.Count != 3)
                continue;
            game.TapAt(Camera.WorldToScreen(slot.Position)).Wait(0.1);
            var tool = game.WaitFor<DefenseHeroToolView>(2);
            game.Tap(tool.SynthesisButton.Object).Wait(0.1);
        }
        return game;
    }

    /// <summary>Buys a level of the cheapest track the match's gold and soul cover, once the field is full.</summary>
    public static GameDriver UpgradeWhenRich(this GameDriver game)
    {
        var match = GameManager.Instance!;
        if (match.HeroCount < match.MaxHeroCount && match.Map.TryGetHeroSlot("", 1, out _))
            return game;
        foreach (var track in match.EnforceManager.GetEnforceInfos())
        {
            if (track.CanGradeLevelUp())
                game.Run(() => track.TryGradeLevelUp());
        }
        return game;
    }

    public static int Energy => (int)Client.Game.GetCurrencyCount<Vantrel.Model.Item.Currency.DefenseEnergy>();
}
