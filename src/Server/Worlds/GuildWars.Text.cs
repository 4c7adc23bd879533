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

    /// <summary>Far more than a side of five defended buildings takes; a builder grown past it is not kept.</summary>
    private const int KeptSideTextCapacity = 1 << 16;

    /// <summary>The text of the side being written, kept by each thread: a side's text is some ten thousand characters.</summary>
    [ThreadStatic]
    private static StringBuilder? sideText;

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
        if (WithoutBuildings(shell) is not var (outline, open))
        {
            return new(Compact(war), war, null);
        }

        var text = sideText ??= new StringBuilder();
        text.Clear().EnsureCapacity(before?.Text.Length ?? outline.Length * war.Buildings.Count);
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
            else if (
                before is { Parts: { } earlier, War: var teamsFrom }
                && KeptTeams(teamsFrom, earlier, before.Value.Text, war, index) is var (head, teams)
            )
            {
                text.Append(head, 0, head.Length - 1)
                    .Append(before.Value.Text, teams.Start.Value, teams.End.Value - teams.Start.Value);
            }
            else
            {
                AppendCompact(text, war.Buildings[index], typeof(GuildWarBuilding));
            }

            parts[index] = start..text.Length;
        }

        text.Append(outline, open, outline.Length - open);
        var stored = text.ToString();
        if (text.Capacity > KeptSideTextCapacity)
        {
            sideText = null;
        }

        return new(stored, war, parts);
    }

    /// <summary>
    /// What a push of one building of a side carries: the side's outline with that building alone. Where the side's
    /// stored text is given, and is the text of this very side, the building is taken from it rather than written
    /// again with its defending team: the same text.
    /// </summary>
    internal static string BuildingTelling(GuildWar war, GuildWarBuildingType type, SideText? written)
    {
        var index = war.Buildings.FindIndex(building => building.Type == type);
        if (
            written is not { Parts: { } parts, War: var stored, Text: var text }
            || !ReferenceEquals(stored, war)
            || index < 0
            || index >= parts.Length
        )
        {
            return Compact(Outline(war, BuildingOf(war, type)));
        }

        var outline = Outline(war, building: null);
        outline.Buildings = [];
        if (WithoutBuildings(outline) is not var (empty, open))
        {
            return Compact(Outline(war, BuildingOf(war, type)));
        }

        var part = parts[index];
        return new StringBuilder(empty.Length + part.End.Value - part.Start.Value)
            .Append(empty, 0, open)
            .Append(text, part.Start.Value, part.End.Value - part.Start.Value)
            .Append(empty, open, empty.Length - open)
            .ToString();
    }

    /// <summary>
    /// A side written with no buildings, and where the bracket that closes its empty buildings lies: the buildings' text
    /// goes in just before it. Null where the text does not hold that member exactly once.
    /// </summary>
    private static (string Text, int Open)? WithoutBuildings(GuildWar shell)
    {
        var text = Compact(shell);
        var at = text.IndexOf(NoBuildings, StringComparison.Ordinal);
        return at < 0 || at != text.LastIndexOf(NoBuildings, StringComparison.Ordinal)
            ? null
            : (text, at + NoBuildings.Length - 1);
    }

    /// <summary>Where the building written before lies in its text, when it is the same as the one to write.</summary>
    private static Range? Kept(GuildWar written, Range[] parts, GuildWar war, int index) =>
        index < parts.Length
        && written.Buildings.Count == parts.Length
        && IsWrittenAlike(written.Buildings[index], war.Buildings[index])
            ? parts[index]
            : null;

    /// <summary>
    /// A building whose teams are the ones written before, while its other members changed (an attack begun or
    /// settled): those members written anew, and where the teams' text lies in the text before. The teams are a
    /// building's last members, so its text is the building written without them, its closing brace left off, then
    /// the teams' text as it was; a team is the longest part of a building and the slowest to write.
    /// </summary>
    /// <returns>The new members' text with its closing brace, and the teams' part of the text before with the brace
    /// that closes the building; null where the building is not the one written before, or its text is not so laid
    /// out.</returns>
    private static (string Head, Range Teams)? KeptTeams(
        GuildWar written,
        Range[] parts,
        string writtenText,
        GuildWar war,
        int index
    )
    {
        if (index >= parts.Length || written.Buildings.Count != parts.Length)
        {
            return null;
        }

        var (old, building) = (written.Buildings[index], war.Buildings[index]);
        if (
            old.Type != building.Type
            || !ReferenceEquals(old.Heroes, building.Heroes)
            || !ReferenceEquals(old.Monsters, building.Monsters)
            || !ReferenceEquals(old.Artifacts, building.Artifacts)
        )
        {
            return null;
        }

        var oldHead = WithoutTeams(written, index);
        var (start, end) = (parts[index].Start.Value, parts[index].End.Value);
        var oldMembers = oldHead.Length - 1;
        if (
            end - start < oldHead.Length
            || writtenText[end - 1] != '}'
            || string.CompareOrdinal(writtenText, start, oldHead, 0, oldMembers) != 0
            || (end - start > oldHead.Length && writtenText[start + oldMembers] != ',')
        )
        {
            return null;
        }

        return (WithoutTeams(war, index), (start + oldMembers)..end);
    }

    /// <summary>A building's text with no teams: its other members, as the whole building writes them first.</summary>
    private static string WithoutTeams(GuildWar war, int index)
    {
        var shell = war.CopyForChange().Buildings[index];
        (shell.Heroes, shell.Monsters, shell.Artifacts) = (null, null, null);
        return CompactJson(shell, typeof(GuildWarBuilding));
    }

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
