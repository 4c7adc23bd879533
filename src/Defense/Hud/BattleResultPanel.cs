using System.Globalization;
using Vantrel.DefenseMode.Framework;
using Vantrel.DefenseMode.Lobby.Purchase;
using Vantrel.DefenseMode.Matches;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model.Base;
using Vantrel.Model.Data;
using Vantrel.Model.Data.Payloads;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Currency;
using Vantrel.UI.Common;
using Vantrel.UI.ItemViews;
using Vantrel.UI.Styling;
using Client = Vantrel.Connection.Client;
using Local = Vantrel.Framework.Local;

namespace Vantrel.DefenseMode.Hud;

/// <summary>
/// The end of a match: the last wave reached, the rewards the server granted for it, and the ways on: the rewards
/// once more, the same stage again, or the lobby.
/// </summary>
public sealed partial class BattleResultPanel : ComponentView
{
    const int EnterCost = 15;
    const float ShortestRequestSeconds = 0.5f;
    const int DiamondsPerChallenger = 2;

    Label waveTitle = null!;
    ShadowText wave = null!;
    ShadowText adCountText = null!;
    ShadowText costText = null!;
    GreyButton tryButton = null!;
    GreyButton exitButton = null!;
    GreyButton adButton = null!;
    SceneObject itemContainer = null!;
    int stage;
    int stageWave;
    bool doubled;
    bool isReplaying;
    bool isDoubling;

    public int Stage => stage;
    public int StageWave => stageWave;
    public bool IsReplayOn => tryButton.IsOn;
    public bool IsDoubleOn => adButton.IsOn;
    public string DoubleCount => adCountText.Text;
    public IEnumerable<IItemView> Rewards => itemContainer.FindAll<Component>().OfType<IItemView>();

    static Game Game => Client.Game;

    public static BattleResultPanel? Create(int stage, int stageWave) =>
        DefenseUICanvas.Instance is { } canvas
            ? CreateView<BattleResultPanel>(
                TemplatePath.UI,
                canvas.PopupOverlayTransform,
                view => (view.stage, view.stageWave) = (stage, stageWave)
            )
            : null;

    protected override void OnCreateView()
    {
        tryButton.Initialize(OnClickTry);
        exitButton.Initialize(OnClickExit);
        adButton.Initialize(OnClickDouble);
        waveTitle.Text = Local.Format("최종 웨이브");
        costText.Text = "x " + EnterCost.ToString(CultureInfo.InvariantCulture);
    }

    protected override void OnInitializeView()
    {
        wave.Text = stageWave.ToString(CultureInfo.InvariantCulture);
        tryButton.IsOn =
            Game.GetCurrencyCount<DefenseEnergy>() > EnterCost - 1
            && Game.CanAddItem(new DefenseEnergy(-EnterCost), ItemState.None);
        UpdateView();
    }

    protected override void OnActiveView(bool active) => Game?.Defense.SetListener(this, active, OnDefenseChanged);

    void OnDefenseChanged(Model.Data.Payloads.ObjectEvent change)
    {
        if (change.Key is nameof(Defense.RewardedWithAd) or nameof(Defense.RewardDoubleCount))
            UpdateView();
    }

    protected override void OnUpdateView()
    {
        foreach (var child in itemContainer.Children.ToList())
            Assets.ReleaseInstance(child);
        foreach (var item in Game.GetDefenseRewardList(stage, stageWave))
        {
            var shown = doubled && item is IStackableItem stackable ? stackable.Add(stackable.Count) : item;
            DefenseItemView.Create(shown, itemContainer, ItemViewStyle.Simple | ItemViewStyle.DetailLink);
        }
        var kills = GameManager.Instance?.ChallengeMonsterKillCount ?? 0;
        if (kills > 0)
        {
            // The diamonds of the challengers killed, apart from the wave's rewards and never doubled.
            var cell = Ui.Column(Kit.Caption("처치 보상")).Gap(0);
            cell.SetParent(itemContainer);
            DefenseItemView.Create(
                new Diamond(kills * DiamondsPerChallenger),
                cell,
                ItemViewStyle.Simple | ItemViewStyle.DetailLink
            );
        }
        var defense = Game.Defense;
        adButton.IsOn = !defense.RewardedWithAd && defense.RewardDoubleCount >= 1 && !isDoubling;
        adCountText.Text = string.Format(CultureInfo.InvariantCulture, "{0}/2", defense.RewardDoubleCount);
    }

    void OnClickDouble()
    {
        if (isDoubling)
            return;
        if (
            Game.IsEnoughCurrency(new AdsCoupon(1))
            && Game.MarketProducts.TryGetValue(MarketProductCode.defense_reward_double, out var product)
            && DefenseUICanvas.Instance is { } canvas
        )
            DefensePurchaseConfirmPopup
                .Push(canvas.PopupOverlayTransform, product, Double)
                .SetCustomReward(Game.GetDefenseRewardList(stage, stageWave));
        else
            Client.Ads.Show(Double);
    }

    /// <summary>Presses while the doubling is on its way send nothing more.</summary>
    void Double(bool paid)
    {
        if (!paid || isDoubling)
            return;
        isDoubling = true;
        adButton.IsOn = false;
        this.Run(
            Client.GameHub.DoubleDefenseRewardWithAd(),
            _ =>
            {
                isDoubling = false;
                doubled = true;
                UpdateView();
            }
        );
    }

    /// <summary>
    /// Enters the stage again. Presses while the entry is on its way send nothing more, so that one match is paid
    /// for once.
    /// </summary>
    void OnClickTry()
    {
        if (isReplaying)
            return;
        isReplaying = true;
        var energy = Game.GetCurrencyCount<DefenseEnergy>();
        this.RunWithDelay(
            ShortestRequestSeconds,
            Client.GameHub.EnterDefenseStage(stage),
            bundle =>
            {
                isReplaying = false;
                if (!DefenseScenes.PaidEntry(bundle, energy))
                    return;
                GameManager.Stage = stage;
                Assets.LoadSceneAsync(ScenePath.DefenseBattle).Forget();
            }
        );
    }

    void OnClickExit() => DefenseScenes.ToLobby().Forget();
}
