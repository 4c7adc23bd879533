using Vantrel.Art;
using Vantrel.Battle.EntityViews;
using Vantrel.Engine.Animation;
using Vantrel.Engine.UI;
using Vantrel.Event;
using Vantrel.Framework;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model.Base;
using Vantrel.Model.Battle;
using Vantrel.Model.Battle.Components;
using Vantrel.Model.Battle.Spawners;
using Vantrel.Model.Data;
using Vantrel.Model.Item.Storable;

namespace Vantrel.Battle.Hud;

/// <summary>The fixed panel of a boss: who it is, its energy in numbers, its skill charge, buffs and traits.</summary>
public sealed partial class BossEntityBattleUI : ComponentView
{
    const string Appear = "Appear";
    const string Dead = "Dead";
    const float LeaveSeconds = 1;

    SceneObject skillCoolFrame = null!;
    Image skillCoolBarImage = null!;
    Image portrait = null!;
    Label levelText = null!;
    Label bossNameText = null!;
    Label hpText = null!;
    EntityEnergyBarUI energyBarUI = null!;
    BuffIconGrid buffIconGrid = null!;
    SceneObject traitHolder = null!;
    StateAnimator animator = null!;
    EntityView entityView = null!;
    DungeonType dungeonType;
    (double Energy, double Maximum) shownEnergy = (-1, -1);
    bool isLeaving;

    Entity Entity => entityView.Entity;

    public static BossEntityBattleUI CreateBattleUIView(
        SceneObject parent,
        EntityView entityView,
        DungeonType dungeonType
    ) =>
        CreateView<BossEntityBattleUI>(
            TemplatePath.Battle,
            parent,
            view => (view.entityView, view.dungeonType) = (entityView, dungeonType)
        );

    protected override void OnInitializeView()
    {
        animator.SetTrigger(Appear);
        // In a run the panel takes the place of the path strip, beside the title of the floor.
        Object.Shift = new Vector2(dungeonType == DungeonType.Stage ? PathOffset : 0, 0);
        skillCoolFrame.SetActive(Entity.Combat!.SkillCoolMax > 0);
        portrait.Sprite = Assets.GetSprite(PreloadAtlas.PortraitSquare, Entity.EntityBase.ResourceCode);
        levelText.Text = Local.Format("Lv.{0}", Entity.General.Level);
        bossNameText.Text = Local.Localize(((CreatureBase)Entity.EntityBase).Name);
        energyBarUI.Initialize(Entity);
        buffIconGrid.Initialize(entityView);
        foreach (var code in GetTraitCodes())
            TraitIcon.Create(new Trait(code), traitHolder);
        OnFrame();
    }

    protected override void OnActiveView(bool active)
    {
        var events = Entity.BattleController.EventPublisher;
        events.SetActiveEvent<BattleStateChangedEvent>(active, OnBattleEvent);
        events.SetActiveEvent<EntityStateChangedEvent>(active, OnBattleEvent);
        events.SetActiveEvent<EntityRemovedEvent>(active, OnBattleEvent);
        energyBarUI.Listen(active);
    }

    protected override void OnFrame()
    {
        if (!IsInitialized)
            return;

        var combat = Entity.Combat!;
        skillCoolBarImage.FillAmount = HudParts.GetSkillCharge(combat);
        // A shield or armour gained in the fight has no ceiling, so the maximum grows with it, as the bar does:
        // the number over the bar never reads more than the bar can hold. The whole parts are taken as they are, for
        // a boss of a far row has more life than a long can hold.
        var energy = (
            Math.Truncate((double)(combat.Life + combat.Armor + combat.Shield)),
            Math.Truncate(
                (double)(
                    combat.LifeMax
                    + CoreMath.Max(combat.ShieldMax, combat.Shield)
                    + CoreMath.Max(combat.ArmorMax, combat.Armor)
                )
            )
        );
        if (energy == shownEnergy)
            return;

        shownEnergy = energy;
        hpText.Text = $"{shownEnergy.Energy:#,##0}/{shownEnergy.Maximum:#,##0}";
    }

    IEnumerable<string> GetTraitCodes() =>
        Entity.Spawner switch
        {
            MonsterSpawner { TraitCodes: { } codes } => codes,
            HeroSpawner spawner => spawner.Hero.TraitCodes,
            _ => [],
        };

    void OnBattleEvent(object sender, EventArgs args)
    {
        switch (args)
        {
            case BattleStateChangedEvent { BattleState: BattleController.BattleState.End }:
            case EntityStateChangedEvent { NewValue: General.StateType.Dead }
                when sender == Entity && dungeonType == DungeonType.ChaosOfTower:
                Leave();
                break;
            case EntityRemovedEvent removed when removed.Entity == Entity && !isLeaving:
                Assets.ReleaseInstance(this);
                break;
        }
    }

    void Leave()
    {
        if (isLeaving)
            return;

        isLeaving = true;
        animator.SetTrigger(Dead);
        this.RunAfter(LeaveSeconds, () => Assets.ReleaseInstance(this));
    }
}
