namespace Vantrel.Content.Battles;

/// <summary>Everything that fights, and the places where it does.</summary>
internal static class BattleData
{
    public static void Add(ContentBuilder content) => StageData.Add(content);
}
