using System.Diagnostics.CodeAnalysis;
using Vantrel.Model.Base;
using Vantrel.Model.Data;
using Vantrel.Nodes;

namespace Vantrel.Model;

public sealed partial class DataBase
{
    public static IEntityBase GetEntityBase(string code) =>
        Instance.EntityBases.GetValueOrDefault(code) ?? throw NotFound("EntityBase", code);

    public static T GetEntityBase<T>(string code)
        where T : class, IEntityBase =>
        GetEntityBase(code) as T ?? throw new KeyNotFoundException($"[DataBase] {code} Is Not {typeof(T).Name}");

    public static IEnumerable<T> GetEntityBases<T>()
        where T : IEntityBase => Instance.EntityBases.Values.OfType<T>();

    public static EquipBase GetEquipBase(string code) =>
        Instance.EquipBases.GetValueOrDefault(code) ?? throw NotFound(nameof(EquipBase), code);

    public static bool TryGetAttributeBase(string type, [NotNullWhen(true)] out EquipAttributeBase? attributeBase) =>
        Instance.EquipAttributeBasesByType.TryGetValue(type, out attributeBase);

    public static EquipAttributeBase? GetAttributeBase(string type) =>
        Instance.EquipAttributeBasesByType.GetValueOrDefault(type);

    public GateBase GetGate(Feature feature) =>
        GateBases.GetValueOrDefault(feature) ?? throw NotFound(nameof(GateBase), feature.ToString());

    /// <summary>The pass whose gold track is the given quest type, if any.</summary>
    public PassBase? FindPassOfGoldTrack(QuestType track) =>
        PassBases.Values.FirstOrDefault(pass => pass.GoldTrack == track);

    /// <summary>A step that stamps when a time-limited offer opened, rather than a tutorial the player sees.</summary>
    public bool OpensOffer(TutorialCode code) =>
        MarketProductBases.Values.Any(product => product.IsTutorialProduct && product.TutorialCode == code);

    public static NodeBoard GetNodeBoard(string code) =>
        Instance.NodeBoards.GetValueOrDefault(code) ?? throw NotFound(nameof(NodeBoard), code);

    public static T GetDecisionBase<T>(string code)
        where T : class, IDecisionBase =>
        Instance.DecisionBases.GetValueOrDefault(code) as T ?? throw NotFound(nameof(IDecisionBase), code);

    public static IEnumerable<IDecisionBase> GetChildrenDecisionBases(string parentCode) =>
        Instance.DecisionBases.Values.Where(decision => decision.ParentCode == parentCode);

    public static IDecisionBase? GetParentDecisionBase(string? parentCode) =>
        Instance.DecisionBases.Values.FirstOrDefault(decision => decision.Code == parentCode);

    /// <summary>The record of the stage, or of the nearest stage that exists.</summary>
    public static StageBase GetStageBase(int stage) => Instance.StageBaseList[Math.Clamp(stage, 1, MaxStage) - 1];

    /// <summary>The record of the difficulty, or of the nearest one that can be played.</summary>
    public static DifficultyInfo GetDifficultyInfo(int difficulty) =>
        Instance.DifficultyInfos[Math.Clamp(difficulty, DifficultyInfo.Normal, DifficultyInfo.Hardcore)];

    /// <summary>The first tier of the difficulty that covers the place or the percentile, whatever its rank type.</summary>
    public static RankBase? GetRankBase(int difficult, long rank, float rankPercent) =>
        Instance
            .RankBases.Values.Where(tier => tier.Difficult == difficult)
            .OrderBy(tier => tier.Order)
            .FirstOrDefault(tier => (rank >= 1 && rank <= tier.Rank) || (double)rankPercent <= tier.RankPercent);

    public static RankBase? GetRankBase(IRanker ranker) =>
        GetRankBase(ranker.Difficult, ranker.Rank, ranker.RankPercent);

    private static KeyNotFoundException NotFound(string record, string code) =>
        new($"[DataBase] Not Found {record} Code {code}");
}
