using Vantrel.Model;

namespace Vantrel.Content;

/// <summary>Collects the records of the static data, in order, and the translations of their texts.</summary>
public sealed class ContentBuilder
{
    private readonly Dictionary<string, string> english = [];
    private readonly HashSet<string> conflicts = [];

    public DataBase Data { get; } = new();

    /// <summary>The moment whose festivals the data holds: those that run then, or else the next of each.</summary>
    public DateTime CalendarTime { get; init; } = Clock.UtcNow;

    /// <summary>Whether every festival is open at once, from the day of <see cref="CalendarTime"/>, as on a test server.</summary>
    public bool OpensEveryFestival { get; init; }

    /// <summary>
    /// Korean sentences that were given more than one translation: by two records, where the first one holds, or by a
    /// record and a translation file, where the file's holds.
    /// </summary>
    public IReadOnlyCollection<string> ConflictingTexts => conflicts;

    /// <summary>Files the translation and returns the key for the record to store.</summary>
    public string Text(Bilingual text)
    {
        if (!english.TryAdd(text.Ko, text.En) && english[text.Ko] != text.En)
            conflicts.Add(text.Ko);
        return text.Ko;
    }

    public string Text(string ko, string en) => Text(new Bilingual(ko, en));

    /// <summary>Fills the language tables from the translation files and the records' texts.</summary>
    internal void WriteLanguages()
    {
        var tables = TextFiles.Read(typeof(ContentBuilder).Assembly);
        foreach (var (sentence, translation) in english)
            if (!tables["en"].TryAdd(sentence, translation) && tables["en"][sentence] != translation)
                conflicts.Add(sentence);
        foreach (var sentence in tables["en"].Keys)
            tables[TextFiles.SourceLanguage].TryAdd(sentence, sentence);
        Data.LocalizationBases = tables;
    }
}
