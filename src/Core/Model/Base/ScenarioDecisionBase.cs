using Vantrel.Model.Dungeons;
using Vantrel.Model.Item;

namespace Vantrel.Model.Base;

/// <summary>A scene of a scripted event.</summary>
public sealed class ScenarioDecisionBase : CodedRecord, IDecisionBase
{
    public const int AnyAct = 0;

    /// <summary>The act of the merchant who opens a run on the higher difficulties.</summary>
    public const int OpeningAct = -1;

    /// <summary>The act of a scene that no room draws: test rooms open it by its code.</summary>
    public const int UndrawnAct = -2;

    public int Act { get; init; }
    public RoomHiddenType Type { get; init; }

    /// <summary>The character of the event, which names its pictures and, for a merchant, the kind of shop.</summary>
    public string Group { get; init; } = "";
    public string ParentCode { get; init; } = "";
    public string Title { get; init; } = "";
    public ICurrencyItem? CostItem { get; set; }
    public string Name { get; init; } = "";
    public List<Content> Contents { get; init; } = [];

    public bool IsRoot(int act, RoomHiddenType type) =>
        (Act == act || (Act == AnyAct && act >= 0)) && Type == type && string.IsNullOrEmpty(ParentCode);

    /// <summary>One line of speech or narration.</summary>
    public sealed class Content
    {
        public bool IsSpeaking { get; init; }
        public bool IsSkippable { get; init; }
        public string Text { get; init; } = "";
    }
}
