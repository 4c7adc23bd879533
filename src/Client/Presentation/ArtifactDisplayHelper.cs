/*
 * Adds static members to ArtifactHelper through an extension block, so screens call them on the
 * model's class name. A description starts from the artifact's buff: the buff's attribute supplies
 * the sentence and the value type, and GetValueText words the number. The slot count is read from
 * the running game, so it needs Client.Game.
 */
using Vantrel.Art;
using Vantrel.Connection;
using Vantrel.Engine.Drawing;
using Vantrel.Framework;
using Vantrel.Framework.Resources;
using Vantrel.Model;
using Vantrel.Model.Base;
using Vantrel.Model.Helper;
using Vantrel.Model.Item.Artifacts;

namespace Vantrel.Presentation;

/// <summary>The screens' side of <see cref="ArtifactHelper"/>: pictures, texts and open slots.</summary>
public static class ArtifactDisplayHelper
{
    extension(ArtifactHelper)
    {
        public static Sprite? GetSprite(Artifact artifact) =>
            Assets.GetSprite(PreloadAtlas.Item, $"Artifact_{artifact.Type}");

        public static int GetOpenArtifactSlotCount() => Client.Game.GetArtifactSlotCount();

        public static string ArtifactDescription(Artifact artifact)
        {
            var buff = artifact.GetBuff();
            // Relies on the buff naming an attribute that the database knows, since Description is
            // read from the result without a null check.
            var attribute = DataBase.GetAttributeBase(buff.AttributeName)!;
            // Percent types take a fraction: 0.00123 is shown as 0.123 percent.
            return Local.Format(attribute.Description, GetValueText(buff.AttributeValue, attribute.ValueType));
        }

        /// <summary>Finer than the text of an equipment's value, since one artifact level adds very little.</summary>
        public static string GetValueText(double value, AttributeValueType valueType) =>
            valueType switch
            {
                AttributeValueType.F0 => value.ToShortString(),
                AttributeValueType.F1 or AttributeValueType.F2 => value.ToString("F5"),
                AttributeValueType.P0 or AttributeValueType.P1 => value.ToString("P3"),
                _ => throw new ArgumentOutOfRangeException(nameof(valueType), valueType, null),
            };
    }
}
