namespace Vantrel.Connection;

/// <summary>What the player asked for at sign-in.</summary>
public enum LoginGameType
{
    LoadGame,
    NewGame,

    /// <summary>Whatever was chosen before.</summary>
    LastSelectedOption,
}
