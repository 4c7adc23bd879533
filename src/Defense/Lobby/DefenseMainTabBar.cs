using Vantrel.DefenseMode.Framework;
using Vantrel.DefenseMode.Hud;
using Vantrel.Framework;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Sounds;
using Vantrel.Framework.Views;
using Vantrel.Model.Data;
using Client = Vantrel.Connection.Client;
using Local = Vantrel.Framework.Local;

namespace Vantrel.DefenseMode.Lobby;

/// <summary>
/// The lobby's tabs along the bottom: shop, heroes, battle, auras and the way out. The lobby opens on the battle
/// tab; the exit tab shows no view and leaves for the dungeon.
/// </summary>
public sealed partial class DefenseMainTabBar : UITabView
{
    public const int ShopTab = 0;
    public const int HeroTab = 1;
    public const int StageTab = 2;
    public const int AuraTab = 3;
    public const int ExitTab = 4;
    const float FadeSpeed = 4;

    SceneObject shopAlertIcon = null!;
    SceneObject heroAlertIcon = null!;
    SceneObject auraAlertIconOn = null!;
    SceneObject auraAlertIconOff = null!;
    ShadowText shopText = null!;
    ShadowText heroText = null!;
    ShadowText stageText = null!;
    ShadowText auraText = null!;
    ShadowText exitText = null!;
    DefenseTabButtonAnimation[] animations = [];
    Game? heardGame;
    static bool isLeaving;

    public static DefenseMainTabBar? Instance { get; private set; }

    public IReadOnlyList<DefenseTabButtonAnimation> Animations => animations;
    public bool IsAuraAlertShown => auraAlertIconOn.IsActive;

    /// <summary>The view that the chosen tab shows, if it shows one.</summary>
    public ComponentView? CurrentRootView => TabViewStacker.GetTopView();

    /// <summary>Turns a tab on by its place in the bar.</summary>
    public void SelectTab(int index) => TabInfos[index].Toggle.IsOn = true;

    /// <summary>Opens the shop and scrolls it to one of its sections.</summary>
    public void OpenShop(int section)
    {
        SelectTab(ShopTab);
        (CurrentRootView as IShopSections)?.SnapTo(section);
    }

    protected override bool SelectFirstOnInitialize => false;

    protected override bool AllowsInitOnStart() => Client.IsGameLoaded;

    protected override void OnCreateView()
    {
        base.OnCreateView();
        Instance = this;
        isLeaving = false;
        shopText.Text = Local.Format("상점");
        heroText.Text = Local.Format("영웅");
        stageText.Text = Local.Format("전투");
        auraText.Text = Local.Format("오라");
        exitText.Text = Local.Format("나가기");
    }

    protected override void OnInitializeView()
    {
        SelectTab(StageTab);
        base.OnInitializeView();
        UpdateAuraAlert();
    }

    protected override void OnActiveView(bool active)
    {
        base.OnActiveView(active);
        // The listener comes off the document it went on, even when a new sign-in has replaced it since.
        heardGame?.Currencies.SetListener(this, false, _ => UpdateAuraAlert());
        heardGame = active ? Client.Game : null;
        heardGame?.Currencies.SetListener(this, true, _ => UpdateAuraAlert());
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        if (Instance == this)
            Instance = null;
    }

    protected override void OnTabChanged(TabInfo? tabInfo)
    {
        if (tabInfo is null)
        {
            TabInfos.FirstOrDefault(tab => tab.RootView is null)?.Toggle.IsOn = true;
            return;
        }

        Client.Audio?.PlaySound(UISound.TabSE);
        var index = TabInfos.ToList().IndexOf(tabInfo);
        if (index < TabInfos.Count - 1)
        {
            for (var i = 0; i < animations.Length; i++)
                animations[i].On = i == index;
            return;
        }

        Leave();
    }

    /// <summary>Fades to the dungeon once: presses during the fade change nothing, so one scene is loaded.</summary>
    static void Leave()
    {
        if (isLeaving)
            return;
        isLeaving = true;
        Fader.InitiateFader(Color.Black, FadeSpeed, () => Assets.LoadSceneAsync(ScenePath.Dungeon)).Forget();
    }

    void UpdateAuraAlert()
    {
        var ready = Client.Game is { } game && AuraProgress.AnyReady(game);
        auraAlertIconOn.SetActive(ready);
        auraAlertIconOff.SetActive(ready);
    }
}
