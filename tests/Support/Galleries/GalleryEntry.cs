using Vantrel.Tests.Support.Driving;

namespace Vantrel.Tests.Support.Galleries;

/// <param name="Family">The name of the class that declares the entry, less "Gallery".</param>
public sealed record GalleryEntry(string Family, string Screen, Action<GameDriver> Open)
{
    public string Name => $"{Family}.{Screen}";

    /// <summary>Opens the entry in a driver of its own. A failure leaves a picture of the moment, too.</summary>
    /// <param name="folder">Null draws and checks the pictures without keeping them.</param>
    /// <param name="shots">Receives the names of the pictures.</param>
    public void Photograph(string language, string? folder, List<string>? shots = null)
    {
        using var game = new GameDriver(language) { PictureFolder = folder, PicturePrefix = Name };
        try
        {
            Open(game);
            if (game.Shots.Count == 0)
                game.Shot();
        }
        catch
        {
            game.SavePicture("failed");
            throw;
        }
        finally
        {
            shots?.AddRange(game.Shots);
        }
    }
}
