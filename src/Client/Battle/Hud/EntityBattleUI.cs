/*
 * Keeps one creature's floating display in step with the battle. CreateBattleUIView sets the
 * entity and canvas, then OnInitializeView sizes the view to the body and binds the bars. From
 * then on OnFrame polls visibility and skill charge, while battle events refresh the synergies,
 * attach a core's gauge or release the view. The box properties report what the display occupies,
 * with or without the lift that FollowTransformUI adds to its position.
 */
using Vantrel.Battle.EntityViews;
using Vantrel.Engine.UI;
using Vantrel.Event;
using Vantrel.Framework.Resources;
using Vantrel.Model;
using Vantrel.Model.Base;
using Vantrel.Model.Battle;
using Vantrel.Model.Battle.Spawners;
using Vantrel.UI.Styling;
using static Vantrel.Model.Battle.Components.General;

namespace Vantrel.Battle.Hud;

/// <summary>What floats over an ordinary creature: level, energy, skill charge, buffs and, before the fight, synergies.</summary>
public sealed partial class EntityBattleUI : FollowTransformUI
{
    /// <summary>A legendary core whose skill has no cooldown to show.</summary>
    const string PassiveCoreCode = "SkullPendant";

    SceneObject skillCoolFrame = null!;
    Image skillCoolBarImage = null!;
    Image levelBackground = null!;
    Label levelText = null!;
    EntityEnergyBarUI energyBarUI = null!;
    BuffIconGrid buffIconGrid = null!;
    CoreEntityBattleUI coreEntityBattleUI = null!;
    SceneObject synergyTransform = null!;
    SceneObject barRow = null!;
    /// <summary>
    /// Icon i shows the synergy at index i of the sorted list, so the array's length caps how many
    /// are seen.
    /// </summary>
    SceneObject[] synergyIcons = [];
    EntityView entityView = null!;
    BattleCanvas battleCanvas = null!;

    Entity Entity => entityView.Entity;

    /// <summary>Whether the bars are shown, and so take room among the others.</summary>
    public bool IsShown => IsInitialized && Object.IsActive && Object.Opacity > 0;

    /// <summary>The level badge and bars, where they would stand without a lift.</summary>
    public Box? BarsBox
    {
        get
        {
            if (Followed is not { } anchor)
                return null;
            // The shift from the present position back to the anchor cancels the lift. With the
            // anchor at Y 100 and the view lifted to 130, it is -30, and a box at Y 150 is
            // reported at 120.
            var (box, shift) = (ShownBarsBox, anchor - Object.WorldPosition);
            return box with { X = box.X + shift.X, Y = box.Y + shift.Y };
        }
    }

    /// <summary>The figure's body, where it stands, in the units of the bars.</summary>
    public Box? BodyBox
    {
        get
        {
            if (Followed is not { } anchor)
                return null;
            // OnInitializeView gives this object the body's size and pivot, so its own box is the
            // body's box.
            var (box, shift) = (Object.WorldBox, anchor - Object.WorldPosition);
            return box with { X = box.X + shift.X, Y = box.Y + shift.Y };
        }
    }

    /// <summary>
    /// The level badge and bars where they stand now, lift and all: what they draw, not the row that holds them, which
    /// spans the whole width of the marks above and would keep neighbours apart that do not meet.
    /// </summary>
    public Box ShownBarsBox
    {
        get
        {
            var parts = barRow.Children;
            // The corners start inside out, so the first active part replaces both. Parts spanning
            // X 0 to 40 and 36 to 160 give 0 to 160.
            var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
            for (var i = 0; i < parts.Count; i++)
            {
                if (!parts[i].IsActiveInTree)
                    continue;
                var box = parts[i].WorldBox;
                (min, max) = (Vector2.Min(min, box.Min), Vector2.Max(max, box.Max));
            }
            // If no part was active the corners are still inside out, and the row's own box is
            // returned instead.
            return min.X > max.X ? barRow.WorldBox : Box.FromCorners(min, max);
        }
    }

    /// <summary>What the figure, its badge, bars and marks cover on the screen.</summary>
    public Box CoveredBox
    {
        get
        {
            // Starts from the figure's own box, so there is a valid result even when each part is
            // hidden. These are screen units, unlike the world boxes above, and the two must not
            // be mixed.
            var (min, max) = (Object.ScreenBox.Min, Object.ScreenBox.Max);
            foreach (var part in barRow.Children.Concat(synergyIcons))
            {
                if (!part.IsActiveInTree)
                    continue;
                var box = part.ScreenBox;
                (min, max) = (Vector2.Min(min, box.Min), Vector2.Max(max, box.Max));
            }
            return Box.FromCorners(min, max);
        }
    }

    TeamType Team => Entity.General.Team;

    /// <summary>
    /// The team picks the parent: blue goes under BlueTransform, any other team under RedTransform.
    /// The callback fills both fields that OnInitializeView relies on.
    /// </summary>
    public static EntityBattleUI CreateBattleUIView(EntityView entityView, BattleCanvas battleCanvas) =>
        CreateView<EntityBattleUI>(
            TemplatePath.Battle,
            entityView.Entity.General.Team == TeamType.Blue ? battleCanvas.BlueTransform : battleCanvas.RedTransform,
            view => (view.entityView, view.battleCanvas) = (entityView, battleCanvas)
        );

    protected override void OnInitializeView()
    {
        var body = entityView.BodyRenderRect;
        // Until this is set Followed is null, so the view follows nothing and BarsBox and BodyBox
        // are null.
        TargetTransform = entityView.BodyTransform;
        Object.Size = battleCanvas.ConvertWorldToCanvas(new Vector2(body.Width, body.Height));
        // Puts the pivot at the body's origin, as a share of its height. A rectangle with Y -20
        // and height 200 gives 0.1, so the origin lies a tenth of the way in from the zero edge.
        Object.Pivot = new Vector2(0.5f, -(float)body.Y / (float)body.Height);

        // An entity without a skill cooldown gets no charge gauge. The entity must have Combat
        // here, as the energy bar also needs it.
        skillCoolFrame.SetActive(Entity.Combat!.SkillCoolMax > 0);
        levelText.Text = $"{Entity.General.Level}";
        levelBackground.Sprite = Skins.Capsule(Team == TeamType.Blue ? Theme.Blue : Theme.Red);
        energyBarUI.Initialize(Entity);
        buffIconGrid.Initialize(entityView);
        // Off at first, because a core gets its gauge only through ShowCore.
        coreEntityBattleUI.SetActive(false);
        OnFrame();
    }

    protected override void OnActiveView(bool active)
    {
        var events = Entity.BattleController.EventPublisher;
        events.SetActiveEvent<BattleStateChangedEvent>(active, OnBattleEvent);
        events.SetActiveEvent<EntitySpawnedEvent>(active, OnBattleEvent);
        events.SetActiveEvent<EntityRemovedEvent>(active, OnBattleEvent);
        // Listen reads the entity that energyBarUI.Initialize stored, so OnInitializeView has to
        // come before the first activation.
        energyBarUI.Listen(active);
    }

    protected override void OnUpdateView()
    {
        var synergies = FindActiveSynergies();
        synergyTransform.SetActive(synergies.Count > 0);
        // Walks the icons, not the synergies: with two synergies the last two icons go off, and
        // with five the fifth is not shown.
        for (var i = 0; i < synergyIcons.Length; i++)
        {
            synergyIcons[i].SetActive(i < synergies.Count);
            if (i < synergies.Count)
                ShowSynergy(synergyIcons[i], synergies[i]);
        }
    }

    protected override void OnFrame()
    {
        if (!IsInitialized)
            return;

        // Opacity hides the bars of an entity that cannot be hit while the object itself stays
        // active. IsShown tests both.
        Object.Opacity = Entity.IsHittable() ? 1 : 0;
        skillCoolBarImage.FillAmount = HudParts.GetSkillCharge(Entity.Combat!);
    }

    /// <summary>
    /// Gives an empty list unless the entity is a hero and the battle is in Prepare. Otherwise it
    /// keeps the team's synergies of level 1 or more that the hero belongs to, lowest Order first,
    /// which decides who gets the limited icons.
    /// </summary>
    List<SynergyInfo> FindActiveSynergies() =>
        Entity
            is { EntityBase: HeroBase hero, BattleController: { State: BattleController.BattleState.Prepare } battle }
            ?
            [
                .. battle
                    .GetSynergyInfos(Team)
                    .Where(synergy => synergy.Level >= 1 && hero.SynergyCodes.Contains(synergy.Code))
                    .OrderBy(synergy => synergy.SynergyBase.Order),
            ]
            : [];

    /// <summary>
    /// The sender is not checked, because arrivals and removals of other entities matter too. The
    /// order of cases counts: this entity's own removal must be caught before the general creature
    /// case, which would merely refresh.
    /// </summary>
    void OnBattleEvent(object sender, EventArgs args)
    {
        switch (args)
        {
            case EntityRemovedEvent removed when removed.Entity == Entity:
                Assets.ReleaseInstance(this);
                break;
            // The owner is sought up the whole chain, so a core owned through another entity still
            // counts as this one's.
            case EntitySpawnedEvent { Entity: { Spawner: CoreSpawner spawner } core }
                when core.FindRecursiveOwner() == Entity:
                ShowCore(core, spawner);
                break;
            // Leaving Prepare empties the synergy row, and a creature that comes or goes may
            // change the team's synergies.
            case BattleStateChangedEvent:
            case EntitySpawnedEvent { Entity.EntityBase: CreatureBase }:
            case EntityRemovedEvent { Entity.EntityBase: CreatureBase }:
                UpdateView();
                break;
        }
    }

    /// <summary>
    /// Binds the gauge only for a legendary core other than the passive one, and only if its second
    /// skill is in the data, since the cooldown comes from there. For other cores the gauge is left
    /// as it was.
    /// </summary>
    void ShowCore(Entity core, CoreSpawner spawner)
    {
        if (
            spawner is { Grade: EquipGrade.Legendary, BaseCode: not PassiveCoreCode }
            && DataBase.Instance.SkillBases.TryGetValue(spawner.CoreEntityBase.Skill2Code, out var skill)
        )
            coreEntityBattleUI.Reinitialize(core, skill.CoolMax);
    }
}
