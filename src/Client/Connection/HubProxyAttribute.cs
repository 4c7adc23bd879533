namespace Vantrel.Connection;

/// <summary>
/// Has the class's typed hub calls written from the contract: one queued call a method, under the method's name, with
/// the arguments in the contract's order. A call that the class declares itself is left to it. Before a written call
/// joins the queue it runs the class's <c>Log</c> + name partial method, where one is given.
/// </summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true)]
public sealed class HubProxyAttribute(Type contract) : Attribute
{
    public Type Contract { get; } = contract;

    /// <summary>Calls that go to the server at once, beside the queue.</summary>
    public string[] Direct { get; init; } = [];

    /// <summary>Queued calls to which null is an ordinary answer.</summary>
    public string[] NullAnswers { get; init; } = [];

    /// <summary>Hand-written calls that gather their arguments from a value of the client's own.</summary>
    public string[] OwnArguments { get; init; } = [];
}
