/*
 * Cuts the large pictures from their sheets and composes the event scenes from a backdrop and a
 * subject. Loose is filled when the class is first used, and Scene and Thumbnail take their
 * backdrops from it through Get. Scenarios pairs each prop or merchant with both, and the
 * subject's name decides the backdrop and names the results.
 */
using SkiaSharp;
using Vantrel.Art.Figures;
using Vantrel.Engine.Drawing;

namespace Vantrel.Art;

/// <summary>The large pictures: whole screens, the acts' landscapes, the logo and the scenes of the events.</summary>
public static class Pictures
{
    const float LandscapeWidth = 1200;
    const float LandscapeHeight = LandscapeWidth / 2;
    const float LogoSize = 480;
    const float ThumbnailSize = 200;

    /// <summary>
    /// Names of portraits, which Portraits.Whole must know, or it throws.
    /// </summary>
    static readonly string[] Merchants = ["Stinger", "Amber", "Stella"];

    /// <summary>
    /// Matched by exact name; an event missing here stands in the clearing, as Stinger does.
    /// </summary>
    static readonly string[] IndoorEvents =
    [
        "Chest",
        "Gambler",
        "Library",
        "Smithy",
        "Cauldron",
        "Mirror",
        "Amber",
        "Stella",
    ];

    /// <summary>
    /// Names must be unique across both sheets and the logo, since ToDictionary throws on a
    /// duplicate and the class would then fail to initialise.
    /// </summary>
    static readonly Dictionary<string, Sprite> Loose = Whole("screens.svg", Screen.Width)
        .Concat(Whole("landscapes.svg", LandscapeWidth))
        .Append(ArtSheet.Open("badges.svg").Cut("Logo", LogoSize))
        .ToDictionary(picture => picture.Name);

    public static IEnumerable<Sprite> All => Loose.Values;

    public static Sprite Get(string name) => Loose[name];

    /// <summary>Each event's scene and its thumbnail.</summary>
    internal static IEnumerable<Sprite> Scenarios()
    {
        foreach (var subject in Whole("props.svg", ThumbnailSize).Concat(Merchants.Select(Portraits.Whole)))
        {
            yield return Scene(subject.Name, subject);
            yield return Thumbnail(subject.Name, subject);
        }
        // These two get a thumbnail but no scene.
        foreach (var room in new[] { "Boss", "Honor" })
            yield return Thumbnail(room, ArtSheet.Open("badges.svg").Cut(room, ThumbnailSize));
    }

    static Sprite Scene(string group, Sprite subject) =>
        Sprite.FromDrawing(
            group,
            LandscapeWidth,
            LandscapeHeight,
            canvas =>
            {
                Backdrop(group).DrawVectors(canvas);
                DrawSubject(canvas, subject, LandscapeWidth / 2, LandscapeHeight);
            }
        );

    static Sprite Thumbnail(string group, Sprite subject) =>
        Sprite.FromDrawing(
            $"{group}_Small",
            ThumbnailSize,
            ThumbnailSize,
            canvas =>
            {
                canvas.Save();
                canvas.ClipRoundRect(
                    new SKRoundRect(SKRect.Create(ThumbnailSize, ThumbnailSize), ThumbnailSize / 7),
                    antialias: true
                );
                // The backdrop keeps a scene's shape of two to one: 400 by 200, starting at -100,
                // so the middle half shows.
                Backdrop(group)
                    .DrawVectors(canvas, SKRect.Create(-ThumbnailSize / 2, 0, 2 * ThumbnailSize, ThumbnailSize));
                DrawSubject(canvas, subject, ThumbnailSize / 2, ThumbnailSize);
                canvas.Restore();
            }
        );

    static Sprite Backdrop(string group) => Get(IndoorEvents.Contains(group) ? "Vault" : "Clearing");

    static void DrawSubject(SKCanvas canvas, Sprite subject, float centerX, float sceneHeight)
    {
        // The subject's feet end at 0.94 of the height, which leaves a strip of ground below. A
        // scene 600 high puts it from 84 to 564, and the width follows the subject's own
        // proportions.
        var height = sceneHeight * 0.8f;
        var width = height * subject.Width / subject.Height;
        subject.DrawVectors(canvas, SKRect.Create(centerX - width / 2, sceneHeight * 0.14f, width, height));
    }

    static IEnumerable<Sprite> Whole(string file, float width)
    {
        var sheet = ArtSheet.Open(file);
        return sheet.Names.Select(name => sheet.Cut(name, width));
    }
}
