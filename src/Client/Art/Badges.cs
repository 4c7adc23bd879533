using Material.Icons;
using SkiaSharp;
using static Material.Icons.MaterialIconKind;
using Badge = (string Name, Material.Icons.MaterialIconKind Emblem, Vantrel.Engine.Drawing.Color Tint);

namespace Vantrel.Art;

/// <summary>The emblem and colour of everything that is shown as a small badge.</summary>
internal static class Badges
{
    const float Size = 128;
    const float GlyphSize = 24;
    const float OutlineWidth = 2.6f;

    public static readonly Badge[] Synergies =
    [
        ("Human", Account, Tints.Bronze),
        ("Elf", MaterialIconKind.Leaf, Tints.Jade),
        ("Undead", Skull, Tints.Shadow),
        ("Dragon", Fire, Tints.Ember),
        ("Demon", EmoticonDevil, Tints.Blood),
        ("Dwarf", Pickaxe, Tints.Wood),
        ("Beast", Paw, Tints.Leather),
        ("Fairy", Butterfly, Tints.Arcane),
        ("Guardian", Shield, Tints.Iron),
        ("Assassin", KnifeMilitary, Tints.Shadow),
        ("Knight", ChessKnight, Tints.Frost),
        ("Priest", Cross, Tints.Gold),
        ("SharpShooter", BowArrow, Tints.Venom),
        ("Warrior", AxeBattle, Tints.Blood),
        ("Commander", FlagVariant, Tints.Ember),
        ("Mage", WizardHat, Tints.Arcane),
        ("Summoner", Ghost, Tints.Jade),
    ];

    public static readonly Badge[] Missions =
    [
        ("icon_mission_contents_1", Trophy, Tints.Gold),
        ("icon_mission_contents_2", Castle, Tints.Arcane),
        ("icon_mission_equipment", Anvil, Tints.Frost),
        ("icon_mission_hero", AccountStar, Tints.Jade),
    ];

    /// <summary>An outlined emblem on one of the plates of the badge sheet.</summary>
    public static Sprite Draw(Badge badge, string plate, float emblemShare = 0.58f) =>
        Sprite.FromDrawing(
            badge.Name,
            Size,
            Size,
            canvas =>
            {
                ArtSheet.Open("badges.svg").Cut(plate, Size, badge.Tint.Darken(0.12f)).DrawVectors(canvas);
                DrawEmblem(canvas, badge.Emblem, Size / 2, Size * emblemShare);
            }
        );

    public static void DrawEmblem(SKCanvas canvas, MaterialIconKind emblem, float center, float size)
    {
        using var path = SKPath.ParseSvgPathData(MaterialIconDataProvider.GetData(emblem));
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Color = 0xff1d1630,
            Style = SKPaintStyle.StrokeAndFill,
            StrokeWidth = OutlineWidth,
            StrokeJoin = SKStrokeJoin.Round,
        };
        canvas.Save();
        canvas.Translate(center - size / 2, center - size / 2);
        canvas.Scale(size / GlyphSize);
        canvas.DrawPath(path, paint);
        paint.Style = SKPaintStyle.Fill;
        paint.Color = 0xfffff7e6;
        canvas.DrawPath(path, paint);
        canvas.Restore();
    }
}
