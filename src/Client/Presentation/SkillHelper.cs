/*
 * Gives elements their localized title and display colour, and skills their icon from the
 * preloaded skill atlas.
 */
using Vantrel.Art;
using Vantrel.Connection.SignIn;
using Vantrel.Engine.Drawing;
using Vantrel.Framework;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Model.Base;
using Vantrel.Model.Battle;
using Vantrel.Model.Data;
using Vantrel.Model.Dungeons;
using Vantrel.Model.Item;

namespace Vantrel.Presentation;

/// <summary>Icons of skills, and titles and colours of their elements.</summary>
public static class SkillHelper
{
    public static Color GetDisplayColor(this Element element) => element.GetColor().ToDisplayColor();

    public static string LocalizeTitle(this Element element) => Local.Localize(element.GetTitle());

    /// <summary>
    /// The title is localized before the tag is added, so the translation lookup sees the bare
    /// title and not the markup.
    /// </summary>
    public static string LocalizeColorTitle(this Element element) =>
        LocalizeTitle(element).AddColorTag(GetDisplayColor(element));

    /// <summary>
    /// The atlas is searched by ResourceCode, so skills that share that code share an icon.
    /// </summary>
    public static Sprite? GetSprite(this SkillBase skillBase) =>
        Assets.GetSprite(PreloadAtlas.Skill, skillBase.ResourceCode);
}
