using Vantrel.DefenseMode.Entities;
using Vantrel.DefenseMode.Entities.Buffs;
using Vantrel.DefenseMode.Entities.Events;
using Vantrel.DefenseMode.Entities.States;
using Vantrel.DefenseMode.Framework;
using Vantrel.DefenseMode.Skills;

namespace Vantrel.Tests.Defense;

/// <summary>Every hero's skills cast on a running field, and what they leave behind.</summary>
public sealed class SkillCastTests : IDisposable, IEntityEventListener
{
    readonly OfflineMatch field = new OfflineMatch().UntilBattle();
    readonly List<HeroSkillActivated> casts = [];

    public SkillCastTests() => field.Game.Run(() => field.Match.EntityManager.AddListener(this));

    public void Dispose() => field.Dispose();

    void IEntityEventListener.EntityEvent(IEntityEvent entityEvent)
    {
        if (entityEvent is HeroSkillActivated cast)
            casts.Add(cast);
    }

    /// <summary>Each hero, with the buff kind that its skills give someone, when they give one.</summary>
    public static TheoryData<string, Type?> Heroes =>
        new()
        {
            { "Ashkern", null },
            { "Doom", typeof(DotDamage) },
            { "Drakus", typeof(Horror) },
            { "Estelle", null },
            { "Florence", null },
            { "Groll", typeof(Stun) },
            { "Hana", null },
            { "Iris", null },
            { "Kyle", null },
            { "Lunella", null },
            { "Misterious", typeof(SkillChance) },
            { "Olivia", typeof(DotDamage) },
            { "RinLin", null },
            { "Scar", typeof(AttackSpeed) },
            { "Shine", null },
            { "Sindar", typeof(Invincibility) },
            { "Tanya", null },
            { "Vanessa", typeof(Stun) },
            { "Zephyr", typeof(AttackDamage) },
            { "Agni", null },
            { "Angritte", typeof(AttackRange) },
            { "Aska", null },
            { "Khaladria", typeof(Stun) },
            { "Magnus", typeof(AttackDamage) },
            { "Thathantake", null },
        };

    [Theory]
    [MemberData(nameof(Heroes))]
    public void EveryHeroCastsItsSkillsAtTheEnemiesInReach(string code, Type? buffKind)
    {
        var hero = Place(code);
        var skill = hero.SkillComponent;
        Assert.Equal(code, skill.GetType().Name["Skill".Length..]);
        var isMyth = hero.Grade == 5;
        if (code == "Misterious")
            field.Add("Kyle", 1);
        field.Game.WaitUntil(
            () =>
                field.Match.EntityManager.Monsters.Count > 0
                && skill.SearchEnemy(hero.Info.Status.CalculationRange, out _),
            "an enemy in reach",
            90
        );
        field.Game.Run(() => hero.ChangeState(FsmState.Skill1, [skill.Skill1Base]));
        field.Game.WaitUntil(() => CastsOf(code, 1) > 0, "the first skill", 5);
        if (isMyth)
        {
            // The cool time starts the second skill by itself; then it is cast once more with an enemy in reach.
            field.Game.WaitUntil(
                () => hero.Fsm!.State == FsmState.Skill2 || CastsOf(code, 2) > 0,
                "the cool time to start the second skill",
                30
            );
            var reach = Math.Min(hero.Info.Status.CalculationRange, skill.Skill2Base!.Range);
            field.Game.WaitUntil(() => skill.SearchEnemy(reach, out _), "an enemy in reach of the second skill", 90);
            var before = CastsOf(code, 2);
            field.Game.Run(() => hero.Skill(2));
            Assert.True(CastsOf(code, 2) > before);
        }
        if (buffKind is not null)
            field.Game.WaitUntil(() => AnyoneHolds(buffKind), $"a {buffKind.Name}", 5);
    }

    HeroEntity Place(string code)
    {
        var grade = DatabaseManager.Data.DefenseHeroBases[code].Grade;
        field.Add(code, grade);
        return field
            .Map.HeroSlots.Select(slot => field.Map.GetHeroEntity(slot.Index))
            .First(hero => hero?.Code == code)!;
    }

    int CastsOf(string code, int index) => casts.Count(cast => cast.Info.Code == code && cast.Index == index);

    bool AnyoneHolds(Type kind)
    {
        var manager = field.Match.EntityManager;
        return manager
            .Heroes.Concat(manager.Monsters)
            .Concat(manager.Gates)
            .Any(entity => entity.Info.Status.Buffs.Any(buff => buff.GetType() == kind));
    }
}
