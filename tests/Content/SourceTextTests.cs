using System.Text.RegularExpressions;
using Newtonsoft.Json;
using Vantrel.Content;
using Vantrel.Content.Checks;

namespace Vantrel.Tests.Content;

/// <summary>Every Korean sentence in the program's code is a translation key, so it must have English.</summary>
public partial class SourceTextTests
{
    /// <summary>Ends a line whose Korean no player reads, or which is not looked up.</summary>
    private const string Exemption = "// not translated";

    /// <summary>
    /// Records carry their own English; node help and grammar particles are never shown as they stand; the testers'
    /// debug tools speak Korean in every language.
    /// </summary>
    private static readonly string[] ExemptPaths =
    [
        "Content/",
        "Core/Nodes/",
        "Core/Common/KoreanSuffix.cs",
        "Client/DebugView/",
    ];

    [Fact]
    public void KoreanLiteralsHaveEnglish()
    {
        var english = GameData.Install().LocalizationBases["en"];
        var missing =
            from file in GetSourceFiles()
            from sentence in FindUntranslated(File.ReadAllText(file.FullPath), english.ContainsKey)
            select $"{file.Name}: {sentence.ReplaceLineEndings("\\n")}";

        var report = string.Join('\n', missing.Distinct());
        Assert.True(report.Length == 0, $"Add these to a file in assets/text:\n{report}");
    }

    [Fact]
    public void TheFilesAgreeOnEachSentence()
    {
        var texts = from text in EnglishTexts() group text.Text by text.Key;

        Assert.Empty(texts.Where(sentence => sentence.Distinct().Count() > 1).Select(sentence => sentence.Key));
    }

    /// <summary>Every English text of the text files, with its file's name and its Korean source sentence.</summary>
    private static IEnumerable<(string File, string Key, string Text)> EnglishTexts() =>
        from path in Directory.EnumerateFiles(Path.Combine(FindRoot(), "assets", "text"), "*.en.json")
        from entry in JsonConvert.DeserializeObject<Dictionary<string, string>>(File.ReadAllText(path))!
        select (Path.GetFileName(path), entry.Key, entry.Value);

    /// <summary>The English texts a pattern finds, each named with its file.</summary>
    private static IEnumerable<string> EnglishTextsMatching(Regex pattern) =>
        from text in EnglishTexts()
        where pattern.IsMatch(text.Text)
        select $"{text.File}: {text.Text}";

    /// <summary>A count of one would read "1 times": counts of times are written "x{0}", as the festivals do.</summary>
    [Fact]
    public void NoCountOfTimesReadsOneTimes()
    {
        Assert.Empty(EnglishTextsMatching(CountOfTimes()));
    }

    [GeneratedRegex(@"\{\d+\} times\b(?! as)")]
    private static partial Regex CountOfTimes();

    /// <summary>A name's closing numeral is bound to its word, or a narrow cell would wrap it onto a line of its own.</summary>
    [Fact]
    public void NoNameLeavesItsNumeralFreeToWrapAlone()
    {
        Assert.Empty(EnglishTextsMatching(LooseNumeral()));
    }

    [GeneratedRegex(@"\w[ ](I|II|III|IV|V|VI|VII|VIII|IX|X)$")]
    private static partial Regex LooseNumeral();

    [Theory]
    [InlineData("Show(\"확인\", \"취소\");", "취소")]
    [InlineData("Show(\"확\" +\n \"인\"); // \"주석\"", null)]
    [InlineData("Show(\"확인\" + \"\\n\" + \"확인\");", null)]
    [InlineData("Quote('\"', \"첫 줄\\n\\\"둘째 줄\\\"\");", "첫 줄\n\"둘째 줄\"")]
    [InlineData("Show($\"{count}개\");", "{count}개")]
    [InlineData("Show($\"{Format(\"확인\")}: {Format(\"닫기\")}\");", "닫기")]
    [InlineData("Name(\"한국어\"); // not translated", null)]
    public void ScannerFindsWhatIsMissing(string source, string? expected) =>
        Assert.Equal(expected, FindUntranslated(source, key => key == "확인").SingleOrDefault());

    private static string FindRoot()
    {
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(root.FullName, "Vantrel.slnx")))
            root = root.Parent!;
        return root.FullName;
    }

    private static IEnumerable<(string Name, string FullPath)> GetSourceFiles()
    {
        var source = Path.Combine(FindRoot(), "src");
        return from path in Directory.EnumerateFiles(source, "*.cs", SearchOption.AllDirectories)
            let name = Path.GetRelativePath(source, path).Replace('\\', '/')
            where !name.Contains("/obj/") && !ExemptPaths.Any(name.StartsWith)
            select (name, path);
    }

    private static IEnumerable<string> FindUntranslated(string source, Func<string, bool> isKnown)
    {
        source = string.Join('\n', source.Split('\n').Where(line => !line.Contains(Exemption)));
        foreach (var token in Token().Matches(source).Where(token => TextChecks.IsKorean(token.Value)))
        {
            var pieces = token.Groups["piece"].Captures.Select(piece => Regex.Unescape(piece.Value)).ToList();
            if (token.Groups["template"] is { Success: true } template)
            {
                pieces = [Hole().Replace(template.Value, hole => TextChecks.IsKorean(hole.Value) ? "" : hole.Value)];
                pieces.AddRange(
                    Hole().Matches(template.Value).SelectMany(hole => FindUntranslated(hole.Value, isKnown))
                );
            }

            if (isKnown(string.Concat(pieces)))
                continue;
            foreach (var piece in pieces.Where(piece => TextChecks.IsKorean(piece) && !isKnown(piece)))
                yield return piece;
        }
    }

    /// <summary>A comment, a character, a verbatim or raw string, an interpolated string, or plain strings joined by plus.</summary>
    [GeneratedRegex(
        """"
//[^\n]* | /\*[\s\S]*?\*/ | '(?:\\.|[^'\\])' | """[\s\S]*?""" | @"(?:""|[^"])*"
| \$"(?<template>(?:\\.|\{\{|\{[^{}]*\}|[^"\\{])*)"
| "(?<piece>(?:\\.|[^"\\\n])*)"(?:\s*\+\s*"(?<piece>(?:\\.|[^"\\\n])*)")*
"""",
        RegexOptions.IgnorePatternWhitespace
    )]
    private static partial Regex Token();

    [GeneratedRegex(@"\{[^{}]*\}")]
    private static partial Regex Hole();
}
