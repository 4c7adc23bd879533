/*
 * Resolves a code to its base record, builds the spawner that fits the record's type, and has the
 * battle spawn it with the node's owner as the owner. Run settles the code and writes the spawned
 * entity to Output; CreateSpawner reads the remaining inputs. Derived nodes may put a check before
 * base.Run, as PreventDuplicateSpawnNode does.
 */
using Vantrel.Model;
using Vantrel.Model.Base;
using Vantrel.Model.Battle;
using Vantrel.Model.Battle.Components;
using Vantrel.Model.Battle.Spawners;
using Vantrel.Model.Data;
using Vantrel.Model.Decisions;

namespace Vantrel.Nodes.Tasks;

/// <summary>Brings a hero, monster or projectile into the battle, on the owner's side and owned by it.</summary>
public abstract class SpawnNode<T> : Node<T>
    where T : SpawnNode<T>, new()
{
    private const int SummonedHeroGrade = 1;

    [Input("", "비어 있을 경우 자신과 같은 Code")]
    public string? EntityCode { get; set; }

    [Input]
    public int Level { get; set; }

    [Input]
    public EntityRank Rank { get; set; }

    [Input]
    public Vector SpawnPosition { get; set; }

    [Input]
    public Vector LookingPosition { get; set; }

    [Output("", "스폰된 엔티티")]
    public VariableKey? Output { get; set; }

    protected override void Run()
    {
        // The fallback goes into a local and leaves the input empty, so the owner's code is looked
        // up afresh at each run.
        string code = string.IsNullOrEmpty(EntityCode) ? Owner.EntityBase.Code : EntityCode;
        Succeed(Output, BattleController.SpawnEntity(CreateSpawner(code), Owner));
    }

    private ISpawner CreateSpawner(string code)
    {
        General.TeamType team = Owner.General.Team;
        // A difference of two positions, not normalized: from (2, 3) towards (5, 3) it is (3, 0),
        // and equal positions give a zero vector.
        Vector facing = LookingPosition - SpawnPosition;
        // The record's type decides which inputs count: Rank matters only to monsters, and a
        // projectile ignores Level as well. A null or a record of another type reaches the last
        // arm and throws.
        return DataBase.GetEntityBase(code) switch
        {
            HeroBase => new HeroSpawner(
                new Hero(code, SummonedHeroGrade, Level),
                null,
                null,
                team,
                SpawnPosition,
                facing
            ),
            MonsterBase => SpawnerFactory.CreateMonsterSpawner(
                code,
                Level,
                BattleController.Room,
                Rank,
                team,
                SpawnPosition,
                facing,
                BattleController.CombatRandom,
                null,
                null,
                0
            ),
            ProjectileBase => new ProjectileSpawner(code, team, SpawnPosition, facing),
            _ => throw new ArgumentOutOfRangeException(
                nameof(code),
                code,
                "Only heroes, monsters and projectiles can be spawned."
            ),
        };
    }
}
