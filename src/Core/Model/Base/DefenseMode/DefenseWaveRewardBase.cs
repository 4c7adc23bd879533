/*
 * Lists the amounts granted for one stage and wave, found by a key made from both.
 */
namespace Vantrel.Model.Base.DefenseMode;

/// <summary>The reward for reaching a wave of a stage.</summary>
public sealed class DefenseWaveRewardBase : IKey
{
    public int Stage { get; set; }
    public int Wave { get; set; }
    public int DefenseGold { get; set; }
    public int Ticket { get; set; }
    public int Box { get; set; }
    public int Diamond { get; set; }

    public string Key => GetKey(Stage, Wave);

    /// <summary>
    /// Shared with Key, so lookups and records format alike.
    /// </summary>
    public static string GetKey(int stage, int wave) => $"DefenseWaveRewardBase_{stage}_{wave}";
}
