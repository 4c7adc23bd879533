/*
 * Passes each sent line through ChatRooms.Tidy with a limit of 5 and compares the results, in
 * order, with the text that should be kept.
 */
using Vantrel.Server.Worlds;

namespace Vantrel.Tests.Server;

public class ChatTextTests
{
    [Fact]
    public void ALineIsTidiedToItsLengthInCharactersWhetherOrNotItNeedsTidying()
    {
        (string Sent, string Kept)[] lines =
        [
            ("hello", "hello"),
            ("  hi  ", "hi"),
            ("hello!", "hello"),
            ("he\u200Bllo!", "hello"),
            ("a\tb", "a b"),
            (" a\u0007", "a"),
            (
                "\U0001F600\U0001F600\U0001F600\U0001F600\U0001F600\U0001F600",
                "\U0001F600\U0001F600\U0001F600\U0001F600\U0001F600"
            ),
            ("ab\uD800c", "ab\uFFFDc"),
            ("\u200B\u200D", ""),
        ];
        // Six emoji are twelve UTF-16 units, yet five whole ones are kept.
        Assert.Equal(lines.Select(line => line.Kept), lines.Select(line => ChatRooms.Tidy(line.Sent, 5)));
    }
}
