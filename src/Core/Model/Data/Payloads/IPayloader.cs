namespace Vantrel.Model.Data.Payloads;

/// <summary>A node of the tracked tree. It records its changes while it is attached, that is, has a bundle.</summary>
public interface IPayloader
{
    IPayloader? Parent { get; }

    /// <summary>This node's own step of a path: a property name, an index or a key.</summary>
    string? Path { get; set; }

    PayloadBundle? PayloadBundle { get; }

    /// <summary>Whether the node refuses every change for good: a copy that several holders share.</summary>
    bool IsFrozen { get; }

    /// <summary>Null until a listener is first set.</summary>
    IPayloadEventPublisher? PayloadEventPublisher { get; }

    /// <summary>Attaches this node and its children under a parent.</summary>
    void EnablePayloader(IPayloader parent, string path);

    /// <summary>Detaches this node and its children.</summary>
    void DisablePayloader();

    /// <summary>Applies one replayed change.</summary>
    void SetPayloadValue(Payload.Command command, string key, object? value);

    /// <summary>The value under one step of a path.</summary>
    object? GetPayloadValue(string key);
}
