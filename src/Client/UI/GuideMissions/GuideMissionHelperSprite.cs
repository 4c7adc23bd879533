using Vantrel.Art;
using Vantrel.Art.Figures;
using Vantrel.Engine.Drawing;
using Vantrel.Framework.Resources;
using Vantrel.Model.Base;
using Vantrel.Model.Item.Currency;
using Vantrel.Presentation;

namespace Vantrel.UI.GuideMissions;

/// <summary>The pages of the picture guide of one kind of step.</summary>
public sealed record GuideMissionHelperSprite(ScoreType ScoreType, IReadOnlyList<Sprite?> GuideMissionSprites)
{
    public bool IsEquip(ScoreType scoreType) => ScoreType == scoreType;

    /// <summary>A guide for every kind of step that opens the popup with pictures.</summary>
    public static IReadOnlyList<GuideMissionHelperSprite> All =>
        [
            new(ScoreType.BoxOpen, [Item("WeaponEquipBox"), Item("WeaponEquipBox_Open")]),
            new(ScoreType.HeroGradeUp, [Portraits.Tall(Portraits.Names.First()), Item(nameof(TimeStone))]),
            new(ScoreType.EquipLevelUp, [EquipType.Sword.GetSprite(), Item("RareStone")]),
            new(ScoreType.EquipDisassemble, [EquipType.BodyArmor.GetSprite(), Item(nameof(ReforgingStone))]),
        ];

    static Sprite? Item(string name) => Assets.GetSprite(PreloadAtlas.Item, name);
}
