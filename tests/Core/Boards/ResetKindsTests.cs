using Vantrel.Nodes;

namespace Vantrel.Tests.Model.Boards;

/// <summary>Every kind of node can be reset, not only those that today's boards happen to use.</summary>
public class ResetKindsTests
{
    [Fact]
    public void EveryKindOfNodeCanBeResetToAFreshCopy()
    {
        List<string> failed = [];
        foreach (
            Type kind in typeof(Node)
                .Assembly.GetTypes()
                .Where(type => type.IsSubclassOf(typeof(Node)) && !type.IsAbstract && !type.ContainsGenericParameters)
        )
        {
            try
            {
                // Attached as a run attaches it: a node that nothing has attached is left as it is by a reset.
                Node copy = ((Node)Activator.CreateInstance(kind)!).Copy();
                copy.InitRoot(new NodeBoard("Kinds", "AI", 0, copy), null);
                copy.Reset();
                Assert.False(copy.IsAttached);
            }
            catch (Exception failure)
            {
                failed.Add($"{kind.Name}: {failure.GetBaseException().Message}");
            }
        }

        Assert.Empty(failed);
    }
}
