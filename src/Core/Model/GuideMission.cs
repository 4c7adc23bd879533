using System.Diagnostics.CodeAnalysis;
using Vantrel.Model.Base;
using Vantrel.Model.Data.Payloads;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Dices;

namespace Vantrel.Model;

/// <summary>The player's way through the guide missions, which are completed in order, tab by tab.</summary>
public sealed class GuideMission : ObjectPayloader<GuideMission>
{
    /// <summary>The score of a slot whose reward has been taken.</summary>
    public const int Completed = -1;

    public int CurrentTab
    {
        get => GetProperty<int>();
        set => SetProperty(value);
    }

    /// <summary>The slot in progress, counted over all tabs.</summary>
    public int CurrentStep
    {
        get => GetProperty<int>();
        set => SetProperty(value);
    }
    public ListPayloader<int> SlotScores { get; private set; } = new();

    /// <summary>For each tab reached, whether its closing offer has been dealt with.</summary>
    public ListPayloader<bool> PopupItemCompleted { get; private set; } = new();
    public int TabCount => DataBase.GuideMissionTabCount;
    public int SlotCountPerTab => DataBase.GuideMissionSlotCountPerTab;

    private int LastSlotOfTab => (CurrentTab + 1) * SlotCountPerTab - 1;

    public int GetScore(int tab, int step) => SlotScores[tab * SlotCountPerTab + step];

    public GuideMissionBase GetQuestBase(int tab, int step) => GetQuestBase(tab * SlotCountPerTab + step);

    public GuideMissionBase GetQuestBase(int index) =>
        DataBase.Instance.GuideMissionBases[(uint)index < SlotKeys.Length ? SlotKeys[index] : $"{index}"];

    /// <summary>The records' keys of every slot, which each score looks up for every open slot from the current one on.</summary>
    private static readonly string[] SlotKeys =
    [
        .. Enumerable
            .Range(0, DataBase.GuideMissionTabCount * DataBase.GuideMissionSlotCountPerTab)
            .Select(slot => $"{slot}"),
    ];

    public bool Complete([NotNullWhen(true)] out IItem? reward, DiceCaster diceCaster) =>
        CompleteFrom(GetQuestBase(CurrentStep).TargetScore, out reward, diceCaster);

    /// <summary>Completes the current slot whether or not its target is reached.</summary>
    public bool ForceComplete([NotNullWhen(true)] out IItem? reward, DiceCaster diceCaster) =>
        CompleteFrom(0, out reward, diceCaster);

    /// <summary>Counts an event for every open slot that asks for it, in later tabs too.</summary>
    public void AddScore(ScoreType type, int scoreValue1, int scoreValue2) =>
        Advance(
            type,
            mission =>
                type switch
                {
                    ScoreType.EquipLevelUp => scoreValue1 >= mission.ScoreValue1 && scoreValue2 == mission.ScoreValue2,
                    ScoreType.HeroGradeUp => scoreValue2 == mission.ScoreValue2,
                    _ => Reaches(mission, scoreValue1, scoreValue2),
                }
        );

    /// <summary>Counts a condition that already holds, for which anything at or above a slot's values will do.</summary>
    public void AddScoreOnOpen(ScoreType type, int scoreValue1, int scoreValue2) =>
        Advance(type, mission => Reaches(mission, scoreValue1, scoreValue2));

    /// <summary>Closes a finished tab and opens the next.</summary>
    public bool CompletePopupPackage()
    {
        if (PopupItemCompleted[CurrentTab] || !SlotScores.Skip(LastSlotOfTab).Contains(Completed))
            return false;

        PopupItemCompleted[CurrentTab] = true;
        CurrentTab++;
        CurrentStep++;
        PopupItemCompleted.Add(false);
        return true;
    }

    private static bool Reaches(GuideMissionBase mission, int value1, int value2) =>
        value1 >= mission.ScoreValue1 && value2 >= mission.ScoreValue2;

    private bool CompleteFrom(int requiredScore, [NotNullWhen(true)] out IItem? reward, DiceCaster diceCaster)
    {
        var mission = GetQuestBase(CurrentStep);
        reward = null;
        if (SlotScores[CurrentStep] < requiredScore)
            return false;

        reward =
            mission.Reward?.UnpackRewardItem(diceCaster).First()
            ?? throw new InvalidOperationException($"[GuideMission] Slot {mission.Order} has no reward.");
        SlotScores[CurrentStep] = Completed;
        if (CurrentStep < LastSlotOfTab)
            CurrentStep++;
        return true;
    }

    private void Advance(ScoreType type, Func<GuideMissionBase, bool> matches)
    {
        for (var slot = CurrentStep; slot < SlotScores.Count; slot++)
        {
            var mission = GetQuestBase(slot);
            var score = SlotScores[slot];
            if (mission.ScoreType == type && score >= 0 && score < mission.TargetScore && matches(mission))
                SlotScores[slot] = score + 1;
        }
    }
}
