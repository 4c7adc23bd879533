namespace Vantrel.Manager.ModelHelper;

/// <summary>The screens' side of <see cref="ArtifactHelper"/>: pictures, texts and open slots.</summary>
public static class ArtifactDisplayHelper
{
    const int SecondSlotTormentLevel = 20;
    const int ThirdSlotTormentLevel = 25;

    /// <summary>For each slot, the torment level that opens it.</summary>
    public static IReadOnlyList<int> SlotTormentLevels { get; } = [0, SecondSlotTormentLevel, ThirdSlotTormentLevel];

    extension(ArtifactHelper)
    {
        public static Sprite? GetSprite(Artifact artifact) =>
            Assets.GetSprite(PreloadAtlas.Item, $"Artifact_{artifact.Type}");

        public static int GetOpenArtifactSlotCount() =>
            Client.Game.Statistics.TopClearTormentLevel switch
            {
                < SecondSlotTormentLevel => 1,
                < ThirdSlotTormentLevel => 2,
                _ => 3,
            };

        public static string ArtifactDescription(Artifact artifact)
        {
            var buff = artifact.GetBuff();
            var attribute = DataBase.GetAttributeBase(buff.AttributeName)!;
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
