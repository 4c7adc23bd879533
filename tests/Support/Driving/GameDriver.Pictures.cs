using System.Text.RegularExpressions;
using Vantrel.Common.Extension;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Views;
using Vantrel.Model;
using Vantrel.UI.Styling;

namespace Vantrel.Tests.Support.Driving;

partial class GameDriver
{
    /// <summary>The least size of a drawn letter, in the layout's units: a caption shrunk by a quarter.</summary>
    const float SmallestReadableSize = 26;

    /// <summary>Names a folder into which tests write their pictures; without it they only draw them.</summary>
    public const string PictureFolderSetting = "VANTREL_PICTURES";

    public string? PictureFolder { get; set; } = Environment.GetEnvironmentVariable(PictureFolderSetting);

    /// <summary>Goes before the name of every picture.</summary>
    public string PicturePrefix { get; set; } = "";

    /// <summary>The names of the pictures taken so far.</summary>
    public List<string> Shots { get; } = [];

    /// <summary>Lets the screen settle, takes its picture at 540 x 960 and checks its texts.</summary>
    /// <param name="settles">False takes the very frame, for something in motion.</param>
    public GameDriver Shot(string name = "", bool settles = true)
    {
        if (settles)
            Settle();
        SavePicture(name);
        ThrowOnFaults();
        CheckTexts();
        CheckCrosses();
        return this;
    }

    /// <summary>
    /// Fails on the close cross of a view's window that is shown but closes nothing: one that the view did not take as
    /// its own and that its layout did not bind either. A window that a test builds without a view of its own is left
    /// alone.
    /// </summary>
    public void CheckCrosses()
    {
        var dead = SceneTree
            .Roots.SelectMany(root => root.Subtree())
            .Where(found => found.Name == nameof(Kit.CloseButton) && IsShown(found) && IsInView(found))
            .Where(found => found.Get<Button>() is { Clicked.IsHeard: false })
            .Select(found => $"A close cross does nothing at {found.Path}");
        if (string.Join('\n', dead) is { Length: > 0 } message)
            throw Failure(message);
    }

    /// <summary>Whether the nearest view above the object is its own window's, not a stack that holds it.</summary>
    static bool IsInView(SceneObject target) =>
        target.Parent is { } parent
        && (parent.Get<ComponentView>() is { } view ? view is not UIViewStacker : IsInView(parent));

    /// <summary>Draws the screen as it is, with no checks.</summary>
    public void SavePicture(string name)
    {
        name = string.Join('-', ((string[])[PicturePrefix, name]).Where(word => word.Length > 0));
        Shots.Add(name);
        using var picture = Host.Capture();
        if (PictureFolder is not null)
            picture.SavePng(Path.Combine(PictureFolder, name + ".png"));
    }

    /// <summary>Fails on a text that spills from its box, and on Korean that has escaped translation.</summary>
    public void CheckTexts()
    {
        if (string.Join('\n', TextComplaints()) is { Length: > 0 } message)
            throw Failure(message);
    }

    internal IEnumerable<string> TextComplaints()
    {
        var shown = ShownLabels().ToList();
        var complaints = shown.Where(label => label.Spills).Select(label => Complain(label, "spills from its box"));
        // Players' own words may hold anything, and a label in another language on purpose is not ours to judge.
        var ours = shown.Where(label => label.IsRich && label.Object.Tag != Local.IgnoreLocalizationTag).ToList();
        complaints = complaints.Concat(
            ours.Where(label => Placeholder().IsMatch(label.PlainText))
                .Select(label => Complain(label, "leaves a placeholder unfilled"))
        );
        complaints = complaints.Concat(
            ours.Where(label => IsKey(label.PlainText.Trim()))
                .Select(label => Complain(label, "shows a key and not a sentence"))
        );
        complaints = complaints.Concat(
            ours.Where(label =>
                    label.PlainText.Trim().Length > 0 && label.FontSize * label.ShownScale < SmallestReadableSize
                )
                .Select(label => Complain(label, "is too small to read"))
        );
        complaints = complaints.Concat(
            ours.Where(label => UngroupedNumber().IsMatch(label.PlainText))
                .Select(label => Complain(label, "shows a long number without its grouping"))
        );
        if (Local.LocalCode != TextFiles.SourceLanguage)
        {
            var untranslated = SceneTree
                .Roots.SelectMany(Local.FindAllTexts)
                .Intersect(ours)
                .Where(label =>
                    TypedWords
                        .Aggregate(QuotedName().Replace(label.Text, ""), (text, word) => text.Replace(word, ""))
                        .ContainsKoreanLang()
                );
            complaints = complaints.Concat(untranslated.Select(label => Complain(label, "is not translated")));
        }
        else
        {
            var english = EnglishOfKoreanSentences();
            complaints = complaints.Concat(
                ours.Where(label => english.Contains(label.PlainText.Trim()))
                    .Select(label => Complain(label, "is English where a Korean sentence exists"))
            );
        }
        return complaints;
    }

    /// <summary>A key of the text tables, or a text shaped as one ("EquipGrade.Rare").</summary>
    static bool IsKey(string text) =>
        RawKey().IsMatch(text)
        || DataBase.Instance?.LocalizationBases?.Values.Any(table =>
            table.ContainsKey(text) && text.Contains('.') && !text.Contains(' ') && table[text] != text
        ) == true;

    /// <summary>The English of every Korean sentence, less those that read the same in both languages.</summary>
    static HashSet<string> EnglishOfKoreanSentences()
    {
        var tables = DataBase.Instance?.LocalizationBases;
        if (tables is null || !tables.TryGetValue("en", out var english))
            return [];
        return
        [
            .. english
                .Where(entry => Hangul().IsMatch(entry.Key) && !Hangul().IsMatch(entry.Value))
                .Select(entry => entry.Value.Trim())
                .Where(text => text.Length > 1 && text.Any(char.IsLetter)),
        ];
    }

    [GeneratedRegex(@"\{\d+(:[^{}]*)?\}")]
    private static partial Regex Placeholder();

    [GeneratedRegex(@"^[A-Z][A-Za-z]*(\.[A-Z][A-Za-z0-9_]*)+$")]
    private static partial Regex RawKey();

    // A run of digits inside a word, such as a generated nickname, or after a colon, as a port, is no number.
    [GeneratedRegex(@"(?<![A-Za-z\d.,:])\d{5,}(?![A-Za-z\d.,])")]
    private static partial Regex UngroupedNumber();

    /// <summary>
    /// A name that a sentence quotes, as "Block '{0}'?" does: another player's, or one cut short by its box, and so
    /// players' own words in any language.
    /// </summary>
    [GeneratedRegex("'[^'\n]*'")]
    private static partial Regex QuotedName();

    [GeneratedRegex("[가-힣]")]
    private static partial Regex Hangul();

    static string Complain(Label label, string fault) => $"'{label.PlainText}' {fault} at {label.Object.Path}";
}
