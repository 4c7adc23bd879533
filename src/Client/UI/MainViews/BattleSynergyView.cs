/*
 * Lists the synergies of the Blue team in the battle of the current room, sorted by their Order.
 * OnActiveView routes room changes to ChangeRoom, which keeps the controller and redraws, as does
 * each later deployment. The list is read afresh from the controller on every update.
 */
using Vantrel.Battle;
using Vantrel.Event;
using Vantrel.Model.Battle;
using Vantrel.Model.Battle.Components;
using Vantrel.UI.HeroViews.Synergy;

namespace Vantrel.UI.MainViews;

/// <summary>The synergies of the party on the field.</summary>
public sealed partial class BattleSynergyView : HudView
{
    SynergyInfoView[] synergyInfoViews = null!;
    SceneObject emptyNote = null!;
    BattleController? battleController;

    /// <summary>Whether a spawn event tells of someone who joins the player's side before the fight.</summary>
    internal static bool IsDeployment(EventArgs args) =>
        args
            is EntitySpawnedEvent
            {
                // BattleStatusView asks the same question, so a looser pattern would also make it
                // reread its party more often.
                Entity:
                { General.Team: General.TeamType.Blue, BattleController.State: BattleController.BattleState.Prepare }
            };

    public void ChangeRoom(RoomDriver? roomDriver)
    {
        // Without a battle, the rows of the last one stay.
        if (roomDriver?.BattleRenderer?.Controller is not { } battle)
            return;
        battleController = battle;
        battle.EventPublisher.AddListener<EntitySpawnedEvent>(OnEntitySpawned);
        UpdateView();
    }

    protected override void OnActiveView(bool active) => HudListeners.FollowRooms(active, ChangeRoom);

    protected override void OnUpdateView()
    {
        // No battle counts as an empty list, which brings up the note and hides the rows.
        var synergies = (battleController?.GetSynergyInfos(General.TeamType.Blue) ?? [])
            .OrderBy(synergy => synergy.SynergyBase.Order)
            .ToList();
        emptyNote.SetActive(synergies.Count == 0);
        foreach (var (index, row) in synergyInfoViews.Index())
        {
            row.SetActive(index < synergies.Count);
            if (index < synergies.Count)
                row.UpdateUI(synergies[index]);
        }
    }

    void OnEntitySpawned(object sender, EventArgs args)
    {
        if (IsDeployment(args))
            UpdateView();
    }
}
