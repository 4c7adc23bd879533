using Vantrel.Art;
using Vantrel.Engine.Drawing;
using Vantrel.Framework.Resources;

namespace Vantrel.UI.ItemViews;

/// <summary>The pictures of torment scrolls: one for each of the first three tens of levels, and one for the rest.</summary>
public static class TormentScrollSprites
{
    const int LevelsPerTier = 10;
    const int LastTier = 3;

    public static Sprite? Get(int level) => level < 1 ? OfTier(LastTier) : Get(level, level);

    public static Sprite? Get(int levelMin, int levelMax)
    {
        var tier = levelMin / LevelsPerTier;
        return OfTier(levelMin >= 0 && levelMax / LevelsPerTier == tier ? Math.Min(tier, LastTier) : LastTier);
    }

    static Sprite? OfTier(int tier) => Assets.GetSprite(PreloadAtlas.Item, $"TormentScroll_{tier + 1}");
}
