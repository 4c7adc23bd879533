/*
 * Runs the guild's war map: what it shows, how it moves between the halves and the whole, and when
 * it refreshes. Push opens the panel through SetUp, which fills the buildings and places the field
 * at once, without animation. Later moves go from a button to MoveTo and AnimationPlay, which
 * first raises OnGuildMapChangedPosition for the buildings and the view buttons and then slides
 * the field. While the panel is active, changes in the game and guild data lead to OnUpdateView,
 * which redraws buffs, counters and the ranking dot, or leaves for the join panel when there is no
 * guild. The current view is also saved through GuildWarHelper, and reset to None on closing or
 * quitting.
 */
using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model;
using Vantrel.Model.Data;
using Vantrel.Model.Data.Festivals;
using Vantrel.Model.Data.GuildRecords;
using Vantrel.Model.Item.Currency;
using Vantrel.Presentation;
using Vantrel.UI.Common;
using Vantrel.UI.Common.Toast;
using Vantrel.UI.GuildViews;
using Vantrel.UI.GuildWarViews;
using Vantrel.UI.ItemViews;
using Vantrel.UI.MainViews;
using MapSceneType = Vantrel.Presentation.GuildWarHelper.MapSceneType;

namespace Vantrel.UI.GuildMap;

/// <summary>
/// A member's home in the guild: both guilds' halves of the war map with their buildings, the buffs of both, the war
/// currencies, and the moves between the own half, the enemy's half and the whole map.
/// </summary>
public sealed partial class GuildMapPanel : ComponentView, IEscapable
{
    public const float HalfScale = 1.8f;
    public const float WholeScale = 1;
    const float MoveSeconds = 0.4f;
    const float MoveStep = 0.02f;
    const int CounterStyle = 6;
    /// <summary>
    /// The icons of one side. The layout builds twice as many, and OnUpdateView subtracts this
    /// number to index the enemy's buffs.
    /// </summary>
    const int OwnBuffIcons = 3;

    /// <summary>
    /// SetUp looks each of these types up in both building dictionaries, so a type added here also
    /// needs a place in OwnPlaces and EnemyPlaces; without one the lookup throws.
    /// </summary>
    static readonly GuildWarBuildingType[] BuildingOrder =
    [
        GuildWarBuildingType.Hall,
        GuildWarBuildingType.Market,
        GuildWarBuildingType.Center,
        GuildWarBuildingType.Logistics,
        GuildWarBuildingType.Gate,
    ];

    SceneObject mapField = null!;
    /// <summary>
    /// Filled by the layout, one view for each place; SetUp only hands these views their data.
    /// </summary>
    readonly Dictionary<GuildWarBuildingType, GuildWarBuildingView> ownBuildings = [];
    readonly Dictionary<GuildWarBuildingType, GuildWarBuildingView> enemyBuildings = [];
    LogisticsBuffView[] logisticsBuffViews = [];
    GuildWarConditionInfoView conditionInfoView = null!;
    Button homeButton = null!;
    Button enemyButton = null!;
    Button fullScreenButton = null!;
    Button homeAreaButton = null!;
    Button enemyAreaButton = null!;
    Switcher homeSwitcher = null!;
    Switcher enemySwitcher = null!;
    Switcher fullScreenSwitcher = null!;
    Button journalButton = null!;
    Button rankingButton = null!;
    SceneObject rankingAlert = null!;
    SceneObject conquestCounter = null!;
    SceneObject talariaCounter = null!;
    Button conquestDim = null!;
    Button talariaDim = null!;
    DestructionView closeControl = null!;
    Routine? move;
    /// <summary>
    /// The bar on which this panel pushed its type, kept so that the pop goes to the same one; null
    /// while nothing is borrowed.
    /// </summary>
    CurrencyBar? borrowedBar;
    /// <summary>
    /// The game the listeners were attached to. Client.Game may be another object by the time the
    /// panel turns inactive, and the listeners must come off the one that has them.
    /// </summary>
    Game? heardGame;

    /// <summary>Raised when the mapField starts to move, with the view it moves to.</summary>
    public event Action<MapSceneType>? OnGuildMapChangedPosition;

    /// <summary>
    /// Follows from HalfScale and the layout: the own half is centred at -375, which scale 1.8
    /// draws at -675, so a shift of 675 brings it to the middle. Change it together with either
    /// number; EnemyHalfPosition is its mirror.
    /// </summary>
    public Vector2 OwnHalfPosition { get; set; } = new(0, 675);

    public Vector2 EnemyHalfPosition { get; set; } = new(0, -675);

    /// <summary>
    /// The view last reached. During a move it still holds the earlier one, and a move that is cut
    /// short leaves it unchanged.
    /// </summary>
    public MapSceneType ShownView { get; private set; }

    public Vector2 FieldPosition => mapField.Position;

    public float FieldScale => mapField.Scale.X;

    public IEnumerable<GuildWarBuildingView> Buildings => ownBuildings.Values.Concat(enemyBuildings.Values);

    public static GuildMapPanel Push(SceneObject defaultStackerTransform, MapSceneType mapSceneType) =>
        ViewStacker.PushView<GuildMapPanel>(defaultStackerTransform, view => view.SetUp(mapSceneType));

    /// <summary>Outside the war phase only the own half can be looked at.</summary>
    public static (MapSceneType View, float Scale) Opening(GuildWar war, MapSceneType asked) =>
        war.State == GuildWarState.Defense ? (MapSceneType.Home, HalfScale)
        : asked is MapSceneType.Home or MapSceneType.Enemy ? (asked, HalfScale)
        : (asked, WholeScale);

    public void Escape() => closeControl.Escape();

    /// <summary>
    /// Expects the layout to have registered the buildings, and sets the first view directly so
    /// that the panel opens without a slide.
    /// </summary>
    void SetUp(MapSceneType asked)
    {
        var social = Client.SocialLoader;
        // Without a war of the guild's own, a new GuildWar supplies the state that decides the
        // opening view.
        var (view, scale) = Opening(social.MyGuildWar ?? new GuildWar(), asked);
        // A building without a record is drawn from a blank one that carries just its type, so no
        // place on the map stays without data.
        foreach (var type in BuildingOrder)
        {
            ownBuildings[type]
                .ReInitialize(
                    social.MyGuildWar.GetGuildWarBuilding(type) ?? new GuildWarBuilding { Type = type },
                    GuildWarState.Defense,
                    view
                );
            enemyBuildings[type]
                .ReInitialize(
                    social.OpponentGuildWar.GetGuildWarBuilding(type) ?? new GuildWarBuilding { Type = type },
                    GuildWarState.Offense,
                    view
                );
        }
        ShownView = view;
        mapField.Position = PositionOf(view);
        Zoom(scale);
        // Called directly, not through the event: the buildings have already been given the view
        // in ReInitialize.
        GuildMapChangedPosition(view);
    }

    /// <summary>
    /// The whole map, and None with it, is centred on the field's own middle.
    /// </summary>
    Vector2 PositionOf(MapSceneType view) =>
        view switch
        {
            MapSceneType.Home => OwnHalfPosition,
            MapSceneType.Enemy => EnemyHalfPosition,
            _ => Vector2.Zero,
        };

    protected override void OnCreateView()
    {
        // Each half has two ways in, the button in the bottom row and the half itself on the whole
        // map.
        homeButton.Clicked.SetListener(() => MoveTo(MapSceneType.Home));
        homeAreaButton.Clicked.SetListener(() => MoveTo(MapSceneType.Home));
        enemyButton.Clicked.SetListener(() => MoveTo(MapSceneType.Enemy));
        enemyAreaButton.Clicked.SetListener(() => MoveTo(MapSceneType.Enemy));
        fullScreenButton.Clicked.SetListener(() => MoveTo(MapSceneType.FullScreen));
        journalButton.Clicked.SetListener(() => GuildWarInfoPanel.Push(UICanvas.Instance.DefaultStacker.Transform));
        rankingButton.Clicked.SetListener(() => GuildWarRankPanel.Push(UICanvas.Instance.DefaultStacker.Transform));
        conquestDim.Clicked.SetListener(Warn);
        talariaDim.Clicked.SetListener(Warn);
        CountVisit();
        closeControl.OnReleaseInstance = () => GuildWarHelper.SaveMapPosition(MapSceneType.None);
        // From creation on the saved position is FullScreen, whichever view opens, until a
        // finished move saves its own.
        GuildWarHelper.SaveMapPosition(MapSceneType.FullScreen);
        App.Quitting += OnQuitting;
    }

    protected override void OnInitializeView()
    {
        conditionInfoView.ReInitialize();
        (borrowedBar = UICanvas.Instance.CurrencyBar).PushBarType(BarType.GuildWar);
    }

    /// <summary>
    /// Gives back what the panel took while open: the quit handler and the type it pushed on the
    /// shared currency bar.
    /// </summary>
    protected override void OnFinalizeView()
    {
        App.Quitting -= OnQuitting;
        borrowedBar?.PopBarType();
        borrowedBar = null;
    }

    protected override void OnActiveView(bool active)
    {
        var social = Client.SocialLoader;
        // Taken anew on activation and kept on deactivation, so the three calls below detach from
        // the same game they attached to.
        heardGame = active ? Client.Game : heardGame;
        heardGame?.Currencies.SetListener(this, active, _ => UpdateView());
        heardGame?.Progress.SetPropertyListener(this, active, UpdateView, nameof(Progress.GuildWarRewardedSeason));
        heardGame?.SetPropertyListener(this, active, UpdateView, nameof(Game.ServerBoard));
        if (active)
        {
            social.OnGuildUpdated += UpdateView;
            social.OnGuildWarUpdated += UpdateView;
            social.OnMyBuildingUpdated += OnBuildingUpdated;
            social.OnOpponentBuildingUpdated += OnBuildingUpdated;
            // The buildings hear of a move through the panel's event, so that they learn the new
            // view as it starts.
            foreach (var building in Buildings)
                OnGuildMapChangedPosition += building.OnChangeMapSceneType;
            OnGuildMapChangedPosition += GuildMapChangedPosition;
        }
        else
        {
            social.OnGuildUpdated -= UpdateView;
            social.OnGuildWarUpdated -= UpdateView;
            social.OnMyBuildingUpdated -= OnBuildingUpdated;
            social.OnOpponentBuildingUpdated -= OnBuildingUpdated;
            // Drops every handler at once, including any added from outside, so an outside
            // listener has to subscribe again after the panel was inactive.
            OnGuildMapChangedPosition = null;
        }
    }

    protected override void OnUpdateView()
    {
        var social = Client.SocialLoader;
        var mine = social.MyGuildWar;
        // Runs on each refresh, before the guild check; the stored season keeps it from asking
        // twice.
        ShowLastSeasonOnce(mine);

        if (social.Guild.IsInGuild)
        {
            var own = mine?.LogisticsBuffs.GetLogisticsBuff() ?? [];
            // Without a war of the own guild the enemy's buffs are left out too, even if an
            // opponent is loaded.
            var theirs = mine is null ? [] : social.OpponentGuildWar?.LogisticsBuffs.GetLogisticsBuff() ?? [];
            // Icon 1 shows the second own buff, icon 4 the second of the enemy's (4 - 3 = 1). An
            // index past the end of a list gives the default, so each icon is updated even when
            // there are fewer buffs than icons.
            foreach (var (index, icon) in logisticsBuffViews.Index())
                icon.UpdateLogisticsBuffView(
                    index < OwnBuffIcons
                        ? own.ElementAtOrDefault(index)
                        : theirs.ElementAtOrDefault(index - OwnBuffIcons)
                );
        }
        else
        {
            // A member who is no longer in a guild has no map to see, so the join panel takes its
            // place and the rest of the refresh is skipped.
            ViewStacker.PopView(this);
            GuildJoinPanel.Push(UICanvas.Instance.DefaultStacker.Transform);
            return;
        }

        rankingAlert.SetActive(GuildWarHelper.HasGuildWarRankRewards());
        // False without a war as well, so the counters are covered only in a known Defense phase.
        var isPreparing = mine is { State: GuildWarState.Defense };
        Count(
            conquestCounter,
            conquestDim,
            new PieceOfConquest(Client.Game.GetCurrencyCount<PieceOfConquest>()),
            isPreparing
        );
        Count(
            talariaCounter,
            talariaDim,
            new PieceOfTalaria(Client.Game.GetCurrencyCount<PieceOfTalaria>()),
            isPreparing
        );
    }

    static void Count(SceneObject counter, Button dim, Model.Item.ICurrencyItem item, bool isDimmed)
    {
        // Clears the previous item and spares the cover, which is made only once. The list is
        // copied first because releasing a child may change the collection being walked.
        foreach (var child in counter.Children.Where(child => child != dim.Object).ToList())
            Assets.ReleaseInstance(child);
        dim.Object.SetActive(isDimmed);
        ItemViewFactory.Create(item, counter, (ItemViewStyle)CounterStyle);
        // The new item was added after the cover, so the cover is moved back on top of it.
        dim.Object.MoveToLast();
    }

    /// <summary>
    /// Each season's predecessor is told once on this device. No lesson of the war comes first: the game teaches the war
    /// on its help pages, and a result held back for a lesson that never plays was never told.
    /// </summary>
    void ShowLastSeasonOnce(GuildWar? mine)
    {
        if (mine is null)
            return;
        // With season 4 stored, season 5 passes and is stored, and the next refresh in season 5
        // stops here. A device with nothing stored passes too.
        if (
            Preference.HasKey(PreferenceKeys.GuildWarResult)
            && Preference.GetInt(PreferenceKeys.GuildWarResult) >= mine.Season
        )
            return;
        // Stored before the request is sent, so refreshes that come while it runs do not send it
        // again.
        Preference.SetInt(PreferenceKeys.GuildWarResult, mine.Season);
        Preference.Save();
        this.Run(
            Client.GameHub.GetPreviousGuildWarResult(Client.Guild.GuildId),
            result =>
            {
                // No result, or one with a season of zero or less, means there is nothing to tell.
                if (result is { Season: > 0 })
                    GuildWarResultPanel.Push(UICanvas.Instance.OverlayPanel, result);
            }
        );
    }

    void OnBuildingUpdated(GuildWarBuilding building)
    {
        // Of the buildings' changes only a logistics building with no defence left calls for a
        // refresh here, since the panel itself draws the logistics buffs.
        if (building is { Type: GuildWarBuildingType.Logistics, DefenseCount: 0 })
            UpdateView();
    }

    /// <summary>Moves the mapField to a view; a move that was running stops where it is.</summary>
    public void MoveTo(MapSceneType view)
    {
        StopAllRoutines();
        conditionInfoView.ReInitialize();
        var scale = view == MapSceneType.FullScreen ? WholeScale : HalfScale;
        AnimationPlay(view, scale, PositionOf(view));
    }

    void AnimationPlay(MapSceneType view, float scale, Vector2 target)
    {
        // Raised before the field moves, so the buttons and buildings switch at the start of the
        // slide and not at its end.
        OnGuildMapChangedPosition?.Invoke(view);
        // Starts from wherever the field is now, so a move that cuts off another goes on without a
        // jump.
        var (fromScale, fromPosition) = (mapField.Scale.X, mapField.Position);
        move = this.RunLerp(
            MoveSeconds,
            t =>
            {
                // The power bends the time so that the move runs ahead of an even pace: 0 gives 0,
                // 0.25 gives about 0.35, 0.5 gives about 0.71 and 1 gives 1. From the whole map to
                // a half, the scale is therefore about 1.57 at half time.
                var f = Math.Clamp(MathF.Pow(t, 1 - t), 0, 1);
                Zoom(fromScale + ((scale - fromScale) * f));
                mapField.Position = Vector2.Lerp(fromPosition, target, f);
                if (t < 1)
                    return;
                // Sets the exact end values, free of rounding. Only a move that gets here counts
                // as the shown view and is saved.
                Zoom(scale);
                mapField.Position = target;
                ShownView = view;
                GuildWarHelper.SaveMapPosition(view);
            }
        );
    }

    /// <summary>
    /// Draws the field at a scale. The buildings' names keep the size they have on a half, which is the least
    /// that reads well, however far out the whole field is drawn.
    /// </summary>
    void Zoom(float scale)
    {
        mapField.Scale = new Vector2(scale);
        // The plate's factor cancels the zoom: on the whole map 1.8 / 1 gives 1.8, on a half 1.8 /
        // 1.8 gives 1. The lower bound keeps a larger scale from shrinking the plates.
        foreach (var building in Buildings)
            building.EnlargeNamePlate(Math.Max(1, HalfScale / scale));
    }

    void GuildMapChangedPosition(MapSceneType view)
    {
        // None counts as the whole map, as it does in PositionOf.
        var isWhole = view is MapSceneType.FullScreen or MapSceneType.None;
        // The halves can be pressed only while the whole map shows; on a half, the bottom row does
        // the moving.
        homeAreaButton.Object.SetActive(isWhole);
        enemyAreaButton.Object.SetActive(isWhole);
        homeSwitcher.IsOn = view == MapSceneType.Home;
        enemySwitcher.IsOn = view == MapSceneType.Enemy;
        fullScreenSwitcher.IsOn = isWhole;
    }

    /// <summary>
    /// Adds one point to an active guild festival if its quest 0 exists and is open. It is called
    /// on creation, so refreshes and moves do not count as visits, and the panel does not wait for
    /// the answer.
    /// </summary>
    void CountVisit()
    {
        if (
            Client.Guild.IsInGuild
            && Client.Game.Festival.TryGetActivatedFestival(FestivalType.Guild, out var festival)
            && festival.FestivalBehavior is RestoreFestivalBehavior behavior
            && behavior.CurrencyQuestScores.TryGetValue(0, out var visit)
            && visit.IsOpen
        )
            Client.GameHub.AddFestivalPoint(FestivalType.Guild, 0, 1).Forget();
    }

    /// <summary>
    /// Answers a press on a covered counter, which can happen only while the war is in its Defense
    /// phase.
    /// </summary>
    static void Warn() =>
        ToastMessageView.Create(Local.Format("GuildMapPanel.Warning"), UICanvas.Instance.FullCoverPanel, 1);

    /// <summary>
    /// Quitting leaves the same saved position as closing the panel does.
    /// </summary>
    static void OnQuitting() => GuildWarHelper.SaveMapPosition(MapSceneType.None);
}
