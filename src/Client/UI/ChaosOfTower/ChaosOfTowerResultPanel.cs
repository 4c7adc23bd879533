using Vantrel.Battle;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model.Battle.Spawners;
using Vantrel.Model.Decisions;
using Vantrel.Model.Decisions.ChaosOfTower;
using Vantrel.UI.DecisionViews;
using Vantrel.UI.ItemViews;
using Vantrel.UI.JournalViews;
using Vantrel.UI.MainViews;

namespace Vantrel.UI.ChaosOfTower;

/// <summary>
/// The end of a tower run: the floor and the points, a victory or defeat artwork in the device's language, what each
/// hero did and what was won. It draws once it has been given the run's end.
/// </summary>
public sealed partial class ChaosOfTowerResultPanel : ComponentView
{
    public const int MeterRows = 5;

    /// <summary>The languages with artworks of their own, in the order of the artworks; any other takes the first.</summary>
    static readonly SystemLanguage[] ArtworkLanguages =
    [
        SystemLanguage.Spanish,
        SystemLanguage.Portuguese,
        SystemLanguage.French,
        SystemLanguage.German,
    ];

    ChaosOfTowerEndDecision? chaosOfTowerEndDecision;
    RoomDriver? roomDriver;
    Action? closedAction;
    SceneObject[] victorySprites = [];
    SceneObject[] defeatSprites = [];
    Label stageText = null!;
    Label pointText = null!;
    Label closeText = null!;
    Button closeButton = null!;
    DamageMeterView[] damageMeterViews = [];
    SceneObject itemTransform = null!;
    SceneObject rewards = null!;

    /// <summary>The artwork shown: victory or defeat, and its language slot.</summary>
    public (bool IsVictory, int Slot) Artwork { get; private set; }

    public IReadOnlyList<DamageMeterView> Meters => damageMeterViews;

    public static ChaosOfTowerResultPanel Push(SceneObject parent, RoomDriver roomDriver, Action? closedAction) =>
        ViewStacker.PushView<ChaosOfTowerResultPanel>(
            parent,
            view => (view.roomDriver, view.closedAction) = (roomDriver, closedAction)
        );

    /// <summary>The language slot of the artworks: 1 to 4 for the languages that have their own, else 0.</summary>
    public static int GetArtworkSlot(SystemLanguage language) => Array.IndexOf(ArtworkLanguages, language) + 1;

    public void Reinitialize(RoomDriver roomDriver, ChaosOfTowerEndDecision decision, Action? closedAction) =>
        Reinitialize(() =>
            (this.roomDriver, chaosOfTowerEndDecision, this.closedAction) = (roomDriver, decision, closedAction)
        );

    protected override void OnCreateView()
    {
        closeText.Text = Local.Format("터치하여 닫기");
        closeButton.Clicked.SetListener(() => closedAction?.Invoke());
    }

    protected override void OnInitializeView()
    {
        if (chaosOfTowerEndDecision is not { } decision || roomDriver is null)
            return;
        stageText.Text = Local.Format("{0}층", decision.Stage);
        pointText.Text = Local.Format("{0}점", decision.Point);
        ShowArtwork(decision.Result == BattleResult.Victory, GetArtworkSlot(Local.SystemLanguage));
        ShowMeters(roomDriver.BattleRenderer?.Controller.GetPartyInSlotOrder() ?? []);

        Assets.ReleaseChildren(itemTransform);
        rewards.SetActive(decision.Items.Count > 0);
        foreach (var item in JournalViewHelper.SortRewardItems(decision.Items))
            ItemViewFactory.Create(item, itemTransform, ItemViewStyle.DetailLink);
    }

    void ShowArtwork(bool isVictory, int slot)
    {
        Artwork = (isVictory, slot);
        foreach (var (index, artwork) in victorySprites.Index())
            artwork.SetActive(isVictory && index == slot);
        foreach (var (index, artwork) in defeatSprites.Index())
            artwork.SetActive(!isVictory && index == slot);
    }

    void ShowMeters(List<HeroSpawner> party)
    {
        var most = DamageMeterView.GetTotalDamageMax(party);
        var preparer = roomDriver!.Room.GetCombatPreparer();
        foreach (var (index, meter) in damageMeterViews.Index())
        {
            meter.Object.SetActive(index < party.Count);
            if (index < party.Count)
                meter.UpdateUIWithDisableDamageBar(party[index], party, most, preparer);
        }
    }
}
