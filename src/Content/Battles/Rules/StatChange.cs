using Vantrel.Model.Battle;
using Vantrel.Model.Battle.Components;
using Vantrel.Nodes;
using static Vantrel.Content.Battles.Boards.Tree;

namespace Vantrel.Content.Battles.Rules;

/// <summary>A gain or loss of a stat, which describes itself so that its text cannot drift from its number.</summary>
internal sealed record StatChange(Stat Stat, double Amount)
{
    public Bilingual Description
    {
        get
        {
            var amount = (Amount < 0 ? "-" : "+") + Perks.Percent(Math.Abs(Amount));
            return Stat.Label + (amount, amount);
        }
    }

    public Node Build(string entity, string code, string group, double seconds, int stackLimit = 1)
    {
        var pipes = Sequence(
            Stat.Names.Select(name => AddPipe(entity, code, group, Stat.Operator, name, Amount, seconds, stackLimit))
        );
        if (Stat != Stat.Life)
            return pipes;

        // A pipe moves only the maximum, so the life itself is moved along with it.
        var share = Multiply("#life", Of(entity, nameof(ICombat.Life)), Math.Abs(Amount));
        var change =
            Amount > 0 ? Gain(entity, Combat.EnergyType.Life, "#life") : Lose(entity, Combat.EnergyType.Life, "#life");
        return Sequence(share, pipes, change);
    }
}
