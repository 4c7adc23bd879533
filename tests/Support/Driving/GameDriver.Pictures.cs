namespace Vantrel.Tests.Support.Driving;

partial class GameDriver
{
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
        return this;
    }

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
        if (Local.LocalCode != TextFiles.SourceLanguage)
        {
            var untranslated = SceneTree
                .Roots.SelectMany(Local.FindAllTexts)
                .Intersect(shown)
                .Where(label => label.IsRich && label.Object.Tag != Local.IgnoreLocalizationTag);
            complaints = complaints.Concat(untranslated.Select(label => Complain(label, "is not translated")));
        }
        return complaints;
    }

    static string Complain(Label label, string fault) => $"'{label.PlainText}' {fault} at {label.Object.Path}";
}
