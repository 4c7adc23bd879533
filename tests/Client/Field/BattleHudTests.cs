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
using Vantrel.Tests.Support;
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
    public void OnOneSpotTheNumbersOfBothSidesNeverCoverEachOtherAndTheBarsStack()
    {
        var (hero, monster) = ShowDuel();
        Game.Run(() => hero.General.Position = monster.General.Position);
        Game.Wait(0.1);
        EventArgs[] blows =
        [
            new EntityHitEvent { Taker = monster, CalculatedDamage = new Fixed(27) },
            new EntityDodgeEvent { Taker = hero },
            new EntityHitEvent { Taker = hero, CalculatedDamage = new Fixed(24) },
            new EntityEnergyChangedEvent
            {
                Sender = hero,
                EnergyType = Combat.EnergyType.Life,
                ChangedValue = new Fixed(5),
            },
            new EntityHitEvent
            {
                Taker = monster,
                CalculatedDamage = new Fixed(31),
                IsCritical = true,
            },
            new EntityDodgeEvent { Taker = monster },
        ];
        var checks = 0;
        foreach (var blow in blows)
        {
            var sender = blow switch
            {
                EntityHitEvent hit => hit.Taker!,
                EntityDodgeEvent dodge => dodge.Taker,
                _ => hero,
            };
            Stage.Raise(sender, blow);
            for (var sample = 0; sample < 3; sample++, checks++)
            {
                Game.Wait(0.05);
                var shown = Shown<DamageText>()
                    .Where(text => text.Object.Opacity > 0.05f)
                    .Select(text =>
                        Box.Around(
                            text.Object.Position,
                            new Vector2(text.Object.Find<Label>()!.PreferredWidth * 0.7f, 40)
                        )
                    )
                    .ToList();
                Assert.All(shown, box => Assert.Single(shown, box.Overlaps));
            }
        }
        Assert.Equal(18, checks);

        Stage.Show(new Skirmish(seed: 1).Monsters(["Goblin", "Goblin"]));
        Game.Wait(3.1);
        var twins = Stage.Battle.GetEntities();
        Game.Run(() => twins[1].General.Position = twins[0].General.Position);
        Game.Wait(0.1);
        var badges = Shown<EntityBattleUI>().Select(view => view.Object.Find<Label>()!.Object.WorldBox).ToList();
        Assert.Equal(2, badges.Count);
        Assert.False(badges[0].Overlaps(badges[1]));
    }

    /// <summary>A crowd on one spot, as on a late floor: the numbers of a burst keep off every badge and bar, all the
    /// way up their climb.</summary>
    [Fact]
    public void InACrowdTheNumbersKeepOffTheBadgesAndBars()
    {
        Stage.Show(
            new Skirmish(seed: 4)
                .Heroes(["Kyle", "Groll", "Scar"], level: 30)
                .Monsters(["Goblin", "Skeleton", "Bandit"], power: 4)
        );
        Game.Wait(3.1);
        var crowd = Stage.Battle.GetEntities();
        Game.Run(() =>
        {
            foreach (var (place, entity) in crowd.Index())
                entity.General.Position = new Vector(8.6 + place % 2 * 0.4, 9.0 + place % 3 * 0.3);
        });
        Game.Wait(0.2);
        var raised = new HashSet<string>();
        var checkedOnes = new HashSet<string>();
        foreach (var (round, taker) in crowd.Concat(crowd).Index())
        {
            var damage = 100 + round;
            raised.Add(damage.ToString());
            Stage.Raise(taker, new EntityHitEvent { Taker = taker, CalculatedDamage = new Fixed(damage) });
            for (var sample = 0; sample < 4; sample++)
            {
                Game.Wait(0.07);
                var bars = Shown<EntityBattleUI>()
                    .Where(view => view.IsShown)
                    .Select(view => ScreenOf(view.ShownBarsBox))
                    .ToList();
                foreach (var number in Shown<DamageText>().Where(text => text.Object.Opacity > 0.05f))
                {
                    var label = number.Object.Find<Label>()!;
                    var box = label.Object.ScreenBox;
                    var digits = Box.Around(
                        box.Center,
                        new Vector2(box.Width * label.PreferredWidth / label.Object.LocalBox.Width, box.Height) * 0.6f
                    );
                    Assert.DoesNotContain(bars, digits.Overlaps);
                    checkedOnes.Add(label.Text);
                }
            }
        }
        // Every number of the burst was looked at while it showed, not only those of the fight around it.
        Assert.Subset(checkedOnes, raised);

        static Box ScreenOf(Box world) =>
            Box.FromCorners(Camera.WorldToScreen(world.Min), Camera.WorldToScreen(world.Max));
    }

    /// <summary>
    /// The busiest field there is, fought for real: at every look no badge and bar covers another, few climb and none
    /// far, and the numbers that are up stay clear of them as the bars walk and climb into them. A number with no free place near it fades
    /// rather than sit under a bar, but that is rare: it must not be the way the numbers keep clear.
    /// </summary>
    [Fact]
    public void InACrowdedFightNoBarCoversAnotherNorANumber()
    {
        Stage.Show(StagedBattle.Crowd(seed: 7), "Dungeon").Fight();
        var (numbers, covered, faded) = (0, 0, 0);
        var (shownBars, lifted, highest) = (0, 0, 0f);
        for (var look = 0; look < 60; look++)
        {
            Game.Wait(0.1);
            var bars = Shown<EntityBattleUI>().Where(view => view.IsShown).Select(view => view.ShownBarsBox).ToList();
            Assert.All(bars, box => Assert.Single(bars, box.Overlaps));
            foreach (var view in Shown<EntityBattleUI>().Where(view => view.IsShown))
            {
                var (moved, climb) = (view.Lift.Length(), view.Lift.Y);
                (shownBars, lifted, highest) = (
                    shownBars + 1,
                    lifted + (moved > view.ShownBarsBox.Height / 2 ? 1 : 0),
                    Math.Max(highest, climb / view.ShownBarsBox.Height)
                );
            }
            foreach (var number in Shown<DamageText>().Where(text => text.Object.Opacity > 0.05f))
            {
                numbers++;
                if (number.CoverFade < 1)
                    faded++;
                else if (bars.Any(Digits(number).Overlaps))
                    covered++;
            }
        }
        Assert.True(numbers > 500, $"only {numbers} numbers in the busiest fight");
        Assert.True(covered * 100 < numbers, $"{covered} of {numbers} numbers stood over a bar");
        Assert.True(faded * 50 < numbers, $"{faded} of {numbers} numbers were fading off a bar");
        // Bars climb only over what they would draw on: measured by the row that holds them, which is wider than a
        // badge and a bar, a third of them stood lifted and columns grew four and a half bars high.
        Assert.True(lifted * 5 < shownBars, $"{lifted} of {shownBars} bars stood lifted");
        Assert.True(highest < 3, $"a bar climbed {highest} bars high");
    }

    /// <summary>What a number's digits cover, in the world units of the canvas: its label is wider than they are.</summary>
    static Box Digits(DamageText number)
    {
        var label = number.Object.Find<Label>()!;
        var box = label.Object.WorldBox;
        var share = label.PreferredWidth / label.Object.LocalBox.Width;
        return Box.Around(box.Center, new Vector2(box.Width * share, box.Height) * 0.6f);
    }

    [Fact]
    public void BarsOfACrowdClimbOverWhatTheyMeetAndTheLowestStays()
    {
        Box Pile(int _) => new(0, 0, 10, 10);
        (Box[] Boxes, Vector2[] Lifts)[] cases =
        [
            ([new(0, 0, 10, 10), new(20, 0, 10, 10)], [new(0, 0), new(0, 0)]),
            ([new(0, 0, 10, 10), new(2, 1, 10, 10)], [new(0, 0), new(0, 10)]),
            ([new(2, 3, 10, 10), new(0, 0, 10, 10), new(4, 4, 10, 10)], [new(0, 8), new(0, 0), new(0, 18)]),
            // Five on one spot: a column of three, then one to each side rather than a tower of five.
            ([.. Enumerable.Range(0, 5).Select(Pile)], [new(0, 0), new(0, 11), new(0, 22), new(-11, 0), new(11, 0)]),
        ];
        foreach (var (boxes, lifts) in cases)
            Assert.Equal(
                lifts,
                BattleCanvas.StackApart(boxes, gapShare: 0.1f),
                (a, b) => Vector2.Distance(a, b) < 1e-4f
            );

        // Bars as they stand on the canvas: a box set on top of another by a rounded sum must not be taken to
        // meet it again and climb for ever.
        Box[] crowd =
        [
            new(-466.53616f, -774.606f, 97.73704f, 20.444235f),
            new(-498.94632f, -773.7122f, 92.2597f, 24.364813f),
            new(-480.9477f, -791.28613f, 91.22431f, 20.633362f),
        ];
        var raised = BattleCanvas
            .StackApart(crowd, gapShare: 0.1f)
            .Select((lift, index) => crowd[index] with { X = crowd[index].X + lift.X, Y = crowd[index].Y + lift.Y })
            .ToList();
        Assert.All(raised, box => Assert.Single(raised, box.Overlaps));
    }

    /// <summary>
    /// A file of figures a step apart, as a wave leaves the tower's portals: a bar over its figure's head would hide
    /// the one behind, so it stands beside the head, within the field; in a pile, and where it only grazes the one
    /// behind, it stays.
    /// </summary>
    [Fact]
    public void ABarBesideTheHeadKeepsOffTheFigureBehindButNotInACrowd()
    {
        var (front, behind) = (new Box(0, 0, 20, 30), new Box(0, 31, 20, 30));
        Box BarOver(Box body) => new(body.X - 5, body.Top, 30, 8);
        var (left, right) = (new Vector2(-30.8f, 0), new Vector2(30.8f, 0));
        var everywhere = new Box(-1000, -1000, 2000, 2000);
        (Box[] Bodies, Box Field, Vector2 Front)[] cases =
        [
            ([front, behind], everywhere, left),
            ([front, behind], new Box(-10, -10, 100, 100), right),
            // Grazing the feet of the one behind, it stays over its own figure.
            ([front, behind with { Y = 36 }], everywhere, Vector2.Zero),
            // Two more piled on the front figure: a crowd, where bars keep their places.
            ([front, behind, front with { X = 4 }, front with { X = -4, Y = 2 }], everywhere, Vector2.Zero),
        ];
        foreach (var (bodies, field, wanted) in cases)
        {
            var bars = bodies.Select(BarOver).ToList();
            // The piled figures' bars stand elsewhere, so that only their bodies make a crowd of it.
            if (bodies.Length > 2)
                bars = [bars[0], bars[1], bars[2] with { Y = -100 }, bars[3] with { Y = -200 }];
            var lifts = BattleCanvas.StackApart(bars, gapShare: 0.1f, bodies, field);
            Assert.True(Vector2.Distance(wanted, lifts[0]) < 1e-3f, $"{lifts[0]} where {wanted} was wanted");
            Assert.Equal(Vector2.Zero, lifts[1]);
        }
    }

    /// <summary>The tower's five portals, two map units apart in a column on the right: a wave's first monsters come
    /// out in a file, where each bar stood on the body of the monster behind.</summary>
    [Fact]
    public void AtTheTowersPortalsNoBarHidesTheMonsterBehindIt()
    {
        Vector[] portals = [new(10, 14), new(10, 2), new(14, 10), new(14, 8), new(14, 6)];
        Stage.Show(
            new Skirmish(seed: 3)
                .Heroes(["Ashkern", "Zephyr", "Lunella", "Khaladria", "Iris"], level: 60)
                .Monsters(["Goblin", "Wolf", "Boar", "Shroom", "GoblinArcher"], power: 3),
            "Dungeon"
        );
        Game.Wait(3.1);
        var wave = Stage.Battle.GetEntities().Where(entity => entity.General.Team == TeamType.Red).ToList();
        Assert.Equal(portals.Length, wave.Count);
        Game.Run(() =>
        {
            foreach (var (portal, monster) in wave.Index())
                monster.General.Position = portals[portal];
        });
        for (var look = 0; look < 12; look++)
        {
            Game.Wait(0.1);
            if (look == 2)
                Stage.Fight();
            var views = Shown<EntityBattleUI>().Where(view => view.IsShown).ToList();
            // Before the fight every figure stands with its bars, so that the looks below have bars to weigh.
            if (look < 2)
                Assert.True(views.Count >= wave.Count, $"{views.Count} bars shown at look {look}");
            foreach (var view in views)
            {
                var (bars, body) = (view.ShownBarsBox, view.BodyBox!.Value);
                var hidden = views.Where(other => other != view).Max(other => Share(bars, other.BodyBox!.Value));
                Assert.True(hidden < 0.5f, $"a bar lay {hidden:P0} over the body of another at look {look}");
                Assert.InRange(bars.Center.X, body.Center.X - 1.5f * bars.Width, body.Center.X + 1.5f * bars.Width);
            }
        }

        static float Share(Box box, Box body)
        {
            var width = Math.Min(box.Right, body.Right) - Math.Max(box.Left, body.Left);
            var height = Math.Min(box.Top, body.Top) - Math.Max(box.Bottom, body.Bottom);
            return width > 0 && height > 0 ? width * height / (box.Width * box.Height) : 0;
        }
    }

    [Fact]
    public void ANumberThatABarWalksIntoTakesTheShortestWayOutThatKeepsOffTheOthers()
    {
        var number = new Box(0, 0, 40, 20);
        (Box[] Bars, Box[] Others, Vector2 Offset)[] cases =
        [
            ([new(50, 0, 40, 20)], [], Vector2.Zero),
            ([new(-30, -15, 100, 20)], [], new(0, 5)),
            ([new(30, -50, 40, 100)], [], new(-10, 0)),
            // Up is shorter, but another number stands there.
            ([new(-30, -15, 100, 20)], [new(0, 10, 40, 20)], new(0, -35)),
            // Out past the bar beside it, and then over the one under it.
            ([new(-30, -15, 100, 20), new(-30, 5, 35, 30)], [], new(5, 5)),
            // Nothing free within reach: it stays, to fade where it is.
            ([new(-100, -100, 300, 300)], [], Vector2.Zero),
        ];
        foreach (var (bars, others, offset) in cases)
        {
            var numbers = others.Prepend(number).ToArray();
            var found = DamageText.ClearingOffset(number, bars, numbers, self: 0, reach: 60);
            Assert.True(Vector2.Distance(offset, found) < 1e-3f, $"{found} where {offset} was wanted");
        }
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
        // The panel shows the whole part of life, armour and shield together.
        var energy = Math.Floor((double)(boss.Combat!.Life + boss.Combat.Armor + boss.Combat.Shield));
        Assert.True(Game.Sees($"{energy:#,##0}/"));
        Stage.Fight();
        Assert.Equal(0, CountSynergies());

        Game.WaitUntil(() => Stage.Battle.State == BattleController.BattleState.End, seconds: 40);
        Assert.Single(Shown<BossEntityBattleUI>());
        Game.WaitUntilGone<BossEntityBattleUI>(seconds: 1.1);
    }

    [Fact]
    public void ABossPanelNeverReadsMoreThanItsMaximumWhenAShieldOverflows()
    {
        Stage.Show(new Skirmish(seed: 1).Heroes(["Kyle"]).Monsters(["KingSlime"], EntityRank.StageBoss));
        var combat = Stage.EntityOf("KingSlime").Combat!;
        Game.Run(() => combat.Shield = combat.ShieldMax + new Fixed(54));
        Game.Wait(0.1);

        var full = (long)(double)(combat.Life + combat.Armor + combat.Shield);
        Assert.True(Game.Sees($"{full:#,##0}/{full:#,##0}"));
    }

    /// <summary>A boss of a far row of the tester's world-boss battle has more life than a long holds.</summary>
    [Fact]
    public void ABossPanelReadsALifeBeyondTheLargestLongWhole()
    {
        Stage.Show(new Skirmish(seed: 1).Heroes(["Kyle"]).Monsters(["KingSlime"], EntityRank.StageBoss));
        var combat = Stage.EntityOf("KingSlime").Combat!;
        Game.Run(() => combat.Life = combat.LifeMax = new Fixed(2.5e21));
        Game.Wait(0.1);

        var whole = Math.Truncate((double)(combat.Life + combat.Armor + combat.Shield));
        Assert.True(Game.Sees($"{whole:#,##0}/"));
        Assert.False(Game.Sees($"{long.MaxValue:#,##0}"));
    }
}
