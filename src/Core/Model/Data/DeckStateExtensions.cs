namespace Vantrel.Model.Data;

/// <summary>Questions about deck states.</summary>
public static class DeckStateExtensions
{
    /// <summary>The five battle slots, in order.</summary>
    public static readonly DeckState[] BattleStates =
    [
        DeckState.Battle1,
        DeckState.Battle2,
        DeckState.Battle3,
        DeckState.Battle4,
        DeckState.Battle5,
    ];

    public static bool IsInDeck(this DeckState state) => state > DeckState.Out;

    /// <summary>The slot's index; -1 for a hero deployed without a slot, 0 for one that is not deployed.</summary>
    public static int GetBattleDeckIndex(this DeckState state) =>
        state >= DeckState.Battle ? state - DeckState.Battle1 : 0;
}
