namespace Vantrel.Nodes;

/// <summary>A list that its maker fills again, unless it is told that somebody holds on to it.</summary>
internal interface IReusableList
{
    void Keep();
}
