/*
 * Stages three rounds of eight heroes in one running defense battle, forces their skills and
 * pictures the effects. A round clears the hero slots, adds its line-up, waits for enemies to come
 * into range, moves the monsters beside the heroes and only then casts. The battle is not
 * restarted between rounds, so monsters and their buffs can carry over. Changes to the match are
 * made inside game.Run, with waits between them that let the game move on.
 */
using Vantrel.Connection;
using Vantrel.DefenseMode.Entities;
using Vantrel.DefenseMode.Entities.States;
using Vantrel.DefenseMode.Matches;
using Vantrel.Engine;
using Vantrel.Framework.Resources;
using Vantrel.Tests.Support.Driving;
using Vantrel.Tests.Support.Serving;

namespace Vantrel.Tests.Support.Galleries;

/// <summary>The heroes' skills on a busy field: their projectiles, their effects and the marks of stuns and fears.</summary>
static class DefenseSkillGallery
{
    static readonly string[][] Casts =
    [
        ["Ashkern", "Drakus", "Groll", "Florence", "Tanya", "RinLin", "Doom", "Vanessa"],
        ["Hana", "Lunella", "Olivia", "Scar", "Zephyr", "Misterious", "Shine", "Sindar"],
        ["Agni", "Angritte", "Aska", "Khaladria", "Magnus", "Thathantake", "Estelle", "Kyle"],
    ];

    [GalleryEntry]
    static void Skills(GameDriver game)
    {
        game.OpenInWorld(Account.New);
        game.Call(hub => hub.EnterDefenseStage(1));
        // Seeded before the scene loads, so that draws from GameRandom during loading already
        // follow the seed.
        GameRandom.Seed(7);
        GameManager.Stage = 1;
        game.Await(() => Assets.LoadSceneAsync(ScenePath.DefenseBattle));
        var match = game.WaitFor<GameManager>();
        game.WaitUntil(() => match.BattleState == BattleState.Battle, "the battle", 10);
        for (var round = 0; round < Casts.Length; round++)
        {
            var codes = Casts[round];
            game.Run(() =>
            {
                // A slot may need several removals, so RemoveCount is repeated until GetHeroEntity
                // answers null for it.
                foreach (var slot in match.Map.HeroSlots)
                    while (match.Map.GetHeroEntity(slot.Index) is { } placed)
                        placed.RemoveCount(false);
                foreach (var code in codes)
                    match.TryAddHero(
                        code,
                        Vantrel.DefenseMode.Framework.DatabaseManager.Data.DefenseHeroBases[code].Grade
                    );
            });
            // Half the line-up is enough: with eight codes, four heroes must find an enemy within
            // their range.
            game.TryWaitUntil(
                () =>
                    match
                        .EntityManager.Heroes.OfType<HeroEntity>()
                        .Count(hero => hero.SkillComponent.SearchEnemy(hero.Info.Status.CalculationRange, out _))
                    >= codes.Length / 2,
                30
            );
            game.Run(() =>
            {
                // The wave gathered beside the heroes, so that every skill finds someone to reach.
                var heroes = match.EntityManager.Heroes;
                var monsters = match.EntityManager.Monsters;
                // The check on heroes.Count also keeps the remainder below from dividing by zero
                // when no hero was placed.
                for (var i = 0; i < monsters.Count && heroes.Count > 0; i++)
                {
                    // The remainders spread the monsters out. With eight heroes, monster 0 stands
                    // beside hero 0 at height -0.6 and monster 8 beside the same hero at +0.6; a
                    // place repeats only from monster 24 on.
                    var beside = heroes[i % heroes.Count].Object.Position + new Vector2(0.9f, 0.6f * (i % 3 - 1));
                    monsters[i].Object.Position = beside;
                    // Stuns monsters 0, 2, 4 and so on, so that stunned and free ones appear side
                    // by side.
                    if (i % 2 == 0)
                        monsters[i].AddBuff(new Vantrel.DefenseMode.Entities.Buffs.Stun(3));
                }
            });
            game.Wait(0.1);
            game.Run(() =>
            {
                foreach (var hero in match.EntityManager.Heroes.OfType<HeroEntity>())
                {
                    // Sets the skill state directly instead of waiting for the hero to reach it in
                    // the fight.
                    hero.ChangeState(FsmState.Skill1, [hero.SkillComponent.Skill1Base]);
                    if (hero.Grade == 5)
                        hero.Skill(2);
                }
            });
            game.Wait(0.35).Shot($"Round{round + 1}", settles: false);
        }
        game.Tap("buttonHelpLeft").Wait(0.3).Shot("PowerHelp", settles: false);
    }
}
