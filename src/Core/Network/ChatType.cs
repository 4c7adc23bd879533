namespace Vantrel.Network;

/// <summary>What a chat line carries: text or an item on show.</summary>
public enum ChatType
{
    Message,
    Equip,
    Core,
}
