using System.ComponentModel;
using Vantrel.Common.Serialization;

namespace Vantrel.Nodes.Actions;

/// <summary>Walks to a point. The monsters of the tower walk through whoever stands there.</summary>
[OldName("MoveNode")]
[Description("땅위에 있는 Entity를 특정 위치로 이동시킵니다. 길목이 막혀있을 경우 상황에 따라 대기합니다.")]
public sealed class WalkNode : GroundWalkNode<WalkNode>
{
    [Input]
    public Vector Destination { get; set; }

    [Input]
    public Fixed MoveSpeed { get; set; }

    [Input(true)]
    public bool LooksAhead { get; set; }

    protected override void Run()
    {
        base.Run();
        StartWalk(Destination, MoveSpeed, LooksAhead, Owner.IgnoresObstacles);
    }
}
