/*
 * Picks the frame for a skin's grade and builds its localized, coloured name. Both public frame
 * look-ups end in GetFrame, whose nullable grade lets a skin code without a record pass through as
 * null.
 */
using Vantrel.Art;
using Vantrel.Connection.SignIn;
using Vantrel.Engine.Drawing;
using Vantrel.Framework;
using Vantrel.Framework.Resources;
using Vantrel.Model;
using Vantrel.Model.Base;
using Vantrel.Model.Battle;
using Vantrel.Model.Data;
using Vantrel.Model.Dungeons;
using Vantrel.Model.Item;

namespace Vantrel.Presentation;

/// <summary>Frames and names of skins.</summary>
public static class SkinHelper
{
    const string LegendaryNameHex = "#E6BD16";
    const string EpicNameHex = "#893ED4";

    public static Sprite? GetFrameSprite(this SkinGrade grade) => GetFrame(grade);

    /// <summary>A code without a record, such as that of the default look, gets the plain frame.</summary>
    public static Sprite? GetFrameSprite(string skinCode) =>
        GetFrame(DataBase.Instance.SkinBases.GetValueOrDefault(skinCode)?.Grade);

    /// <summary>
    /// Only Legendary has its own branch; any other grade takes the epic colour. The name is
    /// localized before it is wrapped, which keeps the markup out of the translation key.
    /// </summary>
    public static string LocalizeNameWithGradeColor(this SkinBase skinBase) =>
        $"<Color={(skinBase.Grade == SkinGrade.Legendary ? LegendaryNameHex : EpicNameHex)}>"
        + Local.Localize(skinBase.Name)
        + "</Color>";

    public static string LocalizeFullTitle(this SkinGrade grade) =>
        Local.Format("{0} 스킨", Local.Localize(grade.GetTitle()));

    /// <summary>
    /// A null grade, like any grade without a case, lands on the bronze frame.
    /// </summary>
    static Sprite? GetFrame(SkinGrade? grade) =>
        Assets.GetSprite(
            PreloadAtlas.Item,
            grade switch
            {
                SkinGrade.Epic => "frame_skin_purple",
                SkinGrade.Legendary => "frame_skin_gold",
                _ => "frame_skin_bronze",
            }
        );
}
