/*
 * Reads the node boards without running them and reports missing boards, clashing orders, and
 * nodes whose settings, variable keys or names would not work. NodesAreWiredUp is the centre: for
 * each board it gathers the keys that nodes write, then passes each node through three private
 * methods for settings, keys and names. These rest on the small readers at the end, which tell a
 * literal value from a reference, a text that starts with '#'. References are known only in
 * battle, so the rules about values skip them.
 */
using System.Globalization;
using Vantrel.Common.Reflection;
using Vantrel.Content.Battles.Boards;
using Vantrel.Model;
using Vantrel.Model.Base;
using Vantrel.Model.Battle;
using Vantrel.Model.Battle.Components;
using Vantrel.Model.Battle.Pipes;
using Vantrel.Nodes;
using Vantrel.Nodes.Actions;
using Vantrel.Nodes.Finders;
using Vantrel.Nodes.Tasks;

namespace Vantrel.Content.Checks;

/// <summary>Checks for the mistakes in a board that would throw in mid-battle, or quietly do nothing.</summary>
public static class BoardChecks
{
    /// <summary>
    /// A literal MaxRadius of this size or more is reported by GetSettingFaults.
    /// </summary>
    private const double UnfilteredRadius = 10000;
    private const double HalfCircle = 180;

    /// <summary>
    /// These keys count as written on every board, though no node there outputs them.
    /// </summary>
    private static readonly string[] Parties =
    [
        NodeBoard.VarSelfKey,
        NodeBoard.VarOwnerKey,
        NodeBoard.VarSenderKey,
        NodeBoard.VarTargetKey,
    ];

    /// <summary>Inputs that are never meant to be zero, false or the first of their kind by default.</summary>
    private static readonly string[] DeadlyWhenOmitted =
    [
        "Speed",
        "Operator",
        "IsEnemy",
        "IsHittable",
        "IsCritical",
        "MaxRadius",
        "IsPositive",
        "BoardOrderToSkip",
        "TimeScale",
        "LooksAhead",
        "Level",
        "Element",
        "StackLimit",
    ];

    /// <summary>
    /// Traits and synergies have no list of boards: the record's own key must also be the code of a
    /// board. Entities and skills list their boards, and each listed code must exist.
    /// </summary>
    [ContentCheck]
    public static IEnumerable<string> RecordsHaveTheirBoards(DataBase data) =>
        from user in (IEnumerable<(string Name, List<string> Codes)>)
            [
                ("The tower", [StandardBoards.RollbackCode]),
                ("The trait table", [.. data.TraitBases.Keys]),
                ("The synergy table", [.. data.SynergyBases.Keys]),
                .. data.EntityBases.Values.Select(entity => ($"Entity {entity.Code}", entity.NodeBoardCodes)),
                .. data.SkillBases.Values.Select(skill => ($"Skill {skill.Code}", skill.NodeBoardCodes)),
            ]
        from code in user.Codes
        where !data.NodeBoards.ContainsKey(code)
        select $"{user.Name} needs the board {code}";

    /// <summary>
    /// Only boards that can join during a battle need a unique order; others may share one.
    /// </summary>
    [ContentCheck]
    public static IEnumerable<string> BoardsRunAndDoNotEvictEachOther(DataBase data)
    {
        var boards = data.NodeBoards.Values;
        // Collects the board codes written literally in AddBoardNodes. RollbackCode is appended by
        // hand, so it needs its own order even if no node adds it.
        var addedInBattle = boards
            .SelectMany(board => board.GetNodes().OfType<AddBoardNode>())
            .Select(node => Literal(node, nameof(node.BoardCode)))
            .Append(StandardBoards.RollbackCode)
            .ToHashSet();
        return boards.SelectMany(board =>
            BattleChecks.Faults(
                $"Board {board.Code}",
                (board.Order >= 1, "has an order that never runs"),
                (
                    !addedInBattle.Contains(board.Code) || boards.Count(other => other.Order == board.Order) == 1,
                    "is added in mid-battle and so needs an order of its own"
                )
            )
        );
    }

    /// <summary>
    /// The nodes of all the projectile's boards are pooled, so the removing node may stand on any
    /// one of them. An unknown board adds no nodes here and is reported by RecordsHaveTheirBoards.
    /// </summary>
    [ContentCheck]
    public static IEnumerable<string> ProjectilesRemoveThemselves(DataBase data) =>
        from projectile in data.EntityBases.Values.OfType<ProjectileBase>()
        let nodes = projectile.NodeBoardCodes.SelectMany(code =>
            data.NodeBoards.GetValueOrDefault(code)?.GetNodes() ?? []
        )
        where
            projectile.MapSize != 0
            || !nodes.OfType<RemoveEntityNode>().Any()
            || nodes.OfType<GetRandomPositionNode>().Any()
        select $"Projectile {projectile.Code} must have size 0, remove itself and draw no random position";

    /// <summary>
    /// The written keys are gathered over the whole board before any node is judged, so the order
    /// in which nodes write and read is not checked.
    /// </summary>
    [ContentCheck]
    public static IEnumerable<string> NodesAreWiredUp(DataBase data) =>
        from board in data.NodeBoards.Values
        let written = board.GetNodes().SelectMany(node => Values<OutputAttribute>(node)).Concat(Parties).ToHashSet()
        from node in board.GetNodes()
        from fault in GetSettingFaults(node).Concat(GetKeyFaults(node, written)).Concat(GetNameFaults(node, data))
        select $"Board {board.Code}, node {node.Number} ({node.GetType().Name}) {fault}";

    private static IEnumerable<string> GetSettingFaults(Node node)
    {
        var inputs = Names<InputAttribute>(node).ToList();
        // A setting whose name matches no input or output of the node type is reported, which
        // catches misspelled names.
        foreach (var name in node.InOuts.Keys.Except(Names<InOutAttribute>(node)))
            yield return $"has no input or output {name}";
        // Duration is required only on the nodes that add a board or a combat pipe; other nodes
        // may leave it out.
        var needed = node is AddBoardNode or AddCombatPipeNode ? [.. DeadlyWhenOmitted, "Duration"] : DeadlyWhenOmitted;
        // Only inputs that the node type has are considered, and a setting counts as present by
        // its key, whatever its value.
        foreach (var name in inputs.Intersect(needed).Except(node.InOuts.Keys))
            yield return $"leaves out {name}";
        // Number gives 0 for an absent or referenced radius, so only a number set on the node can
        // reach the limit.
        if (Number(node, "MaxRadius") >= UnfilteredRadius)
            yield return "has a radius that switches its filters off";
        if (node is DetectSectorCollisionNode && Number(node, "Degrees") >= HalfCircle)
            yield return "has a wedge of 180 degrees or more";
        if (node is AttackNode && Literal(node, nameof(Element)) == nameof(Element.None))
            yield return "strikes with no element, which deals nothing";
    }

    /// <summary>
    /// A key is a variable, optionally followed by one property. The first step must be written on
    /// the board or be one of Parties, and a second must name an entity property. A third step is
    /// always reported.
    /// </summary>
    private static IEnumerable<string> GetKeyFaults(Node node, HashSet<string> written)
    {
        foreach (var key in Values<InOutAttribute>(node).Where(value => value.StartsWith('#')))
        {
            var steps = key.Split(NodeBoard.VarSplitKey);
            if (!written.Contains(steps[0]))
                yield return $"reads {steps[0]}, which nothing on the board writes";
            if (steps.Length > 2 || (steps is [_, var property] && !IsEntityProperty(property)))
                yield return $"uses {key}, which is no property of an entity";
        }
    }

    private static IEnumerable<string> GetNameFaults(Node node, DataBase data)
    {
        if (Literal(node, "BoardCode") is { } board && !data.NodeBoards.ContainsKey(board))
            yield return $"adds the unknown board {board}";
        if (Literal(node, "AbilityName") is { } stat && !CanBeModified(stat, Literal(node, "Operator")))
            yield return $"modifies {stat}, which a pipe cannot change";
        // The rules below concern a spawned entity, so a node without a literal EntityCode ends
        // here. Rules on other settings belong above this line.
        if (Literal(node, "EntityCode") is not { } code)
            yield break;
        // The null pattern catches unknown codes, and the type pattern catches the entities of
        // cores.
        if (data.EntityBases.GetValueOrDefault(code) is null or CoreEntityBase)
            yield return $"spawns {code}, which is no creature or projectile";
        if (Literal(node, "Rank") is nameof(EntityRank.StageBoss) or nameof(EntityRank.Hero))
            yield return $"spawns {code} at a rank that client and server may not agree on";
    }

    // A pipe without an operator only carries a number, under any name.
    private static bool CanBeModified(string stat, string? operation) =>
        operation is nameof(PipeOperator.None)
        || (CombatStat.Find(stat) is { } found && (!found.IsEnergy || operation is nameof(PipeOperator.Fix)));

    /// <summary>
    /// A name counts if it is a combat stat or a property in the accessor table of General.
    /// </summary>
    private static bool IsEntityProperty(string name) =>
        CombatStat.Find(name) is not null || PropertyAccessor<General>.Table.Find(name) is not null;

    private static IEnumerable<string> Names<T>(Node node)
        where T : InOutAttribute => Schema.GetPropertyInfos<T>(node.GetType()).Select(property => property.Name);

    /// <summary>
    /// OfType drops settings that are absent or not text, so numbers and flags never reach the key
    /// rules.
    /// </summary>
    private static IEnumerable<string> Values<T>(Node node)
        where T : InOutAttribute => Names<T>(node).Select(name => node.InOuts.GetValueOrDefault(name)).OfType<string>();

    /// <summary>
    /// Null means that the setting is absent, is not text or is a reference, and callers then skip
    /// their rule.
    /// </summary>
    private static string? Literal(Node node, string name) =>
        node.InOuts.GetValueOrDefault(name) is string text && !text.StartsWith('#') ? text : null;

    /// <summary>
    /// Text is excluded explicitly because string also implements IConvertible, and converting a
    /// reference would throw.
    /// </summary>
    private static double Number(Node node, string name) =>
        node.InOuts.GetValueOrDefault(name) is IConvertible number and not string
            ? number.ToDouble(CultureInfo.InvariantCulture)
            : 0;
}
