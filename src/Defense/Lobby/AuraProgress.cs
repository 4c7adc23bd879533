using Vantrel.DefenseMode.Framework;
using Vantrel.Model.Base.DefenseMode;
using Vantrel.Model.Data;
using Vantrel.Model.Item.Currency;

namespace Vantrel.DefenseMode.Lobby;

/// <summary>
/// Where the player stands with one aura: its level, the copies held, the defense gold held, and what the next level
/// takes (nothing at the table's last level).
/// </summary>
public readonly record struct AuraProgress(int Level, long Stock, long Gold, int Need, int Price)
{
    public const string LevelKeyPrefix = "DefenseAuraLevelBase_";

    /// <summary>The next level can be bought: it takes copies, and the copies and the gold are there.</summary>
    public bool IsReady => Need >= 1 && Stock >= Need && Gold >= Price;

    public static AuraProgress Of(Game game, DefenseAuraBase aura)
    {
        var level = game.Defense.Auras.TryGetValue(aura.Code, out var owned) ? owned : 0;
        var stock = game.Currencies.TryGetValue(aura.Code, out var copies) ? copies.Count : 0;
        var next = DatabaseManager.Data.DefenseAuraLevelBases.GetValueOrDefault(LevelKeyPrefix + (level + 1));
        return new AuraProgress(
            level,
            stock,
            game.GetCurrencyCount<DefenseGold>(),
            next?.NeedCount ?? 0,
            next?.NeedGold ?? 0
        );
    }

    /// <summary>Whether any aura, in table order, can be levelled now.</summary>
    public static bool AnyReady(Game game) =>
        DatabaseManager.Data.DefenseAuraBases.Values.Any(aura => Of(game, aura).IsReady);
}
