/*
 * Turns descriptions of creatures, skills, perks and projectiles into entries of the shared
 * DataBase, linked to one another by code. Boards are the common base: AddSkill, AddAttack,
 * AddPerk and AddProjectile each hand AddBoard a function that is called only when the code is
 * new. AddCreature registers the attack and skill first, stores their codes on the creature, fills
 * in its figures and ends in AddEntity, which sets the values shared by all entities. The
 * catalog's only state of its own is the counter for lingering boards.
 */
using Vantrel.Content.Battles.Boards;
using Vantrel.Content.Battles.Rules;
using Vantrel.Model;
using Vantrel.Model.Base;
using Vantrel.Model.Battle.Components;
using Vantrel.Nodes;

namespace Vantrel.Content.Battles;

/// <summary>Writes boards, skills and entities into the static data, making each shared one only once.</summary>
internal sealed class CombatCatalog(ContentBuilder content)
{
    /// <summary>
    /// Given to every creature in AddCreature, over any value set before.
    /// </summary>
    private const double CriticalDamage = 1.5;
    private const double MoveStride = 2;

    // A first cast that comes early is what makes a short fight worth watching.
    private const double StartingCharge = 0.4;

    /// <summary>
    /// Rises by one for each new lingering board, so no two from this catalog share an order, and
    /// the order follows registration.
    /// </summary>
    private int nextLingeringOrder = BoardOrder.Lingering;

    public DataBase Data => content.Data;

    /// <summary>Files the translation and gives the Korean sentence, which is its key.</summary>
    public string Say(Bilingual text) => content.Text(text);

    /// <summary>
    /// The first board under a code wins: a later call gets the code back, and its group, order and
    /// build are ignored. Two different behaviours therefore need two codes.
    /// </summary>
    public string AddBoard(string code, string group, int order, Func<Node> build)
    {
        if (Data.NodeBoards.ContainsKey(code))
            return code;
        // build runs before this board is added, so boards registered inside it are stored ahead
        // of it.
        var board = new NodeBoard(code, group, order, build());
        // Numbers run from 1 in the order GetNodes yields them, so the first node gets 1, not 0.
        foreach (var (index, node) in board.GetNodes().Index())
            node.Number = index + 1;
        Data.NodeBoards.Add(board);
        return code;
    }

    /// <summary>A board that is put on creatures during a fight, and so gets an order of its own.</summary>
    public string AddLingeringBoard(string code, string group, Func<Node> build) =>
        Data.NodeBoards.ContainsKey(code) ? code : AddBoard(code, group, nextLingeringOrder++, build);

    /// <summary>
    /// The perk receives the catalog and its own code, so that its Build can register further
    /// boards; this happens only if the code is new.
    /// </summary>
    public string AddPerk(string code, string group, Perk perk) =>
        AddBoard(code, group, perk.Order, () => perk.AsRoot(perk.Build(this, code)));

    public string AddProjectile(string code, Missile missile, Func<Node> flight)
    {
        // Skills may share a missile code; checking here keeps AddEntity from being called twice
        // for it.
        if (!Data.EntityBases.ContainsKey(code))
        {
            var board = AddBoard(code, Combat.AIGroup, BoardOrder.Attack, flight);
            AddEntity(
                new ProjectileBase
                {
                    Code = code,
                    ResourceCode = $"{missile}",
                    NodeBoardCodes = [board],
                }
            );
        }
        return code;
    }

    /// <summary>
    /// Overwrites scale, stride and radius, so setting them on the entity beforehand has no effect;
    /// only a grade above 1 survives.
    /// </summary>
    public void AddEntity<T>(EntityBase<T> entity)
        where T : EntityBase<T>
    {
        entity.Grade = Math.Max(entity.Grade, 1);
        entity.Scale = Fixed.One;
        entity.MoveStride = new Fixed(MoveStride);
        // Dividing by 2.0 keeps halves: a MapSize of 2 gives a radius of 1, and 3 gives 1.5.
        entity.CollisionRadius = new Fixed(entity.MapSize / 2.0);
        Data.EntityBases.Add(entity.Code, entity);
    }

    /// <summary>Completes a creature with its figures and boards. Its own skills are named after its look.</summary>
    public void AddCreature(CreatureBase creature, Physique physique, BasicAttack attack, Skill? skill)
    {
        // Index 0 puts the death board ahead of the boards the creature already lists.
        creature.NodeBoardCodes.Insert(0, StandardBoards.DeathCode);
        // Without a Code of its own, the look "Hana" gives "HanaAttack". Creatures with the same
        // look then share one board, so they need the same attack or an explicit Code.
        creature.Skill1Code = AddAttack(attack.Code ?? $"{creature.ResourceCode}Attack", attack);
        if (skill is not null)
        {
            creature.Skill2Code = AddSkill(skill.Code ?? $"{creature.ResourceCode}Skill", SkillType.Skill2, skill);
            creature.SkillCoolMax = new Fixed(skill.Cooldown);
            // With a cooldown of 7, a skill that needs a foe starts at 7 * 0.4 = 2.8, and any
            // other starts at zero.
            creature.SkillCool = skill.NeedsFoe ? creature.SkillCoolMax * StartingCharge : Fixed.Zero;
        }
        creature.Life = creature.LifeMax = new Fixed(physique.Life);
        creature.Armor = creature.ArmorMax = new Fixed(physique.Armor);
        creature.Shield = creature.ShieldMax = new Fixed(physique.Shield);
        creature.Attack = new Fixed(physique.Attack);
        creature.AttackSpeed = new Fixed(physique.AttackSpeed);
        creature.MoveSpeed = new Fixed(physique.MoveSpeed);
        creature.Accuracy = new Fixed(physique.Accuracy);
        creature.Dodge = new Fixed(physique.Dodge);
        creature.CriticalChance = new Fixed(physique.CriticalChance);
        creature.CriticalDamage = new Fixed(CriticalDamage);
        creature.EliteDamage = creature.SkillCoolPerSec = Fixed.One;
        AddEntity(creature);
    }

    /// <summary>
    /// The element and power go into one scope that all the skill's effects share. Only a core's
    /// skill swaps the caster for the owner, so that it acts on behalf of the hero it follows.
    /// </summary>
    public string AddSkill(string code, SkillType type, Skill skill)
    {
        var scope = new Scope(this, code, skill.Element, skill.Power) { IsSubjectAlive = true };
        AddBoard(
            code,
            Combat.AIGroup,
            BoardOrder.Skill,
            () =>
                type == SkillType.CoreSkill2
                    ? StandardBoards.CoreCast((scope with { Caster = Tree.Owner }).Build(skill.Effects))
                    : StandardBoards.Cast(Skill.GestureSeconds, skill.NeedsFoe, scope.Build(skill.Effects))
        );
        // The indexer replaces an existing entry, whereas the board of the same code stays as
        // first built.
        Data.SkillBases[code] = new SkillBase
        {
            Code = code,
            Type = type,
            Name = Say(skill.Name),
            Description = Say(skill.Description),
            ResourceCode = skill.Icon,
            Element = skill.Element,
            Power = new Fixed(skill.Power),
            CastDelay = new Fixed(Skill.GestureSeconds + skill.Channel),
            CoolMax = new Fixed(skill.Cooldown),
            NodeBoardCodes = [code],
        };
        return code;
    }

    /// <summary>
    /// Sets no cooldown or cast delay, unlike AddSkill; range and walking go into the board
    /// instead.
    /// </summary>
    private string AddAttack(string code, BasicAttack attack)
    {
        var scope = new Scope(this, code, attack.Element, attack.Power);
        AddBoard(
            code,
            Combat.AIGroup,
            BoardOrder.Attack,
            () => StandardBoards.Attack(attack.Range, attack.Walks, attack.Blow(scope))
        );
        Data.SkillBases[code] = new SkillBase
        {
            Code = code,
            Type = SkillType.Skill1,
            Name = Say(attack.Name),
            Description = Say(attack.Description),
            ResourceCode = attack.Icon,
            Element = attack.Element,
            Power = new Fixed(attack.Power),
            NodeBoardCodes = [code],
        };
        return code;
    }
}
