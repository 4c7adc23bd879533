using System.Text;
using Vantrel.Model.Data.GuildRecords;

namespace Vantrel.Server.Worlds;

// A side's stored text, written building by building. Each building carries a whole defending team, and a change
// takes one building of five: the others keep their part of the text written before, which is what writing them
// again would give.
internal sealed partial class GuildWars
{
    /// <summary>The buildings' member in the text of a side written without them.</summary>
    private const string NoBuildings = "\"" + nameof(GuildWar.Buildings) + "\":[]";

    /// <summary>A side's stored text, and where each of its buildings lies in it; no places for a text only read.</summary>
    internal readonly record struct SideText(string Text, GuildWar War, Range[]? Parts);

    /// <summary>
    /// The side's stored text: the same text as the side written out whole. A building whose members are those of
    /// the same building in the side written before is taken from that text.
    /// </summary>
    /// <param name="before">The side as written last, with its text; its teams were never changed in place.</param>
    internal static SideText WriteSide(GuildWar war, SideText? before)
    {
        var shell = war.CopyForChange();
        shell.Buildings = [];
        var outline = Compact(shell);
        var at = outline.IndexOf(NoBuildings, StringComparison.Ordinal);
        if (at < 0 || at != outline.LastIndexOf(NoBuildings, StringComparison.Ordinal))
        {
            return new(Compact(war), war, null);
        }

        // Up to the bracket that opens the buildings, whose closing one the outline's rest begins with.
        var open = at + NoBuildings.Length - 1;
        var text = new StringBuilder(before?.Text.Length ?? outline.Length * war.Buildings.Count);
        text.Append(outline, 0, open);
        var parts = new Range[war.Buildings.Count];
        for (var index = 0; index < parts.Length; index++)
        {
            if (index > 0)
            {
                text.Append(',');
            }

            var start = text.Length;
            if (before is { Parts: { } kept, War: var written } && Kept(written, kept, war, index) is { } part)
            {
                text.Append(before.Value.Text, part.Start.Value, part.End.Value - part.Start.Value);
            }
            else
            {
                using var writer = new StringWriter(text, System.Globalization.CultureInfo.InvariantCulture);
                CompactSerializer.Serialize(writer, war.Buildings[index], typeof(GuildWarBuilding));
            }

            parts[index] = start..text.Length;
        }

        text.Append(outline, open, outline.Length - open);
        return new(text.ToString(), war, parts);
    }

    /// <summary>Where the building written before lies in its text, when it is the same as the one to write.</summary>
    private static Range? Kept(GuildWar written, Range[] parts, GuildWar war, int index) =>
        index < parts.Length
        && written.Buildings.Count == parts.Length
        && IsWrittenAlike(written.Buildings[index], war.Buildings[index])
            ? parts[index]
            : null;

    /// <summary>
    /// Whether two buildings write the same text: every stored member equal, and the same teams. A team is never
    /// changed in place once written, so the same list writes the same text.
    /// </summary>
    internal static bool IsWrittenAlike(GuildWarBuilding first, GuildWarBuilding second) =>
        first.Type == second.Type
        && first.Defender == second.Defender
        && first.DefenderProfileIcon == second.DefenderProfileIcon
        && first.Attacker == second.Attacker
        && first.AttackerProfileIcon == second.AttackerProfileIcon
        && first.AttackerNickname == second.AttackerNickname
        && first.DefenseCount == second.DefenseCount
        && first.ShieldConsumeCount == second.ShieldConsumeCount
        && first.Deploying == second.Deploying
        && ReferenceEquals(first.Heroes, second.Heroes)
        && ReferenceEquals(first.Monsters, second.Monsters)
        && ReferenceEquals(first.Artifacts, second.Artifacts);
}
