/*
 * Keeps the player's side of the field in step with the deployment while the battle is being
 * prepared. ListenToDeployment hooks the game document and its heroes; a change lands in one of
 * two dirty lists and asks for a view update, and OnUpdateView then works off both lists in one
 * go. Heroes are removed and spawned anew, while guild monsters are only added. Outside the
 * preparation such changes are dropped, though a level-up still plays its effect.
 */
using Vantrel.Battle.EntityViews;
using Vantrel.Connection;
using Vantrel.Model.Battle;
using Vantrel.Model.Battle.Spawners;
using Vantrel.Model.Data;
using Vantrel.Model.Data.Payloads;
using Vantrel.Model.Decisions;
using Vantrel.Model.Dungeons;
using static Vantrel.Model.Battle.BattleController;
using static Vantrel.Model.Battle.Components.General;

namespace Vantrel.Battle;

// Until the battle starts, the player's side is rebuilt from the document whenever that changes.
partial class BattleRenderer
{
    readonly List<HeroInfo> dirtyHeroInfos = [];
    readonly List<MonsterSpawner> dirtyGuildMonsterSpawners = [];

    // The document and a record's hero can be replaced, so listeners are taken from where they were put.
    Game? heardGame;
    List<(HeroInfo Info, Hero Hero)> heardHeroes = [];

    // Under the banner the battle has not started yet, but the server has already recorded the party that fights it.
    bool IsPreparing => Controller.State == BattleState.Prepare && Room.GetCurrentDecision() is not BattleDecision;

    protected override void OnUpdateView()
    {
        if (IsPreparing && heardGame is { } game)
        {
            foreach (var heroInfo in dirtyHeroInfos)
                RebuildHero(heroInfo, game);
            Controller.SpawnEntities(dirtyGuildMonsterSpawners);
        }
        // Emptied even when nothing was rebuilt, so that a change queued before the battle started
        // does not come up later.
        dirtyHeroInfos.Clear();
        dirtyGuildMonsterSpawners.Clear();
    }

    /// <summary>
    /// Calls with true and false should alternate, since true overwrites the captured game and
    /// heroes that false needs to take the listeners off again. Without a loaded game both stay
    /// empty and nothing is heard.
    /// </summary>
    void ListenToDeployment(bool active)
    {
        if (active)
        {
            dirtyHeroInfos.Clear();
            dirtyGuildMonsterSpawners.Clear();
            heardGame = Client.IsGameLoaded ? Client.Game : null;
            heardHeroes = [.. heardGame?.GetHeroInfos(Room.DungeonType).Select(info => (info, info.Hero)) ?? []];
        }

        heardGame?.GuildWarMonsterInfos.SetListener(
            this,
            active,
            change =>
                OnGuildMonsterSpawned(
                    change.Command is ListCommand.Insert or ListCommand.Set ? change.NewValue?.MonsterSpawner : null
                )
        );
        foreach (var (info, hero) in heardHeroes)
            ListenToHero(info, hero, active);
    }

    void ListenToHero(HeroInfo info, Hero hero, bool active)
    {
        hero.SetListener(
            this,
            active,
            change =>
            {
                // Played before the hero is queued, because the rebuild removes the entity whose
                // view shows the effect.
                if (change.Key == nameof(Hero.Level))
                    PlayLevelUp(hero);
                OnHeroChanged(info);
            }
        );
        hero.TraitCodes.SetListener(this, active, _ => OnHeroChanged(info));
        hero.Potions.SetListener(this, active, _ => OnHeroChanged(info));
        hero.GradeSkills.SetListener(this, active, _ => OnHeroChanged(info));
        info.SetListener(this, active, _ => OnHeroChanged(info));
        info.UsingEquipSet.SetListener(this, active, _ => OnHeroChanged(info));
    }

    // An opponent may field the same hero, and the model lists the red side first.
    void PlayLevelUp(Hero hero)
    {
        var view = entityViews
            .Values.OfType<SkeletalEntityView>()
            .FirstOrDefault(view =>
                IsPlayersHero(view.Entity, hero) && view.Object.IsActive && !view.IsDeadAndDisappeared
            );
        if (view is not null)
            PlayOwnEffect(view, "LevelUp");
    }

    void OnHeroChanged(HeroInfo heroInfo)
    {
        // In the tower, changes count only while the root decision is the current one.
        var isClimbing = Room.DungeonType == DungeonType.ChaosOfTower && Room.RootDecision != Room.GetCurrentDecision();
        // A hero already listed is skipped, so a new level and a new potion before the same update
        // cost one rebuild.
        if (!IsPreparing || isClimbing || dirtyHeroInfos.Contains(heroInfo))
            return;

        dirtyHeroInfos.Add(heroInfo);
        UpdateView();
    }

    void OnGuildMonsterSpawned(MonsterSpawner? spawner)
    {
        // Null stands for a list change that was neither an insert nor a set, or that carried no
        // monster.
        if (spawner is null || !IsPreparing || dirtyGuildMonsterSpawners.Contains(spawner))
            return;

        dirtyGuildMonsterSpawners.Add(spawner);
        UpdateView();
    }

    void RebuildHero(HeroInfo heroInfo, Game game)
    {
        // The old entity goes first, so a hero still in the battle is not doubled, and one taken
        // out of it just disappears.
        if (Controller.GetEntities().FirstOrDefault(entity => IsPlayersHero(entity, heroInfo.Hero)) is { } outdated)
            Controller.RemoveEntity(outdated);
        if (heroInfo.IsInBattle())
            Controller.SpawnEntity(
                new HeroSpawner(heroInfo, heroInfo.GetUsingEquips(game), heroInfo.GetUsingCore(game))
            );
    }

    static bool IsPlayersHero(Entity entity, Hero hero) =>
        entity.General.Team == TeamType.Blue && entity.EntityBase.Code == hero.Code;
}
