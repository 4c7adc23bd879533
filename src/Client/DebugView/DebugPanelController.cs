using Vantrel.Battle;
using Vantrel.Engine.Drawing;
using Vantrel.Engine.Interaction;
using Vantrel.Engine.UI;
using Vantrel.Event;
using Vantrel.Framework.Extensions;
using Vantrel.Maps;
using Vantrel.Model;
using Vantrel.Model.Battle;
using Vantrel.UI.Styling;
using Vantrel.UI.Tutorials;

namespace Vantrel.DebugView;

/// <summary>
/// The debug canvas over a running room: a toggle per tool panel, a button that shows or hides them all, and the
/// picking of battle entities and map tiles that the panels share.
/// </summary>
public sealed partial class DebugPanelController : Component
{
    /// <summary>The name of the canvas in the scene, while one exists.</summary>
    public const string CanvasName = "DebugCanvas(UI)";

    /// <summary>A press on this one interface object still picks in the field below it.</summary>
    public const string EntityDebugPanelName = "EntityDebugPanel";

    public const int PickToggle = 2;
    public const int DragToggle = 3;
    public const int EntityToggle = 4;

    const int MaxDragHits = 5;

    // Looking for a clear place hit-tests the screen a few dozen times; what lies under the toggle changes slower.
    const float PlacingSeconds = 0.2f;

    // A toggle without a panel only switches its picking mode.
    DebugPanel?[] debugPanels = [];
    Toggle[] debugToggleGroup = [];
    SceneObject[] debugMainPanel = [];
    SceneObject debugTileViewRectTransform = null!;
    SceneObject emptyNote = null!;
    Button invertActiveButton = null!;
    Image invertActiveImage = null!;
    SceneObject debugCanvas = null!;
    bool initialize;
    bool isActiveDebugPanel;
    bool hasTile;
    Entity? moveEntity;
    EventPublisher? subscribed;
    double nextPlacingTime;
    Vector2 hiddenPlace;
    EntitySelectionPanel entitySelectionPanel = null!;
    EntityStatusPanel entityStatusPanel = null!;
    EntitySpecialPanel entitySpecialPanel = null!;

    public List<DebugEntityUI> SelectDebugEntityUIs { get; } = [];

    /// <summary>The chosen tile's lower-left corner; (0, 0) until one is chosen.</summary>
    public Vector SpawnTile { get; private set; }

    public RoomDriver? RoomDriver { get; private set; }

    /// <summary>The entity grid that the tester's panels share.</summary>
    public EntitySelectionPanel EntitySelectionPanel => entitySelectionPanel;

    /// <summary>The stat editor that the tester's panels share.</summary>
    public EntityStatusPanel EntityStatusPanel => entityStatusPanel;

    /// <summary>The trait and skill editor of the entity debug panel.</summary>
    public EntitySpecialPanel EntitySpecialPanel => entitySpecialPanel;

    public bool IsShown => isActiveDebugPanel;

    public bool IsInitialized => initialize;

    public IReadOnlyList<Toggle> Toggles => debugToggleGroup;

    BattleController? Battle => RoomDriver?.BattleRenderer?.Controller;

    /// <summary>Opens the canvas in the running scene, unless one is open already.</summary>
    public static DebugPanelController? Open()
    {
        if (SceneTree.Find(CanvasName) is not null)
            return null;
        return Framework
            .Resources.Assets.Instantiate(Framework.Resources.TemplatePath.UI, "DebugCanvas", null)
            ?.Get<DebugPanelController>();
    }

    public static bool IsOpen => SceneTree.Find(CanvasName) is not null;

    public bool Initialize()
    {
        if (initialize)
            return true;
        if (DataBase.Instance is null)
            return false;

        foreach (var panel in debugPanels)
            panel?.Initialize(this);
        initialize = true;
        return true;
    }

    public void ShowPanel(int idx, bool isOn)
    {
        if (!initialize && !Initialize())
            return;

        if (debugPanels.ElementAtOrDefault(idx) is { } panel)
        {
            if (isOn)
                panel.Show();
            else
                panel.Hide();
        }
        emptyNote.SetActive(!debugPanels.Any(shown => shown is { Object.IsActive: true }));
        ActiveMarkers(IsOn(PickToggle));
    }

    /// <summary>Turns off the toggle of a shown panel, which hides it.</summary>
    public void ClosePanel(DebugPanel panel)
    {
        var index = Array.IndexOf(debugPanels, panel);
        if (index >= 0 && index < debugToggleGroup.Length)
            debugToggleGroup[index].IsOn = false;
        else
            panel.Hide();
    }

    /// <summary>While a picking mode is on, a tap on the battle field picks and opens nothing of the game.</summary>
    public bool IsPicking => IsOn(PickToggle) || IsOn(EntityToggle);

    public void InvertActivePanel()
    {
        isActiveDebugPanel = !isActiveDebugPanel;
        if (!initialize)
            Initialize();

        foreach (var part in debugMainPanel)
            part.SetActive(isActiveDebugPanel);

        if (isActiveDebugPanel)
        {
            if (IsOn(PickToggle))
                ActiveMarkers(true);
            Subscribe(Battle?.EventPublisher);
        }
        else
        {
            ActiveMarkers(false);
            Subscribe(null);
        }
    }

    public void ActiveMarkers(bool isActive)
    {
        debugTileViewRectTransform.SetActive(isActive && hasTile);
        foreach (var marker in SelectDebugEntityUIs)
            marker.Object.SetActive(isActive);
    }

    public void SelectEntity(Entity entity)
    {
        if (SelectDebugEntityUIs.FirstOrDefault(marker => Equals(marker.Entity, entity)) is { } chosen)
        {
            CancelSelectedEntity(chosen);
            return;
        }

        var created = Ui.View<DebugEntityUI>().SetParent(debugCanvas).Get<DebugEntityUI>()!;
        created.Entity = entity;
        created.Object.SetActive(true);
        SelectDebugEntityUIs.Add(created);
    }

    public void CancelSelectedEntity(DebugEntityUI debugEntityUI)
    {
        SelectDebugEntityUIs.Remove(debugEntityUI);
        debugEntityUI.RemoveDebugEntityUI();
    }

    public void CancelSelectedEntity(Entity entity)
    {
        if (SelectDebugEntityUIs.FirstOrDefault(marker => Equals(marker.Entity, entity)) is { } chosen)
            CancelSelectedEntity(chosen);
    }

    public void CancelAllSelectedEntity()
    {
        foreach (var marker in SelectDebugEntityUIs)
            marker.RemoveDebugEntityUI();
        SelectDebugEntityUIs.Clear();
    }

    /// <summary>Chooses the tile under a point of the battle field.</summary>
    public void SelectTile(Vector2 mousePosition)
    {
        var (x, y) = ((int)MathF.Floor(mousePosition.X), (int)MathF.Floor(mousePosition.Y));
        if (x < 0 || y < 0 || x >= BattleMap.GridSize.Width || y >= BattleMap.GridSize.Height)
            return;

        SpawnTile = new Vector(x, y);
        hasTile = true;
        var screen = Camera.WorldToScreen(new Vector2(x + 0.5f, y + 0.5f));
        debugTileViewRectTransform.LocalPosition = debugCanvas.ScreenToLocal(screen);
        debugTileViewRectTransform.SetActive(isActiveDebugPanel && IsOn(PickToggle));
    }

    /// <summary>True when no interface element stands between the pointer and the battle field.</summary>
    public bool IsPointerOverUIObject()
    {
        var hits = Input.HitAll(Input.PointerPosition);
        return hits.Count == 0 || (hits.Count == 1 && hits[0].Name == EntityDebugPanelName);
    }

    protected override void OnWake()
    {
        debugCanvas = Object;
        for (var index = 0; index < debugToggleGroup.Length; index++)
        {
            var idx = index;
            debugToggleGroup[index].Changed.SetListener(isOn => ShowPanel(idx, isOn));
        }

        RoomDriver = SceneTree.Find<RoomLauncher>(includeInactive: true)?.GetCurrentRoomDriver();
        foreach (var panel in debugPanels)
            panel?.Hide();
        foreach (var part in debugMainPanel)
            part.SetActive(false);
        debugTileViewRectTransform.SetActive(false);
        entitySelectionPanel.Hide();
        entityStatusPanel.Hide();
        entitySpecialPanel.Hide();

        invertActiveButton.Clicked.SetListener(() =>
        {
            InvertActivePanel();
            invertActiveImage.Color = isActiveDebugPanel ? Color.White : new Color(0, 0, 0, 0);
            invertActiveButton.Object.Position = TogglePlace(isActiveDebugPanel);
            nextPlacingTime = 0;
        });
        InvertActivePanel();
    }

    protected override void OnEnabled()
    {
        RoomLauncher.OnRoomChanged += OnRoomChanged;
        FormationGrid.TapsTaken = () => IsPicking;
    }

    protected override void OnDisabled()
    {
        RoomLauncher.OnRoomChanged -= OnRoomChanged;
        FormationGrid.TapsTaken = null;
    }

    protected override void OnDestroyed()
    {
        Connection.Client.ReleaseDebugStop();
        Subscribe(null);
        CancelAllSelectedEntity();
    }

    protected override void OnLateFrame() => KeepToggleClear();

    /// <summary>
    /// The hidden toggle keeps off what the player uses: from its place at the foot of the field's left wall it moves
    /// up or down the screen's edge to the nearest spot clear of any control, such as a room's choice or a screen's
    /// cards, and of a lesson's speech; where no spot is clear it keeps its own.
    /// </summary>
    void KeepToggleClear()
    {
        var toggle = invertActiveButton.Object;
        var place = TogglePlace(isActiveDebugPanel);
        if (isActiveDebugPanel)
        {
            toggle.Position = place;
            return;
        }
        if (Time.Real >= nextPlacingTime)
        {
            nextPlacingTime = Time.Real + PlacingSeconds;
            hiddenPlace = FindClearPlace(toggle, place);
        }
        toggle.Position = hiddenPlace;
    }

    Vector2 FindClearPlace(SceneObject toggle, Vector2 place)
    {
        var speech = SceneTree.Find<TutorialView>()?.SpeechScreenBox;
        var box = toggle.ScreenBox;
        var atPlace = box with { X = box.X + place.X - toggle.Position.X, Y = box.Y + place.Y - toggle.Position.Y };
        for (var distance = 0f; ; distance += Math.Max(box.Height / 2, 1))
        {
            var isOnScreen = false;
            foreach (var step in distance == 0 ? (float[])[0] : [distance, -distance])
            {
                var candidate = atPlace with { Y = atPlace.Y + step };
                if (candidate.Bottom < 0 || candidate.Top > Screen.Height)
                    continue;
                isOnScreen = true;
                if (
                    (speech is not { } words || !candidate.Overlaps(words.Inflate(Sizes.Gap)))
                    && !CoversControl(candidate)
                )
                    return place with { Y = place.Y + step };
            }
            if (!isOnScreen)
                return place;
        }
    }

    /// <summary>Whether a tap anywhere on the box would reach a control of the game's interface.</summary>
    bool CoversControl(Box box)
    {
        var inner = box.Inflate(-Sizes.TightGap);
        foreach (var x in (float[])[inner.Left, inner.Center.X, inner.Right])
        {
            foreach (var y in (float[])[inner.Bottom, inner.Center.Y, inner.Top])
            {
                var hit = Input.HitAll(new(x, y)).Find(hit => !hit.IsWithin(Object));
                if (hit?.FindAbove<Control>() is not null)
                    return true;
            }
        }
        return false;
    }

    protected override void OnFrame()
    {
        if (!IsOn(PickToggle) && !IsOn(EntityToggle))
        {
            moveEntity = null;
            return;
        }

        if (Input.PointerWentDown && IsPointerOverUIObject())
            Pick(Input.PointerWorldPosition);

        if (Input.IsPointerHeld && IsOn(DragToggle) && moveEntity is { } dragged && IsPointerOverUIObject())
        {
            var point = Input.PointerWorldPosition;
            if (point.X > 0 && point.Y > 0 && point.X < BattleMap.GridSize.Width && point.Y < BattleMap.GridSize.Height)
                dragged.General.Position = point.ToVector();
        }

        if (Input.PointerWentUp)
            moveEntity = null;
    }

    void Pick(Vector2 point)
    {
        if (Battle is not { } battle)
        {
            if (IsOn(PickToggle))
                SelectTile(point);
            return;
        }

        if (IsOn(PickToggle))
        {
            if (FindEntities(battle, point).FirstOrDefault() is { } entity)
                SelectEntity(entity);
            else
                SelectTile(point);
        }

        // The field's figures answer a point query as their collision circles, up to a few of them; the last one wins.
        if (IsOn(DragToggle))
        {
            foreach (var hit in FindEntities(battle, point).Where(HasView).Take(MaxDragHits))
                moveEntity = hit;
        }
    }

    bool HasView(Entity entity) =>
        RoomDriver?.BattleRenderer?.GetEntityView(entity) is Battle.EntityViews.SkeletalEntityView;

    static IEnumerable<Entity> FindEntities(BattleController battle, Vector2 point) =>
        battle
            .GetEntities()
            .Where(entity =>
                Vector2.Distance(entity.General.Position.ToVector2(), point) <= (float)entity.General.CollisionRadius
            )
            .ToList();

    bool IsOn(int index) => debugToggleGroup.ElementAtOrDefault(index) is { IsOn: true };

    void OnRoomChanged(RoomDriver driver) => RoomDriver = driver;

    void Subscribe(EventPublisher? publisher)
    {
        subscribed?.RemoveListener<BattleStateChangedEvent>(OnBattleStateChanged);
        subscribed = publisher;
        subscribed?.AddListener<BattleStateChangedEvent>(OnBattleStateChanged);
    }

    void OnBattleStateChanged(object sender, EventArgs args)
    {
        if (args is BattleStateChangedEvent { BattleState: BattleController.BattleState.Prepare })
            CancelAllSelectedEntity();
    }
}
