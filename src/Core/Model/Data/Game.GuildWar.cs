using Vantrel.Model.Base;
using Vantrel.Model.Data.Festivals;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Castable;
using Vantrel.Model.Item.Currency;

namespace Vantrel.Model.Data;

// What a member spends and uses in a guild war beside the battles: the sure win and the pieces.
public sealed partial class Game
{
    /// <summary>The symbols that a sure win costs.</summary>
    public const int SureWinSymbols = 3;

    /// <summary>The key that a piece of Talaria adds to <see cref="GuildWarBuffs"/>: the order of attack no longer binds.</summary>
    public const string TalariaBuff = nameof(PieceOfTalaria);

    private const int GuildPassPointsPerPiece = 100;

    // The guild festival's tasks that each piece counts for.
    private const int TalariaTask = 1;
    private const int BlessingTask = 2;
    private const int ConquestTask = 3;

    /// <summary>One sure win a day.</summary>
    public static readonly TimeSpan SureWinRest = TimeSpan.FromDays(1);

    public bool IsSureWinReady(DateTime now) => now - GuildWarForceWinTime >= SureWinRest;

    /// <summary>Whether the player holds that many symbols in a war's season, counting those that its start will grant.</summary>
    public bool HasSymbolsOfConquest(int season, int count) =>
        (LastGuildWarSeason == season ? GetCurrencyCount<SymbolOfConquest>() : SymbolsOfConquestPerSeason) >= count;

    /// <summary>Whether a piece of Talaria frees the order of attack in a war's season.</summary>
    public bool IsAttackOrderFree(int season) => LastGuildWarSeason == season && GuildWarBuffs.Contains(TalariaBuff);

    /// <summary>Pays for a sure win and starts the day until the next.</summary>
    public bool PaySureWin(DateTime now)
    {
        RefreshGuildWarSeason();
        if (!IsSureWinReady(now) || !TryPay(new SymbolOfConquest(SureWinSymbols)))
        {
            return false;
        }

        GuildWarForceWinTime = now;
        return true;
    }

    /// <summary>
    /// Uses one piece: a piece of conquest becomes a symbol of conquest, a piece of Talaria frees the order of
    /// attack for this war, a piece of blessing brings one fallen attacker back, drawn at random. False, with
    /// nothing changed, for any other item and for a piece that would do nothing.
    /// </summary>
    public bool UseGuildCurrencyItem(ICurrencyItem item)
    {
        RefreshGuildWarSeason();
        int task;
        switch (item)
        {
            case PieceOfConquest when TryPay(new PieceOfConquest(1)):
                Grant(new SymbolOfConquest(1));
                task = ConquestTask;
                break;
            case PieceOfTalaria when !GuildWarBuffs.Contains(TalariaBuff) && TryPay(new PieceOfTalaria(1)):
                GuildWarBuffs.Add(TalariaBuff);
                task = TalariaTask;
                break;
            case PieceOfBlessing when DeadHeroInfos.Count > 0 && TryPay(new PieceOfBlessing(1)):
                var code = DeadHeroInfos[RandomGenerator.CreateRandom().Next(DeadHeroInfos.Count)];
                DeadHeroInfos.Remove(code);
                GetHeroInfo(DungeonType.GuildWarOffense, code)?.SetDeckState(DeckState.Pile);
                task = BlessingTask;
                break;
            default:
                return false;
        }

        AddScore(ScoreType.GuildPassPoint, Dungeon.Difficult, GuildPassPointsPerPiece);
        Festival.AddFestivalPoint(this, FestivalType.Guild, task, 1);
        return true;
    }
}

// The guild war's market: its limits are the player's, its honour the guild's.
public sealed partial class Game
{
    /// <summary>How many stash rows the war's market sells to one player.</summary>
    public const int MaxGuildStashPurchases = 20;

    /// <summary>The key of the torment scroll in the war's market, and of the time it was last bought.</summary>
    public const string GuildStoreScrollKey = "TormentScroll";

    /// <summary>A torment scroll of the war's market once a day.</summary>
    public static readonly TimeSpan GuildStoreScrollRest = TimeSpan.FromDays(1);

    /// <summary>
    /// Buys a product of the guild war's market. Pieces for the war are refused while <paramref name="arePiecesLocked"/>;
    /// guild honour is paid through <paramref name="spendHonor"/>, which says whether the member had enough. A secret
    /// box comes out of the market's stock of secret boxes and is opened at once. False, with nothing changed, when
    /// the purchase is refused.
    /// </summary>
    public bool BuyGuildStoreProduct(string key, bool arePiecesLocked, Func<long, bool> spendHonor)
    {
        if (
            !DataBase.Instance.GuildStoreProducts.TryGetValue(key, out var product)
            || product.IsSoldOut
            || product.CostItem is not { } cost
            || IsRefusedInGuildStore(key, product.SaleItem, arePiecesLocked)
        )
        {
            return false;
        }

        var isPaid = cost is GuildHonor honor ? spendHonor(honor.Count) : TryPay(cost);
        if (!isPaid)
        {
            return false;
        }

        switch (product.SaleItem)
        {
            case CustomItem { Code: CustomItemCode.SecretBox }:
                TryConsumeMarketProduct(MarketProducts[MarketProductCode.secret_box]);
                AddFestivalPoint(FestivalType.Guild, RestoreFestivalBehavior.SecretBoxTask, 1);
                UseSecretBox();
                break;
            case var goods:
                GrantAll(goods.UnpackSaleItem(DefaultCaster));
                break;
        }

        GuildWarProducts[key] = GuildWarProducts.GetValueOrDefault(key) + 1;
        if (product.SaleItem is TormentScrollDice)
        {
            GuildWarProductTime[GuildStoreScrollKey] = Clock.UtcNow;
        }

        return true;
    }

    private bool IsRefusedInGuildStore(string key, IItem goods, bool arePiecesLocked) =>
        goods switch
        {
            CustomItem { Code: CustomItemCode.Stash } => GuildWarProducts.GetValueOrDefault(key)
                >= MaxGuildStashPurchases,
            CustomItem { Code: CustomItemCode.SecretBox } => !MarketProducts.TryGetValue(
                MarketProductCode.secret_box,
                out var boxes
            ) || !boxes.EnableBuyProduct(this),
            TormentScrollDice => TormentScrolls.Count >= GetTormentScrollMaxCount()
                || Clock.UtcNow < GuildWarProductTime.GetValueOrDefault(GuildStoreScrollKey) + GuildStoreScrollRest,
            Skin skin => SkinCodes.Contains(skin.Key),
            PieceOfBlessing or PieceOfConquest or PieceOfNepenthes or PieceOfTalaria => arePiecesLocked,
            _ => false,
        };
}
