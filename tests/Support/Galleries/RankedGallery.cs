/*
 * Walks through the ranking hub, the ranked modes' tabs and the tower's battle screens, shooting
 * each. Most entries sign in through SignInForRankedModes, open a panel and switch tabs by tapping
 * toggles; after a tap they wait for the new tab's panel type, so a shot does not catch the tab
 * before. The tower battle entries start from EnterTower instead, and close the deploy view to let
 * the fight begin. Views that an entry creates directly are released by it before the next one is
 * shown.
 */
using Vantrel.Connection;
using Vantrel.Framework;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model;
using Vantrel.Model.Base;
using Vantrel.Model.Battle.Components;
using Vantrel.Model.Battle.Spawners;
using Vantrel.Model.Data;
using Vantrel.Model.Item.Artifacts;
using Vantrel.Tests.Support.Driving;
using Vantrel.Tests.Support.Serving;
using Vantrel.UI.ChaosOfTower;
using Vantrel.UI.DecisionViews;
using Vantrel.UI.RankerViews;
using Vantrel.UI.RankListViews;
using Vantrel.UI.TormentRank;
using Vantrel.UI.WorldBoss;

namespace Vantrel.Tests.Support.Galleries;

/// <summary>The ranking hub and the ranked modes' tabs.</summary>
static class RankedGallery
{
    [GalleryEntry]
    static void Hub(GameDriver game)
    {
        // A new account has none of the modes open, which is what the locked hub needs; OpenHub
        // shows the same panel after signing in for the ranked modes.
        game.OpenInWorld(Account.New).Run(RankListPanel.Open);
        game.WaitFor<RankListPanel>();
        game.Wait(1).Shot("Locked");
    }

    [GalleryEntry]
    static void OpenHub(GameDriver game)
    {
        game.SignInForRankedModes(inWorld: true).Run(RankListPanel.Open);
        game.WaitFor<RankListPanel>();
        game.Wait(1).Shot("Open");
    }

    [GalleryEntry]
    static void Arena(GameDriver game)
    {
        // Naming a rank type goes past the hub straight to that mode's ranking, so the panel
        // waited for is the ranker list.
        game.SignInForRankedModes(inWorld: true).Run(() => RankListPanel.Open(RankType.Arena, null));
        game.WaitFor<RankerListPanel>();
        game.Wait(1).Shot("Ranking");
        game.Tap("ArenaToggle").WaitFor<RankerArenaPanel>();
        game.Wait(1).Shot("Entry");
        game.Tap("RewardToggle").WaitFor<RankerArenaRewardListPanel>();
        game.Wait(1).Shot("Rewards");
    }

    [GalleryEntry]
    static void WorldBoss(GameDriver game)
    {
        // The world boss panel is pushed directly, not opened through RankListPanel as the arena
        // and tower are.
        game.SignInForRankedModes(inWorld: true)
            .Run(() => WorldBossPanel.Push(UICanvas.Instance.DefaultStacker.Transform));
        game.WaitFor<WorldBossRankListPanel>();
        game.Wait(1).Shot("Ranking");
        game.Tap("EnterToggle").WaitFor<WorldBossEnterPanel>();
        game.Wait(1).Shot("Entry");
        game.Tap("RewardToggle").WaitFor<WorldBossRewardListPanel>();
        game.Wait(1).Shot("Rewards");
    }

    [GalleryEntry]
    static void Tower(GameDriver game)
    {
        game.SignInForRankedModes(inWorld: true).Run(() => RankListPanel.Open(RankType.ChaosOfTower, null));
        game.WaitFor<ChaosOfTowerRankListPanel>();
        game.Wait(1).Shot("Ranking");
        game.Tap("EnterToggle").WaitFor<ChaosOfTowerEnterPanel>();
        game.Wait(1).Shot("Entry");
        game.Tap("RewardToggle").WaitFor<ChaosOfTowerRewardListPanel>();
        game.Wait(1).Shot("Rewards");
    }

    [GalleryEntry]
    static void Torment(GameDriver game)
    {
        // Just two tabs are visited here, the ranking and the rewards, with no entry tab between
        // them.
        game.SignInForRankedModes(inWorld: true)
            .Run(() => TormentRankPanel.Push(UICanvas.Instance.DefaultStacker.Transform));
        game.WaitFor<TormentRankListPanel>();
        game.Wait(1).Shot("Ranking");
        game.Tap("RewardToggle").WaitFor<TormentRewardListPanel>();
        game.Wait(1).Shot("Rewards");
    }

    [GalleryEntry]
    static void Card(GameDriver game)
    {
        // The three artifacts are equipped in the stored game during sign-in, so they are in place
        // before the ranker card is requested below.
        game.SignInForRankedModes(
            inWorld: true,
            edit: stored =>
                stored.EquipArtifact([ArtifactType.AttackSpeed, ArtifactType.CriticalChance, ArtifactType.GoldFind])
        );
        // Asks the server for the player's own card by the signed-in user's GameId, so sign-in
        // must come first. The result is used without a null check.
        var card = game.Call(hub => hub.GetArenaRanker(0, Client.Game.User.GameId))!;
        game.Run(() =>
            RankerDetailPanel.Push(
                UICanvas.Instance.DefaultStacker.Transform,
                card,
                CombatPreparer.CreateFromHell(Client.ExtraBuffs)
            )
        );
        game.WaitFor<RankerFormationDetailPanel>();
        game.Wait(1).Shot("Own");
        game.Tap("profilePanelButton").WaitFor<RankerConfirmPanel>();
        game.Wait(0.5).Shot("Profile");
    }

    [GalleryEntry]
    static void Choices(GameDriver game)
    {
        game.SignInForRankedModes(inWorld: true).Run(() => RankListPanel.Open(RankType.Arena, null));
        game.WaitFor<RankerListPanel>();
        game.Settle().Tap("filterButton").WaitFor<RankerSearchFilterPanel>();
        game.Wait(0.5).Shot("Difficulty");
        // Back leaves the filter panel before the world boss panel is pushed. The entry tab is
        // then opened as the ground for the banner and the drops.
        game.Back().Run(() => WorldBossPanel.Push(UICanvas.Instance.DefaultStacker.Transform));
        game.Tap("EnterToggle").WaitFor<WorldBossEnterPanel>();
        game.Settle().Run(() => WorldBossBannerPanel.Create()).Wait(0.5).Shot("Schedule");
        // The banner was made with Create, not pushed, so it is released by hand; left in place,
        // it would still be there when the drops are shot.
        game.Run(() => Assets.ReleaseInstance(game.Find<WorldBossBannerPanel>()));
        game.Run(() => WorldBossExpectationRewardPanel.Create(40, EquipGrade.Legendary, EquipGrade.Set))
            .Wait(0.5)
            .Shot("Drops");
        game.Run(() => Assets.ReleaseInstance(game.Find<WorldBossExpectationRewardPanel>()));
        // Takes the first rank base whose Difficult is 300 and throws if there is none. The popup
        // below shows that tier's reward.
        var tier = DataBase.Instance.RankBases.Values.First(rank => rank.Difficult == 300);
        game.Run(() => RankerRewardPopupView.Create(RankType.ChaosOfTower, tier, UICanvas.Instance.OverlayPanel))
            .Wait(0.5)
            .Shot("Claim");
    }

    [GalleryEntry]
    static void TowerBattle(GameDriver game)
    {
        game.EnterTower(inWorld: true).Tap("closeButton", game.WaitFor<ChaosOfTowerDeployDecisionView>());
        game.WaitFor<ChaosOfTowerMiddleView>();
        // The fight runs for a while first, then the summon list is opened and the battle paused,
        // so the shot is of a scene that stands still.
        game.Wait(3).Tap("monsterOpenSummonButton").Run(Client.PauseBattle).Wait(0.5).Shot("Hud");
    }

    /// <summary>A wave's first monsters leaving five portals, two steps apart in a column.</summary>
    [GalleryEntry]
    static void TowerWave(GameDriver game)
    {
        game.EnterTower(portals: 5).Tap("closeButton", game.WaitFor<ChaosOfTowerDeployDecisionView>());
        // The short wait counts from the moment the fight starts, and the pause follows at once. A
        // longer wait would let the monsters walk away from the portals.
        game.WaitUntil(RoomPlay.Battle.IsBattle, "the floor's fight", 60).Wait(0.3);
        game.Run(Client.PauseBattle).Wait(0.5).Shot("Portals");
    }

    /// <summary>The first floor won and the second lost, for the result panel of a run that reached a floor.</summary>
    [GalleryEntry]
    static void TowerResult(GameDriver game)
    {
        game.EnterTower(inWorld: true).Tap("closeButton", game.WaitFor<ChaosOfTowerDeployDecisionView>());
        // The battle is fetched once and used for both floors.
        var battle = RoomPlay.Battle;
        // The order decides the story: Red falls first, so the party wins the first floor; then
        // Blue, the party itself, falls on the second.
        foreach (var losers in new[] { General.TeamType.Red, General.TeamType.Blue })
        {
            game.WaitUntil(battle.IsBattle, "the floor's fight", 60).Wait(0.5);
            // The party falls only once it has fought, so that the result's meters show what each hero did.
            if (losers == General.TeamType.Blue)
                game.WaitUntil(
                    () =>
                        battle
                            .GetAliveCombatEntities(losers)
                            .Count(entity => entity.Spawner is HeroSpawner { Statistics.DamageDone: > 0 }) > 2,
                    "the party's blows",
                    30
                );
            // ToList takes the living entities before any state changes, since each death alters
            // the very set being read.
            game.Run(() =>
                battle
                    .GetAliveCombatEntities(losers)
                    .ToList()
                    .ForEach(entity => entity.General.State = General.StateType.Dead)
            );
            // Keeps the second pass from starting in the first floor's fight. Without it, IsBattle
            // could still hold from that fight, and the party would be killed one floor early.
            game.WaitUntilGone<ChaosOfTowerBattleDecisionView>();
        }

        game.WaitFor<ChaosOfTowerEndDecisionView>();
        game.Wait(1).Shot("Result");
    }
}
