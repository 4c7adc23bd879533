namespace Vantrel.UI.MainViews;

/// <summary>Three toggles that fold out the guide mission, the synergies and the party's figures.</summary>
public sealed partial class BattleInfoToggleGroupView : HudView
{
    Toggle guideMissionToggle = null!;
    Toggle synergyToggle = null!;
    Toggle statusToggle = null!;
    MainGuideMissionView mainGuideMissionView = null!;
    BattleSynergyView battleSynergyView = null!;
    BattleStatusView battleStatusView = null!;
    SceneObject alert = null!;

    GuideMission Missions => Game.GuideMission;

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
    }

    protected override void OnUpdateView()
    {
        var hasNextTab = MainGuideMissionView.IsTabFinished(Missions) && !MainGuideMissionView.IsOnLastTab(Missions);
        var step = Missions.CurrentStep;
        alert.SetActive(hasNextTab || Missions.SlotScores[step] >= Missions.GetQuestBase(step).TargetScore);
    }
}
