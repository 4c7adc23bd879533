/*
 * Turns the short notation of the event tables into records in content.Data.DecisionBases. Told,
 * Said, Choose and Gives only build small records; AddScene and AddEvent register them and pass
 * each bilingual text through content.Text. AddEvent writes its scene through AddScene and then
 * one RandomItemDecisionBase per choice, tied to the scene by the scene's code.
 */
using Vantrel.Model.Base;
using Vantrel.Model.Dungeons;
using Vantrel.Model.Item;

namespace Vantrel.Content.Events;

/// <summary>The words in which scenes and their choices are written.</summary>
internal static class Script
{
    /// <summary>Narration, left out once the player knows the story.</summary>
    public static Line Told(string ko, string en) => new((ko, en), IsSpeaking: false, IsSkippable: true);

    /// <summary>Speech, left out once the player knows the story.</summary>
    public static Line Said(string ko, string en) => new((ko, en), IsSpeaking: true, IsSkippable: true);

    public static Choice Choose(Bilingual title, ICurrencyItem? cost, params Outcome[] outcomes) =>
        new(title, cost, outcomes);

    /// <summary>
    /// The percent is a whole number, stored as given and not scaled to a total of 100 across a
    /// choice. A null item makes an outcome that carries only its text.
    /// </summary>
    public static Outcome Gives(int percent, IItem? item, string ko, string en) => new(percent, item, (ko, en));

    /// <summary>
    /// The lines become Contents in the order given, each with its own flags, so a caller that
    /// needs a line always shown must clear IsSkippable beforehand, as AddEvent does.
    /// </summary>
    public static void AddScene(
        this ContentBuilder content,
        string code,
        string group,
        RoomHiddenType type,
        int act,
        Bilingual name,
        Bilingual title,
        IEnumerable<Line> lines
    ) =>
        content.Data.DecisionBases.Add(
            new ScenarioDecisionBase
            {
                Code = code,
                Group = group,
                Type = type,
                Act = act,
                Name = content.Text(name),
                Title = content.Text(title),
                Contents =
                [
                    .. lines.Select(line => new ScenarioDecisionBase.Content
                    {
                        IsSpeaking = line.IsSpeaking,
                        IsSkippable = line.IsSkippable,
                        Text = content.Text(line.Text),
                    }),
                ],
            }
        );

    /// <summary>An event of an unknown room. Its last line sets up the choices and is always shown.</summary>
    public static void AddEvent(
        this ContentBuilder content,
        string group,
        Bilingual name,
        Bilingual title,
        Line[] lines,
        params Choice[] choices
    )
    {
        // Number 000 belongs to the scene and the choices count from 001, so two events must not
        // share a group.
        var code = $"{group}000";
        // The with expression copies the last line, leaving the caller's array untouched. At least
        // one line is required: an empty array throws at the slice.
        content.AddScene(
            code,
            group,
            RoomHiddenType.Unknown,
            ScenarioDecisionBase.AnyAct,
            name,
            title,
            [.. lines[..^1], lines[^1] with { IsSkippable = false }]
        );
        // A choice's position decides its code: group X with two choices gives X000, X001 and
        // X002. Inserting a choice before others renumbers those after it.
        foreach (var (index, choice) in choices.Index())
        {
            // ParentCode repeats the scene's code to link the choice to it. Dividing by 100.0 and
            // not 100 keeps the fraction: 35 becomes 0.35, where integer division would give 0.
            content.Data.DecisionBases.Add(
                new RandomItemDecisionBase
                {
                    Code = $"{group}{index + 1:000}",
                    ParentCode = code,
                    Title = content.Text(choice.Title),
                    CostItem = choice.Cost,
                    ItemChances =
                    [
                        .. choice.Outcomes.Select(outcome => new RandomItemDecisionBase.ItemChance
                        {
                            Chance = outcome.Percent / 100.0,
                            Item = outcome.Item,
                            Text = content.Text(outcome.Text),
                        }),
                    ],
                }
            );
        }
    }

    internal sealed record Line(Bilingual Text, bool IsSpeaking, bool IsSkippable);

    internal sealed record Choice(Bilingual Title, ICurrencyItem? Cost, Outcome[] Outcomes);

    internal sealed record Outcome(int Percent, IItem? Item, Bilingual Text);
}
