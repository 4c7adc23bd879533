namespace Vantrel.Model.Data;

/// <summary>How a player appears to others.</summary>
public interface IProfile
{
    string GameId { get; }
    string NickName { get; set; }
    string ProfileIcon { get; set; }
}
