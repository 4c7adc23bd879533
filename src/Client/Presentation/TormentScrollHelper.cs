/*
 * Derives a torment scroll's hero requirement and its picture from the scroll and the Hell
 * difficulty record.
 */
using Vantrel.Art;
using Vantrel.Engine.Drawing;
using Vantrel.Framework.Resources;
using Vantrel.Model;
using Vantrel.Model.Item;

namespace Vantrel.Presentation;

/// <summary>What a torment scroll asks for and looks like.</summary>
public static class TormentScrollHelper
{
    const int LevelsPerPicture = 10;
    const int PictureCount = 4;

    /// <summary>
    /// The scroll's own count comes on top of what unlocking Hell already requires.
    /// </summary>
    public static int GetRequiredHeroCountToDeck(this TormentScroll scroll) =>
        DataBase.Instance.DifficultyInfos[DifficultyInfo.Hell].RequiredHeroCountToUnlock
        + scroll.RequiredHeroCountToDeck;

    /// <summary>
    /// Levels 0 to 9 use picture 1, 10 to 19 picture 2, and 30 upwards stay on picture 4.
    /// </summary>
    public static Sprite? GetSprite(this TormentScroll scroll) =>
        Assets.GetSprite(
            PreloadAtlas.Item,
            $"TormentScroll_{Math.Clamp(scroll.Level / LevelsPerPicture + 1, 1, PictureCount)}"
        );
}
