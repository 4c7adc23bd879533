/*
 * Turns guild buffs into texts and icons. A Buff carries its attribute name and end time, while
 * its BuffBase holds title, cost and value; GetBaseCode composes the key that leads from one to
 * the other.
 */
using System.Diagnostics.CodeAnalysis;
using Vantrel.Art;
using Vantrel.Engine.Drawing;
using Vantrel.Framework;
using Vantrel.Framework.Resources;
using Vantrel.Model;
using Vantrel.Model.Base;
using Vantrel.Model.Data;
using Vantrel.Model.Item.Currency;

namespace Vantrel.Presentation;

/// <summary>Texts and icons of guild buffs.</summary>
public static class BuffHelper
{
    /// <summary>
    /// Skips the ending-soon wording of DateTimeHelper.RemainTimeText, so 30 seconds reads as 0
    /// minutes left.
    /// </summary>
    public static string RemainTimeText(this Buff buff) =>
        DateTimeHelper.RemainSpanText(buff.EndTime - DateTimeHelper.ServerNow);

    public static string GetCountTextWithIcon(this BuffBase buffBase) =>
        CurrencyHelper.GetIconText(nameof(GuildPoint)) + buffBase.Cost;

    public static Sprite? GetBuffIconSprite(this BuffBase buffBase) =>
        Assets.GetSprite(PreloadAtlas.GuildAttribute, buffBase.Code);

    public static Sprite? GetBuffIconSprite(this Buff buff) =>
        Assets.GetSprite(PreloadAtlas.GuildAttribute, GetBaseCode(buff));

    /// <summary>
    /// The suffix is the class name, so renaming Buff would change the database keys and icon names
    /// looked up here.
    /// </summary>
    public static string GetBaseCode(this Buff buff) => buff.AttributeName + nameof(Buff);

    public static bool TryGetBuffBase(this Buff buff, [NotNullWhen(true)] out BuffBase? buffBase) =>
        DataBase.Instance.BuffBases.TryGetValue(GetBaseCode(buff), out buffBase);

    /// <summary>
    /// AttributeValue is a fraction: 0.05 is handed to the title as 5.
    /// </summary>
    public static string LocalizeText(this BuffBase buffBase) =>
        Local.Format(buffBase.Title, buffBase.AttributeValue * 100);
}
