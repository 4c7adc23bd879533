/*
 * Carries the data of one skill, set at creation and without logic of its own.
 */
using Vantrel.Model.Battle;

namespace Vantrel.Model.Base;

/// <summary>A skill and the behaviour boards that run it.</summary>
public sealed class SkillBase : CodedRecord
{
    public string ResourceCode { get; init; } = "";
    public SkillType Type { get; init; }
    /// <summary>
    /// Empty rather than null when a record leaves it out.
    /// </summary>
    public List<string> NodeBoardCodes { get; init; } = [];
    public Element Element { get; init; }
    public Fixed Power { get; init; }
    public string Name { get; init; } = "";
    public string Description { get; init; } = "";
    public Fixed CastDelay { get; init; }
    public Fixed CoolMax { get; init; }
}
