/*
 * Adds the defense mode's constants and lookup tables to the shared database class. The tables
 * hold base records by string key and start out empty, so a lookup by index throws until they are
 * filled.
 */
using Vantrel.Model.Base.DefenseMode;

namespace Vantrel.Model;

public sealed partial class DataBase
{
    public const int DefenseMaxDefenseEnergy = 30;
    public const int DefenseMonsterKillDiamond = 2;
    public const int DefenseStageEnterCost = 15;

    /// <summary>
    /// The setters are public, so a table can be replaced whole; code that kept the earlier
    /// dictionary does not see the new one.
    /// </summary>
    public Dictionary<string, DefenseEnforceBase> DefenseEnforceBases { get; set; } = [];
    public Dictionary<string, DefenseHeroBase> DefenseHeroBases { get; set; } = [];
    public Dictionary<string, DefenseMonsterChallengeBase> DefenseMonsterChallengeBases { get; set; } = [];
    public Dictionary<string, DefenseSkillBase> DefenseSkillBases { get; set; } = [];
    public Dictionary<string, DefenseSystemBase> DefenseSystemBases { get; set; } = [];
    public Dictionary<string, DefenseWaveBase> DefenseWaveBases { get; set; } = [];
    public Dictionary<string, DefenseMythBase> DefenseMythBases { get; set; } = [];
    public Dictionary<string, DefenseAuraBase> DefenseAuraBases { get; set; } = [];
    public Dictionary<string, DefenseAuraLevelBase> DefenseAuraLevelBases { get; set; } = [];
    public Dictionary<string, DefenseWaveRewardBase> DefenseWaveRewardBases { get; set; } = [];
}
