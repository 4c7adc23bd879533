using Vantrel.Battle;
using Vantrel.Engine.UI;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Views;
using Vantrel.Model;
using Vantrel.Model.Data;
using Vantrel.Presentation;

namespace Vantrel.UI.MainViews;

/// <summary>Three toggles that fold out the guide mission, the synergies and the party's figures.</summary>
public sealed partial class BattleInfoToggleGroupView : HudView
{
    const float CoverCheckSeconds = 0.25f;

    /// <summary>How much of the guide mission's card shows while figures of the fight stand under it.</summary>
    const float CardOverFightOpacity = 0.3f;

    /// <summary>How far the card's opacity moves in a second as figures come under it and leave.</summary>
    const float CardFadeSpeed = 4;

    Toggle guideMissionToggle = null!;
    Toggle synergyToggle = null!;
    Toggle statusToggle = null!;
    MainGuideMissionView mainGuideMissionView = null!;
    BattleSynergyView battleSynergyView = null!;
    BattleStatusView battleStatusView = null!;
    SceneObject alert = null!;
    ComponentView? choice;
    double nextCoverCheck;
    float cardOpacity = 1;

    GuideMission Missions => Game.GuideMission;

    /// <summary>The two slabs; the guide mission's card is a button of its own.</summary>
    IEnumerable<ComponentView> Lists => [battleSynergyView, battleStatusView];

    protected override void OnCreateView()
    {
        guideMissionToggle.Changed.SetListener(isOn =>
        {
            mainGuideMissionView.SetActive(isOn);
            GuideMissionHelper.SetPreference(isOn);
        });
        synergyToggle.Changed.SetListener(battleSynergyView.SetActive);
        statusToggle.Changed.SetListener(battleStatusView.SetActive);
    }

    protected override void OnInitializeView()
    {
        var isAllDone = MainGuideMissionView.IsTabFinished(Missions) && MainGuideMissionView.IsOnLastTab(Missions);
        guideMissionToggle.IsOn = GuideMissionHelper.GetPreference() && !isAllDone;
    }

    protected override void OnActiveView(bool active)
    {
        Missions.SetProgressListener(this, active, UpdateView);
        HudListeners.FollowRooms(active, battleStatusView.ChangeRoomDriver);
        RoomLauncher.OnDecisionStackChanged -= OnChoiceChanged;
        if (active)
            RoomLauncher.OnDecisionStackChanged += OnChoiceChanged;
    }

    // Over the field a list lets taps through, but over a choice's window it takes them, lest a tap on the list
    // choose what it hides. A window may still be springing open, so this is looked at again now and then. The
    // guide mission's card stays open through every fight, over the farthest rows: it fades while figures of the
    // fight, their badges or bars, stand under it, and comes back when they leave.
    protected override void OnFrame()
    {
        var card = mainGuideMissionView.Object;
        card.Opacity = MoveToward(card.Opacity, cardOpacity, CardFadeSpeed * Time.RealDelta);
        if (Time.Real < nextCoverCheck)
            return;
        nextCoverCheck = Time.Real + CoverCheckSeconds;
        foreach (var list in Lists.Select(list => list.Object))
            list.CatchesHits = list.IsActive && IsOverWindow(list.ScreenBox);
        cardOpacity = card.IsActiveInTree && IsOverFight(card.ScreenBox) ? CardOverFightOpacity : 1;
    }

    static float MoveToward(float from, float to, float step) =>
        from < to ? Math.Min(from + step, to) : Math.Max(from - step, to);

    static bool IsOverFight(Box area) =>
        RoomLauncher.Existing?.GetCurrentRoomDriver()?.BattleRenderer is { } field
        && field.GetFigureBoxes().Exists(area.Overlaps);

    void OnChoiceChanged(ComponentView? top) => (choice, nextCoverCheck) = (top, 0);

    bool IsOverWindow(Box area) =>
        choice is { IsDestroyed: false }
        && choice
            .Object.Subtree()
            .Any(part => part.CatchesHits && part.IsActiveInTree && part.ScreenBox.Overlaps(area));

    protected override void OnUpdateView()
    {
        var hasNextTab = MainGuideMissionView.IsTabFinished(Missions) && !MainGuideMissionView.IsOnLastTab(Missions);
        var step = Missions.CurrentStep;
        alert.SetActive(hasNextTab || Missions.SlotScores[step] >= Missions.GetQuestBase(step).TargetScore);
    }
}
