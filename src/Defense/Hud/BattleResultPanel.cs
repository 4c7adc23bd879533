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
    Label verdictText = null!;
    ShadowText title = null!;
    ShadowText wave = null!;
    ShadowText adText = null!;
    ShadowText adCountText = null!;
    ShadowText tryText = null!;
    ShadowText lobbyText = null!;
    ShadowText costText = null!;
    GreyButton tryButton = null!;
    GreyButton exitButton = null!;
    GreyButton adButton = null!;
    SceneObject itemContainer = null!;
    int stage;
    int stageWave;
    bool isClear;
    bool doubled;
    bool isReplaying;
    bool isDoubling;

    public int Stage => stage;
    public int StageWave => stageWave;
    public bool IsDoubleOn => adButton.IsOn;
    public string DoubleCount => adCountText.Text;
    public IEnumerable<IItemView> Rewards => itemContainer.FindAll<Component>().OfType<IItemView>();
    public IReadOnlyList<BattleResultItemView> RewardViews => itemContainer.FindAll<BattleResultItemView>();

    static Game Game => Client.Game;

    /// <param name="isClear">Whether every wave fell, which the panel says under its title.</param>
    public static BattleResultPanel? Create(int stage, int stageWave, bool isClear) =>
        DefenseUICanvas.Instance is { } canvas
            ? CreateView<BattleResultPanel>(
                TemplatePath.UI,
                canvas.PopupOverlayTransform,
                view => (view.stage, view.stageWave, view.isClear) = (stage, stageWave, isClear)
            )
            : null;

    protected override void OnCreateView()
    {
        tryButton.Initialize(OnClickTry);
        exitButton.Initialize(OnClickExit);
        adButton.Initialize(OnClickDouble);
        title.Text = Local.Format("종료");
        waveTitle.Text = Local.Format("최종 웨이브");
        adText.Text = Local.Format("보상 더 받기");
        tryText.Text = Local.Format("한판 더하기");
        lobbyText.Text = Local.Format("로비");
        costText.Text = "x " + EnterCost.ToString(CultureInfo.InvariantCulture);
    }

    protected override void OnInitializeView()
    {
        wave.Text = stageWave.ToString(CultureInfo.InvariantCulture);
        verdictText.Text = Local.Format(isClear ? "승리" : "패배");
        verdictText.Color = isClear ? Theme.Gold : Theme.Bad;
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
        var rewards = Game.GetDefenseRewardList(stage, stageWave);
        foreach (var item in rewards)
        {
            var shown = doubled && item is IStackableItem stackable ? stackable.Add(stackable.Count) : item;
            BattleResultItemView.Create(itemContainer, false, shown);
        }
        var kills = GameManager.Instance?.ChallengeMonsterKillCount ?? 0;
        if (kills > 0)
            BattleResultItemView.Create(itemContainer, true, new Diamond(kills * DiamondsPerChallenger));
        // A match that earned no wave reward has nothing to double: the doubling would be spent for nothing.
        var defense = Game.Defense;
        adButton.IsOn = rewards.Count > 0 && !defense.RewardedWithAd && defense.RewardDoubleCount >= 1 && !isDoubling;
        adCountText.Text = string.Format(CultureInfo.InvariantCulture, "{0}/2", defense.RewardDoubleCount);
    }

    void OnClickDouble()
    {
        if (isDoubling || !adButton.IsOn)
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
        var request = this.Run(
            Client.GameHub.DoubleDefenseRewardWithAd(),
            bundle => EndDoubling(bundle is not null && Game.Defense.RewardedWithAd),
            () => EndDoubling(false)
        );
        if (request is null)
            EndDoubling(false);
    }

    /// <summary>
    /// A doubling counts once the player's document says so; one that was refused or lost leaves the rewards as they
    /// were and the button to be pressed again.
    /// </summary>
    void EndDoubling(bool done)
    {
        isDoubling = false;
        doubled |= done;
        UpdateView();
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
        var request = this.RunWithDelay(
            ShortestRequestSeconds,
            Client.GameHub.EnterDefenseStage(stage),
            bundle =>
            {
                isReplaying = false;
                if (!DefenseScenes.PaidEntry(bundle, energy))
                    return;
                GameManager.Stage = stage;
                Assets.LoadSceneAsync(ScenePath.DefenseBattle).Forget();
            },
            () => isReplaying = false
        );
        if (request is null)
            isReplaying = false;
    }

    void OnClickExit() => DefenseScenes.ToLobby().Forget();
}
