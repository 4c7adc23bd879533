using Vantrel.Engine.Drawing;
using Vantrel.Model;
using Vantrel.Model.Item.Castable;

namespace Vantrel.Presentation;

/// <summary>The picture of equipment that is yet to be rolled.</summary>
public static class EquipDiceHelper
{
    public static Sprite? GetSprite(this EquipDice dice) =>
        dice switch
        {
            { Code.Length: > 0 } => DataBase.GetEquipBase(dice.Code).GetSprite(),
            { Line.Length: > 0 } => EquipHelper.GetLineSprite(dice.Line),
            _ => dice.Type.GetSprite(),
        };
}
