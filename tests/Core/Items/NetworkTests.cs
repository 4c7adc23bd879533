/*
 * Checks the texts that pass between client and server: hub errors embedded in a message, channel
 * addresses, chat lines, notices and user blocks. Each is written and read back or parsed
 * directly, and unreadable input must give a default or false instead of an exception.
 */
using Vantrel.Model.Item.Storable;
using Vantrel.Network;

namespace Vantrel.Tests.Model.Items;

public class NetworkTests : ItemTestBase
{
    [Fact]
    public void AnErrorIsFoundInsideAFailureText()
    {
        // The message itself contains the closing tag, so a reader that stopped at the first one
        // would cut the body short.
        var error = new HubError(HubStatusCode.NotValid, "a </Json> inside", 4);

        Assert.Equal(error, HubError.DeserializeFromBody($"Call failed: {error.SerializeToBody()} at line 1"));
        Assert.All(
            [null, "timeout", "</Json><Json>"],
            body => Assert.Equal(default, HubError.DeserializeFromBody(body))
        );
        // Without a message the error shows its status name, and a number that matches no status
        // becomes ExternalError.
        Assert.Equal(
            ["[NotFound][0] NotFound", "[ExternalError][0] m"],
            new HubError[] { new(404), new(999, "m") }.Select(known => known.ToString())
        );
    }

    /// <summary>
    /// The type may be a name or a defined number, so 3 reads as Guild; wrong case, an undefined 77
    /// and a missing dot are refused. Later dots stay in the id.
    /// </summary>
    [Theory]
    [InlineData("Server.a.b", true, ChannelType.Server, "a.b")]
    [InlineData("3.g1", true, ChannelType.Guild, "g1")]
    [InlineData("guild.g1", false, ChannelType.Single, "")]
    [InlineData("77.g1", false, ChannelType.Single, "")]
    [InlineData("Guild", false, ChannelType.Single, "")]
    public void ChannelAddressesSplitAtTheFirstDot(string address, bool valid, ChannelType type, string id) =>
        Assert.Equal(
            (valid, type, id),
            (Channel.TryDecode(address, out var decodedType, out var decodedId), decodedType, decodedId)
        );

    [Fact]
    public void AChatLineShowsItsItemOnlyAsWhatItIs()
    {
        var sword = Sword();
        var line = RoundTrip(
            new ChatData(ChannelType.Guild, "g1", new Profile { NickName = "Ann" }, null, ChatType.Equip, sword)
        );

        Assert.Equal(("Guild.g1", "Ann"), (line.Channel, line.NickName));
        Assert.True(line.TryParseItem<Equip>(out var shown));
        Assert.Equal(sword.Id, shown.Id);
        // The line holds an Equip, so asking for a Core fails.
        Assert.False(line.TryParseItem<Core>(out _));
        Assert.False(
            DataBase
                .DeserializeFromJson<ChatData>("""{"Type": "Equip", "Message": "{broken"}""")
                .TryParseItem<Equip>(out _)
        );
    }

    [Fact]
    public void NoticesAndRestrictionsReadBack()
    {
        var notice = new NotifyData(NotifyType.ReceivedMail, ChannelType.Single, "me", "mail-1");
        var block = new UserBlock(1234, DateTime.UnixEpoch);

        Assert.Equal((notice, block), (RoundTrip(notice), RoundTrip(block)));
        // Code 1234 takes the title of its hundred, 1200.
        Assert.Equal("BannedReason.1200", UserBlock.GetTitle(block.Code));
    }
}
