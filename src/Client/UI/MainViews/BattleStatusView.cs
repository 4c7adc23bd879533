/*
 * Follows the battle of a room and shows the party's points, find bonuses and damage meters.
 * ChangeRoomDriver keeps the controller and subscribes to its events. The start of a fight and
 * each deployment reread the party and redraw everything, while hits and energy changes only set a
 * flag that OnLateFrame turns into one refresh of the bars. Points and bonuses are summed over the
 * current party, but the meters prefer the party of the last fight.
 */
using Vantrel.Battle;
using Vantrel.Engine.UI;
using Vantrel.Event;
using Vantrel.Model;
using Vantrel.Model.Battle;
using Vantrel.Model.Battle.Components;
using Vantrel.Model.Battle.Spawners;
using Vantrel.Model.Data;
using Vantrel.Model.Helper;
using Vantrel.Model.Item;
using Vantrel.UI.DecisionViews;

namespace Vantrel.UI.MainViews;

/// <summary>
/// The party's points and find bonuses, and what each hero dealt and took. The meters of a fight stay until the next
/// one begins.
/// </summary>
public sealed partial class BattleStatusView : HudView
{
    Label offensivePointText = null!;
    Label defensivePointText = null!;
    Label equipFindText = null!;
    Label goldFindText = null!;
    DamageMeterView[] damageMeterViews = null!;
    BattleController? battleController;
    List<HeroSpawner> party = [];
    /// <summary>
    /// Null until the party is first read outside Prepare. It is replaced but not cleared, so the
    /// meters keep the old fighters while a new party is set up.
    /// </summary>
    List<HeroSpawner>? lastFighters;
    bool hasNewDamage;

    List<HeroSpawner> MeteredHeroes => lastFighters ?? party;

    /// <summary>
    /// The membership test comes before the cast and makes it valid, since the party holds only
    /// hero spawners. Without a battle the sequence is empty, and the sums built on it stay at
    /// their starting values.
    /// </summary>
    IEnumerable<(HeroSpawner Spawner, Combat Combat)> PartyCombats =>
        from entity in battleController?.GetCombatEntities() ?? []
        where party.Contains(entity.Spawner)
        select ((HeroSpawner)entity.Spawner, entity.Combat);

    /// <summary>Follows the battle of a room, also while the panel is folded away.</summary>
    public void ChangeRoomDriver(RoomDriver roomDriver)
    {
        // A room without a battle leaves the previous controller and its figures in place.
        if (roomDriver.BattleRenderer?.Controller is not { } battle)
            return;
        // Set before the listeners are added, because the handlers rely on this field not being
        // null.
        battleController = battle;
        battle.EventPublisher.AddListener<BattleStateChangedEvent>(OnBattleStateChanged);
        battle.EventPublisher.AddListener<EntitySpawnedEvent>(OnEntitySpawned);
        battle.EventPublisher.AddListener<EntityEnergyChangedEvent>(OnDamage);
        battle.EventPublisher.AddListener<EntityHitEvent>(OnDamage);
        RefreshParty(battle);
    }

    protected override void OnActiveView(bool active)
    {
        Game.SetPropertyListener(
            this,
            active,
            UpdateView,
            nameof(Game.LegendaryCollectedCount),
            nameof(Game.SetCollectedCount)
        );
        Game.CustomItems.SetListener(
            this,
            active,
            change =>
            {
                if (change.Key is CustomItemCode.LegendarySetBonus or CustomItemCode.SetCollectedBonus)
                    UpdateView();
            }
        );
        // A new skin needs the full update, because only UpdateMeters hands the hero to its
        // portrait again.
        foreach (var heroInfo in Game.HeroInfos.Values)
            heroInfo.Hero.SetPropertyListener(this, active, UpdateView, nameof(Hero.Skin));
    }

    protected override void OnUpdateView()
    {
        UpdateBonuses();
        UpdatePoints();
        UpdateMeters();
    }

    // A fight raises many events in a frame, so the bars follow once, and the portraits are left alone.
    protected override void OnLateFrame()
    {
        if (!hasNewDamage)
            return;
        hasNewDamage = false;
        var heroes = MeteredHeroes;
        // The largest sum of damage dealt and taken fills a whole bar, so one hero's new damage
        // can rescale the others and all meters are updated. With sums of 400 and 200, the second
        // hero's bar fills to 0.5.
        var most = DamageMeterView.GetTotalDamageMax(heroes);
        foreach (var (meter, hero) in damageMeterViews.Zip(heroes))
            meter.UpdateDamage(hero.Statistics, most);
    }

    void OnBattleStateChanged(object sender, EventArgs args)
    {
        // Other state changes are ignored, so the end of a fight does not itself touch the party
        // or the meters.
        if (args is BattleStateChangedEvent { BattleState: BattleController.BattleState.Battle })
            RefreshParty(battleController!);
    }

    void OnEntitySpawned(object sender, EventArgs args)
    {
        if (BattleSynergyView.IsDeployment(args))
            RefreshParty(battleController!);
    }

    void OnDamage(object sender, EventArgs args) => hasNewDamage = true;

    void RefreshParty(BattleController battle)
    {
        party = battle.GetPartyInSlotOrder();
        // During Prepare, points and bonuses follow the new party but the meters do not. If three
        // heroes fought and a fourth is then placed, the party has four while the meters still
        // show three.
        if (battle.State != BattleController.BattleState.Prepare)
            lastFighters = party;
        UpdateView();
    }

    void UpdateBonuses()
    {
        // Before any battle is known, the difficulty of the game stands in for that of the room.
        // Equip find starts from the game's own value plus the difficulty's bonus, gold find from
        // zero; each hero's combat adds to both. A sum of 0.125 is shown as 12.5 percent.
        var difficult = battleController?.Room.Difficult ?? Game.Difficult;
        var equipFind = Game.EquipFind + DataBase.GetDifficultyInfo(difficult).EquipFindBonus;
        var goldFind = Fixed.Zero;
        foreach (var (_, combat) in PartyCombats)
            (equipFind, goldFind) = (equipFind + combat.EquipFind, goldFind + combat.GoldFind);
        equipFindText.Text = $"{(double)equipFind:P1}";
        goldFindText.Text = $"{(double)goldFind:P1}";
    }

    void UpdatePoints()
    {
        var (offensive, defensive) = (Fixed.Zero, Fixed.Zero);
        foreach (var (spawner, combat) in PartyCombats)
        {
            combat.CalculatePoints(spawner.HeroBase, spawner.Hero.Level, out var attack, out var defence);
            (offensive, defensive) = (offensive + attack, defensive + defence);
        }
        offensivePointText.Text = offensive.ToShortString();
        defensivePointText.Text = defensive.ToShortString();
    }

    void UpdateMeters()
    {
        var heroes = MeteredHeroes;
        var most = DamageMeterView.GetTotalDamageMax(heroes);
        foreach (var (index, meter) in damageMeterViews.Index())
        {
            // Meters past the end of the list are hidden and skipped, as there is no hero to
            // index.
            meter.SetActive(index < heroes.Count);
            if (index < heroes.Count)
                meter.UpdateUI(heroes[index], heroes, most, Game.Dungeon.GetCurrentActivatedCombatPreparer());
        }
    }
}
