using System.ComponentModel;

namespace Vantrel.Nodes.Decorators;

/// <summary>Loops over consecutive numbers.</summary>
[Description("지정된 번호만큼 자식노드를 반복합니다. 몇 번째 반복인지 Output에 저장됩니다. 주의:OrderBy미구현")]
public sealed class LoopNumberNode : LoopNode<LoopNumberNode>
{
    [Input(1, "반복 시작 번호")]
    public int MinNumber { get; set; }

    /// <summary>How many numbers there are, not the last of them.</summary>
    [Input(3, "반복 끝 번호")]
    public int MaxNumber { get; set; }

    protected override void PrepareItems()
    {
        for (int offset = 0; offset < MaxNumber; offset++)
            Items.Add(MinNumber + offset);
    }
}
