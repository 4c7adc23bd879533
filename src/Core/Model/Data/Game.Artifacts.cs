/*
 * Handles a player's artifacts and the box of equipment that is melted for orichalcum. Boxing,
 * equipping, melting and enchanting do nothing while the artifact feature is closed. Equipment
 * joins the box through its item state, and DisassembleArtifactBox later collects it by that
 * state.
 */
using Vantrel.Model.Base;
using Vantrel.Model.Helper;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Artifacts;
using Vantrel.Model.Item.Currency;
using Vantrel.Model.Item.Storable;

namespace Vantrel.Model.Data;

public sealed partial class Game
{
    public const int OrichalcumPerEgoDigest = 100;

    private const int TimeStonesPerEgoDigest = 200_000;
    private const int TimeStonesPerOrichalcum = 1000;

    /// <summary>For each artifact slot, the torment level that opens it.</summary>
    public static IReadOnlyList<int> ArtifactSlotTormentLevels { get; } = [0, 20, 25];

    private bool AreArtifactsUnlocked => IsOpen(Feature.Artifact);

    /// <summary>
    /// Appends one artifact per enum value without looking for existing ones, so it belongs in the
    /// setup of a new game; lookups by type take the first match.
    /// </summary>
    public static void AddNewArtifacts(Game game) =>
        game.Artifacts.AddRange(Enum.GetValues<ArtifactType>().Select(type => new Artifact(type)));

    /// <summary>What digesting equipment of that worth in time stones yields.</summary>
    public static Orichalcum GetDigestionReward(long worth, long egoDigests) =>
        new((worth / TimeStonesPerOrichalcum) + (egoDigests * OrichalcumPerEgoDigest));

    public List<Artifact> GetArtifacts() => [.. Artifacts];

    /// <summary>
    /// With levels 0, 20 and 25, a top clear of 22 opens two slots.
    /// </summary>
    public int GetArtifactSlotCount() =>
        ArtifactSlotTormentLevels.Count(level => level <= Statistics.TopClearTormentLevel);

    public void PutArtifactBoxEquip(IEnumerable<string> itemKeys)
    {
        if (!AreArtifactsUnlocked)
        {
            return;
        }

        // Keys already in the box are filtered out first, so they do not use up the room that Take
        // leaves. A full box gives Take zero and nothing moves.
        var newcomers = GetEntries(itemKeys)
            .Where(entry => entry.Item is Equip && !entry.HasState(ItemState.ArtifactBox));
        foreach (var entry in newcomers.Take(DataBase.ArtifactBoxCount - CountItems(ItemState.ArtifactBox)))
        {
            entry.PutInArtifactBox();
        }
    }

    public void OutArtifactBoxEquip(IEnumerable<string> itemKeys)
    {
        if (!AreArtifactsUnlocked)
        {
            return;
        }

        foreach (var entry in GetEntries(itemKeys))
        {
            entry.PutOutArtifactBox();
        }
    }

    /// <summary>Equips the first of the types that the open slots hold, and nothing else.</summary>
    public void EquipArtifact(IEnumerable<ArtifactType> artifactTypes)
    {
        if (!AreArtifactsUnlocked)
        {
            return;
        }

        // Clearing first makes the given types the whole equipped set; an empty sequence just
        // unequips everything.
        UnEquipArtifact();
        foreach (var type in artifactTypes.Take(GetArtifactSlotCount()))
        {
            Artifacts.First(artifact => artifact.Type == type).Equip();
        }
    }

    public void UnEquipArtifact()
    {
        foreach (var artifact in Artifacts.Where(artifact => artifact.Equipped))
        {
            artifact.Unequip();
        }
    }

    /// <summary>Melts the box's equipment into orichalcum, for time stones; ego digests add to the yield.</summary>
    public void DisassembleArtifactBox(long egoDigestCount)
    {
        var equips = GetItems<Equip>(ItemState.ArtifactBox);
        // The amount is both the price in time stones and the worth that the yield is computed
        // from, so it is taken before the equipment is gone.
        long need = ArtifactHelper.GetNeedTimeStoneAmount(equips);
        if (
            !AreArtifactsUnlocked
            || equips.Count == 0
            || GetCurrencyCount<EgoDigest>() < egoDigestCount
            || GetCurrencyCount<TimeStone>() < need
        )
        {
            return;
        }

        // One digest counts per 200,000 time stones: a need of 450,000 accepts 2 of 5 offered, and
        // the yield is 450 + 2 * 100 = 650. The player must still own all 5 to pass the check
        // above.
        var digests = Math.Clamp(egoDigestCount, 0, need / TimeStonesPerEgoDigest);
        TryPay(new EgoDigest(digests));
        equips.ForEach(equip => DisassembleEquip(equip, includesReward: false));
        TryPay(new TimeStone(need));
        Grant(GetDigestionReward(need, digests));
    }

    /// <summary>Raises an artifact by <paramref name="level"/> levels, or as many as are left below the top.</summary>
    public void EnchantArtifact(ArtifactType artifactType, int level)
    {
        if (
            !AreArtifactsUnlocked
            || Artifacts.FirstOrDefault(artifact => artifact.Type == artifactType) is not { } target
        )
        {
            return;
        }

        // Three levels below the top, a request for 10 gains 3. A negative request gains none.
        var gained = Math.Clamp(level, 0, Artifact.MaxLevel - target.Level);
        var price = target.GetNextLevelPrice(gained);
        // An empty price stops here, so no level is gained without a payment.
        if (price.Count > 0 && TryPay(price))
        {
            target.LevelUp(gained);
        }
    }

    /// <summary>
    /// Unknown keys are skipped rather than failing in the indexer.
    /// </summary>
    private IEnumerable<ItemInfo> GetEntries(IEnumerable<string> keys) =>
        keys.Where(ItemInfos.ContainsKey).Select(key => ItemInfos[key]);
}
