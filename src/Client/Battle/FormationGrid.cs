/*
 * Turns the pointer over the battlefield into taps and drags. Create supplies the battle renderer,
 * from whose room OnInitializeView works out which side's strip to use. OnFrame then notes each
 * press, opens a panel on a quick release and, in deploy mode, passes the pointer on to
 * UpdateDeployment. Taps and drags both find their figure through FindViewsAt, so they agree on
 * what can be hit.
 */
using Vantrel.Battle.EntityViews;
using Vantrel.Engine.Interaction;
using Vantrel.Engine.World;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Maps;
using Vantrel.Model.Battle.Components;
using Vantrel.Model.Battle.Spawners;
using Vantrel.Model.Data;
using Vantrel.Model.Dungeons;
using Vantrel.UI.Common;
using Vantrel.UI.HeroViews;
using Vantrel.UI.MonsterViews;

namespace Vantrel.Battle;

/// <summary>
/// The field's only input: a tap opens a creature's details, and in deploy mode the player drags their own side
/// between the cells of the formation strip.
/// </summary>
public sealed partial class FormationGrid : ComponentView
{
    const int CellSize = 2;
    const float TapSeconds = 0.2f;
    const float TapSlack = 0.1f;

    SceneObject spawningSceneObject = null!;
    Switcher spawningSwitcher = null!;
    WorldSprite leftGridRenderers = null!;
    WorldSprite rightGridRenderers = null!;
    WorldSprite gridRenderer = null!;
    BattleRenderer battleRenderer = null!;
    Rect blueFormationRect;
    bool isDeployMode;
    Vector2 mousePressPosition;
    /// <summary>
    /// Until the first press the elapsed time is infinite, so a release on its own can't pass for a
    /// tap.
    /// </summary>
    double mousePressTime = double.NegativeInfinity;

    public DungeonType DungeonType => Room.DungeonType;

    Room Room => battleRenderer.Controller.Room;

    bool IsMirrored => DungeonType == DungeonType.GuildWarDefense;

    static bool IsPressOnField => Input.PointerWentDown && !Input.IsPointerOverUi;

    /// <summary>Set by a tool that takes the field's taps for itself while it answers true.</summary>
    public static Func<bool>? TapsTaken { get; set; }

    /// <summary>
    /// The renderer has to be set before OnInitializeView runs, since the choice of side reads the
    /// room through it.
    /// </summary>
    public static FormationGrid Create(BattleRenderer battleRenderer) =>
        CreateView<FormationGrid>(
            TemplatePath.Battle,
            battleRenderer.Object,
            view => view.battleRenderer = battleRenderer
        );

    /// <summary>A guild's defence is stored on the left half of the map, and shown on the right.</summary>
    public static Vector SwapVector(Vector position) => new(BattleMap.GridSize.Width - position.X, position.Y);

    /// <summary>Switching either way puts back what is being dragged.</summary>
    public void ActiveDeployMode(bool active)
    {
        // Comes first so that a held figure returns to its start before the mode changes. It also
        // works with nothing held, as on the call from OnInitializeView.
        CancelDragging();
        isDeployMode = active;
        gridRenderer.SetActive(active);
    }

    protected override void OnInitializeView()
    {
        leftGridRenderers.SetActive(false);
        rightGridRenderers.SetActive(false);
        // Must be chosen before ActiveDeployMode is called, which colours this strip by way of
        // EndDragging. The other strip stays hidden.
        gridRenderer = IsMirrored ? rightGridRenderers : leftGridRenderers;
        blueFormationRect = BattleMap.GetDeployRect(IsMirrored ? DeployArea.Right : DeployArea.Left);
        ActiveDeployMode(false);
    }

    protected override void OnFrame()
    {
        if (!IsInitialized)
            return;

        var pointer = Input.PointerWorldPosition;
        // A press on the interface is not recorded, so the values remain those of the last press
        // on the field.
        if (IsPressOnField)
            (mousePressTime, mousePressPosition) = (Time.Real, pointer);
        // TapsTaken is asked last, and so only about a genuine tap on the field. When it is null
        // the comparison with true still lets the tap through.
        if (Input.PointerWentUp && IsTap(pointer) && !Input.IsPointerOverUi && TapsTaken?.Invoke() != true)
            OpenDetails(pointer);
        if (isDeployMode)
            UpdateDeployment(pointer);
    }

    /// <summary>
    /// Both limits are strict: a release after 0.15 seconds and 0.05 units away is a tap, but one
    /// after 0.2 seconds or 0.1 units away is not.
    /// </summary>
    bool IsTap(Vector2 release) =>
        Time.Real - mousePressTime < TapSeconds && Vector2.Distance(release, mousePressPosition) < TapSlack;

    /// <summary>The creatures of this field under a point, nearest first. A core gives way to its hero.</summary>
    IEnumerable<SkeletalEntityView> FindViewsAt(Vector2 point) =>
        HitArea
            .AllAt(point)
            .Select(area => area.Object.Get<SkeletalEntityView>())
            .OfType<SkeletalEntityView>()
            .Where(view => battleRenderer.GetEntityView(view.Entity) == view)
            .Where(view => view.Entity.Spawner is not CoreSpawner && !view.IsDeadAndDisappeared);

    void OpenDetails(Vector2 point)
    {
        // Only the nearest figure counts. If it is an invisible monster nothing opens, even with
        // another figure behind it, and an empty spot matches neither case.
        var view = FindViewsAt(point).FirstOrDefault();
        if (view?.Entity.Spawner is HeroSpawner hero)
            OpenHero(hero);
        else if (view is { Entity.Spawner: MonsterSpawner monster, IsEntityViewInvisibility: false })
            MonsterPanel.Push(UICanvas.Instance.DefaultStacker.Transform, monster, Room.GetCombatPreparer());
    }

    void OpenHero(HeroSpawner spawner)
    {
        var parent = UICanvas.Instance.DefaultStacker.Transform;
        var allies = battleRenderer
            .GetEntityViews()
            .Where(view => !view.Entity.General.IsEnemy(spawner.Team))
            .Select(view => view.Entity.Spawner)
            .OfType<HeroSpawner>()
            .ToList();
        // The player's record is shown only for a blue hero that has one, in a room that is no
        // copy; allies without a record are then left out. In the other cases the panel gets the
        // spawners themselves.
        if (spawner.Hero.Info is not { } record || Room.IsCopy || spawner.Team != General.TeamType.Blue)
            HeroPanel.Push(parent, spawner, allies, Room.GetCombatPreparer());
        else
            HeroPanel.Push(
                parent,
                record,
                allies.Select(ally => ally.Hero.Info).OfType<HeroInfo>().ToList(),
                Room.GetCombatPreparer()
            );
    }
}
