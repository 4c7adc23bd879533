/*
 * Unlocks a picture by adding its code to the game's list; CanKeep refuses a code already there,
 * and keeping a Skin also tries to add its icon.
 */
using Newtonsoft.Json;
using Vantrel.Model.Data;

namespace Vantrel.Model.Item;

/// <summary>An unlocked profile picture.</summary>
public sealed class ProfileIcon(string code) : IKeptItem, IKey
{
    public string Code { get; } = code;

    [JsonProperty]
    public string Key => Code;

    public IItem Copy() => new ProfileIcon(Code);

    public bool CanKeep(Game game, ItemState state) => !game.ProfileIconCodes.Contains(Code);

    public void Keep(Game game, ItemState state) => game.ProfileIconCodes.Add(Code);
}
