using Vantrel.Battle;
using Vantrel.Battle.Hud;
using Vantrel.Engine.UI;
using Vantrel.Event;
using Vantrel.Model.Base;
using Vantrel.Model.Battle;
using Vantrel.Model.Battle.Components;
using Vantrel.Model.Battle.Pipes;
using Vantrel.Model.Battle.Spawners;
using Vantrel.Tests.Content.Battles;
using static Vantrel.Model.Battle.Components.General;

namespace Vantrel.Tests.Screens.Field;

public sealed class BattleHudTests : FieldTest
{
    [Fact]
    public void TheDamageChunkIsCappedByWhatRemainsAndMeltsAway()
    {
        var (_, monster) = ShowDuel();
        var bar = Game.Find<BattleCanvas>()!.RedTransform.Find<EntityEnergyBarUI>()!;
        var combat = monster.Combat!;
        combat.LifeMax = new Fixed(100);

        foreach (var (before, after, chunk) in new[] { (100, 70, 30), (40, 10, 10), (10, 0, 0) })
        {
            combat.Life = new Fixed(after);
            bar.UpdateEnergyType(new EntityHitEvent { Taker = monster, CalculatedDamage = new Fixed(before - after) });
            Assert.Equal(chunk, bar.CumulativeDamage);
            Game.Wait(4.2);
            Assert.Equal(0, bar.CumulativeDamage);
        }

        combat.Life = new Fixed(70);
        bar.UpdateEnergyType(new EntityHitEvent { Taker = monster, CalculatedDamage = new Fixed(30) });
        combat.Life = new Fixed(90);
        bar.UpdateEnergyType();
        Assert.Equal(10, bar.CumulativeDamage);
    }

    [Fact]
    public void EventsRaiseTheRightNumbersWhichWaitOutAPause()
    {
        var (_, monster) = ShowDuel();
        EventArgs Change(Combat.EnergyType energy, double amount) =>
            new EntityEnergyChangedEvent { EnergyType = energy, ChangedValue = new Fixed(amount) };
        (EventArgs Event, string? Shown)[] cases =
        [
            (
                new EntityHitEvent
                {
                    Taker = monster,
                    CalculatedDamage = new Fixed(248),
                    Element = Element.Fire,
                    IsCritical = true,
                },
                "248 #FF3B13"
            ),
            (new EntityHitEvent { Taker = monster }, null),
            (new EntityDodgeEvent { Taker = monster, Element = Element.Range }, "MISS #FFFFFF"),
            (Change(Combat.EnergyType.Shield, 12), "12 #00F0FF"),
            (Change(Combat.EnergyType.Life, -7), "7 #BCBCBC"),
            (Change(Combat.EnergyType.Life, 1), null),
            (Change(Combat.EnergyType.SkillCool, 9), null),
        ];
        foreach (var (battleEvent, _) in cases)
            Stage.Raise(monster, battleEvent);

        Game.Run(() => RoomLauncher.Instance.IsPause = RoomLauncher.Instance.IsPause = true).Wait(3);
        var labels = Shown<DamageText>().Select(text => text.Object.Find<Label>()!);
        Assert.Equal(
            cases.Select(it => it.Shown).OfType<string>(),
            labels.Select(label => $"{label.Text} {label.Color}")
        );
        Assert.Single(Game.Sounds, "CriticalSE");

        Game.Run(() => RoomLauncher.Instance.IsPause = false).Wait(2.1);
        Assert.Empty(Shown<DamageText>());
    }

    [Fact]
    public void TheNumbersOfABurstOfHitsStandApart()
    {
        var (_, monster) = ShowDuel();
        for (var hit = 0; hit < 4; hit++)
            Stage.Raise(monster, new EntityHitEvent { Taker = monster, CalculatedDamage = new Fixed(888) });

        Game.Wait(0.4);
        var digits = Shown<DamageText>().Select(text => Box.Around(text.Object.Position, new Vector2(96, 48))).ToList();
        Assert.Equal(4, digits.Count);
        Assert.All(digits, box => Assert.Single(digits, box.Overlaps));
    }

    [Fact]
    public void BuffIconsCountStacksAndSkipWhatHasNoPictureOrNoRoom()
    {
        var (hero, _) = ShowDuel();
        string[] codes = ["Rage", "Rage", "Nameless", "Haste", "Guard", "Chill", "Weaken", "Regen"];
        foreach (var code in codes)
        {
            var buff = new Pipe(
                code,
                Combat.BuffGroup,
                PipeOperator.Multiple,
                nameof(ICombat.Attack),
                Fixed.One,
                new Fixed(9),
                3
            );
            Game.Run(() => hero.Combat!.AddCombatPipe(buff));
        }
        Assert.Equal(["Rage", "Haste", "Guard", "Chill", "Weaken"], Shown<BuffIcon>().Select(icon => icon.Code));
        Assert.Equal("2", Shown<BuffIcon>()[0].Object.Find<Label>()!.Text);

        Game.Run(() => hero.Combat!.RemoveCombatPipe("Haste"));
        Assert.Equal(["Rage", "Guard", "Chill", "Weaken"], Shown<BuffIcon>().Select(icon => icon.Code));
    }

    [Theory]
    [InlineData("KnightCore", EquipGrade.Legendary, 1)]
    [InlineData("KnightCore", EquipGrade.Epic, 0)]
    public void OnlyALegendaryCoreShowsItsCharge(string code, EquipGrade grade, int bars)
    {
        var (hero, _) = ShowDuel();
        Game.Run(() =>
            Stage.Battle.SpawnEntity(
                new CoreSpawner(code, TeamType.Blue, hero.General.Position, Vector.One, grade),
                hero
            )
        );
        Assert.Equal(bars, Shown<CoreEntityBattleUI>().Count);
    }

    [Fact]
    public void SynergiesShowUntilTheFightAndTheBossPanelUntilItsEnd()
    {
        Stage.Show(new Skirmish(seed: 1).Heroes(Skirmish.FirstParty).Monsters(["GoblinChief"], EntityRank.StageBoss));
        var boss = Stage.EntityOf("GoblinChief");
        int CountSynergies() => Shown<Image>().Count(image => image.Sprite?.Name == "Human");
        Assert.Equal(3, CountSynergies());

        Game.Run(() => boss.Combat!.Life = new Fixed(12.7));
        Assert.True(Game.Sees($"{12 + (int)boss.Combat!.Armor + (int)boss.Combat.Shield}/"));
        Stage.Fight();
        Assert.Equal(0, CountSynergies());

        Game.WaitUntil(() => Stage.Battle.State == BattleController.BattleState.End, seconds: 40);
        Assert.Single(Shown<BossEntityBattleUI>());
        Game.WaitUntilGone<BossEntityBattleUI>(seconds: 1.1);
    }
}
