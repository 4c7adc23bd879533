/*
 * Gives equipment its names, colours, pictures and attribute texts. Grades drive the colours:
 * GetDisplayColor adapts the model's colour for display, and LocalizeColorText wraps the grade's
 * name in it. Pictures come from three atlases: Item for frames, Equip for pieces and types,
 * Attribute for attribute icons. EquipDiceHelper draws on the sprite methods for a code, a line or
 * a bare type.
 */
using Vantrel.Art;
using Vantrel.Connection.SignIn;
using Vantrel.Engine.Drawing;
using Vantrel.Framework;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Model;
using Vantrel.Model.Base;
using Vantrel.Model.Battle;
using Vantrel.Model.Data;
using Vantrel.Model.Dungeons;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Storable;

namespace Vantrel.Presentation;

/// <summary>Names, colours, pictures and attribute texts of equipment.</summary>
public static class EquipHelper
{
    public static Color GetDisplayColor(this EquipGrade grade) => grade.GetColor().ToDisplayColor();

    public static Color GetDisplayColor(this Equip equip) => GetDisplayColor(equip.Grade);

    /// <summary>
    /// Localises first and tags second, so the colour markup does not become part of the text that
    /// Local looks up.
    /// </summary>
    public static string LocalizeColorText(this EquipGrade grade) =>
        Local.Localize(grade.GetTitle()).AddColorTag(GetDisplayColor(grade));

    /// <summary>
    /// None is a valid grade here and has its own frame; a value beyond the seven listed throws.
    /// </summary>
    public static Sprite? GetFrameSprite(this EquipGrade grade) =>
        Assets.GetSprite(
            PreloadAtlas.Item,
            grade switch
            {
                EquipGrade.None => "frame_item",
                EquipGrade.Common => "frame_item_gray",
                EquipGrade.Uncommon => "frame_item_green",
                EquipGrade.Rare => "frame_item_blue",
                EquipGrade.Epic => "frame_item_purple",
                EquipGrade.Legendary => "frame_item_gold",
                EquipGrade.Set => "frame_item_red",
                _ => throw new ArgumentOutOfRangeException(nameof(grade), grade, null),
            }
        );

    /// <summary>The picture of the line's piece that drops first.</summary>
    public static Sprite? GetLineSprite(string line) =>
        GetSprite(
            DataBase
                .Instance.EquipBases.Values.Where(equip => equip.Line == line)
                .OrderBy(equip => equip.DropBegin)
                .First()
        );

    public static string LocalizeNameText(this Equip equip) => Local.Localize(equip.EquipBase.Name);

    /// <summary>
    /// The arms are tried in order, so an item with several states is told by the first match: Bag,
    /// then Stash, then Collected. A null Info, or one with none of these states, gives empty text.
    /// </summary>
    public static string LocalizeStorageText(this Equip equip) =>
        equip.Info switch
        {
            { } info when info.HasState(ItemState.Bag) => Local.Format("배낭"),
            { } info when info.HasState(ItemState.Stash) => Local.Format("보관함"),
            { } info when info.HasState(ItemState.Collected) => Local.Format("수집함"),
            _ => "",
        };

    /// <summary>
    /// Shares the Equip atlas with the pieces, so a piece whose ResourceCode equals a type's name
    /// would get the type's picture.
    /// </summary>
    public static Sprite? GetSprite(this EquipType type) => Assets.GetSprite(PreloadAtlas.Equip, type.ToString());

    public static Sprite? GetSprite(this AttributeRecord attribute) =>
        Assets.GetSprite(PreloadAtlas.Attribute, attribute.AttributeType);

    /// <summary>
    /// Keyed by ResourceCode, so bases that share one also share a picture.
    /// </summary>
    public static Sprite? GetSprite(this EquipBase equipBase) =>
        Assets.GetSprite(PreloadAtlas.Equip, equipBase.ResourceCode);

    public static Sprite? GetSprite(this Equip equip) => GetSprite(equip.EquipBase);

    public static string LocalizeText(this EquipType type) => Local.Localize(type.GetTitle());

    /// <summary>
    /// Declared without the extension modifier, so the inner call binds to the record's own
    /// formatter and does not come back here.
    /// </summary>
    public static string GetValueText(AttributeRecord attribute, Fixed value) => attribute.GetValueText(value);

    public static string LocalizeText(this AttributeRecord attribute, Fixed value) =>
        Local.Format(attribute.Description, attribute.GetValueText(value));

    /// <summary>
    /// The tag goes around the value before it enters the description, so the rest of the sentence
    /// keeps its colour. The overload with a size wraps the finished sentence instead.
    /// </summary>
    public static string LocalizeText(this AttributeRecord attribute, Fixed value, Color valueColor) =>
        Local.Format(attribute.Description, attribute.GetValueText(value).AddColorTag(valueColor));

    /// <param name="valueTextSize">The size of the whole text.</param>
    public static string LocalizeText(
        this AttributeRecord attribute,
        Fixed value,
        Color valueColor,
        int valueTextSize
    ) => LocalizeText(attribute, value, valueColor).AddSizeTag(valueTextSize);
}
