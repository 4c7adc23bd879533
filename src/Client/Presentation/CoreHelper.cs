/*
 * Finds a core's picture by its base code in the item atlas, and words the title of a core dice
 * from its synergy.
 */
using Vantrel.Art;
using Vantrel.Engine.Drawing;
using Vantrel.Framework;
using Vantrel.Framework.Resources;
using Vantrel.Model;
using Vantrel.Model.Item.Castable;
using Vantrel.Model.Item.Storable;

namespace Vantrel.Presentation;

/// <summary>Pictures and titles of cores.</summary>
public static class CoreHelper
{
    public static Sprite? GetSprite(this Core core) => Assets.GetSprite(PreloadAtlas.Item, core.CoreBase.Code);

    /// <summary>
    /// A dice without a synergy, or with a code the database does not know, falls back to the
    /// random-core title.
    /// </summary>
    public static string GetTitle(this CoreDice dice) =>
        dice.Synergy is { } code && DataBase.Instance.SynergyBases.TryGetValue(code, out var synergy)
            ? Local.Format("{0} 코어", Local.Localize(synergy.Title))
            : Local.Format("무작위 코어");
}
