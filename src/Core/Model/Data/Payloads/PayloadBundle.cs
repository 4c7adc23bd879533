using System.Runtime.InteropServices;
using Newtonsoft.Json;
using Vantrel.Common.Reflection;
using Vantrel.Common.Serialization;

namespace Vantrel.Model.Data.Payloads;

/// <summary>The numbered changes of one server operation. A document reuses one bundle for all of them.</summary>
public class PayloadBundle
{
    /// <summary>
    /// The nodes that this bundle sends whole. Most bundles hold none or a few, which are found by their references
    /// alone; only past <see cref="FewSentWhole"/> are they kept in a set, whose every look-up takes each node's hash.
    /// </summary>
    private readonly List<IPayloader> sentWhole = [];

    private HashSet<IPayloader>? manySentWhole;

    private const int FewSentWhole = 8;

    /// <summary>The room for changes that a bundle first takes, as a list does.</summary>
    private const int FirstCapacity = 4;

    public long Id { get; set; } = 1;
    public string Method { get; set; } = "";
    public List<Payload> Payloads { get; set; } = [];

    /// <summary>On the receiving side, <see cref="CoreTypeHelper"/> turns a value into its type.</summary>
    [JsonProperty(ItemConverterType = typeof(UntypedValueConverter))]
    public Dictionary<string, object?>? Results { get; set; }

    public void PrepareNext(string method)
    {
        Id++;
        Method = method;
        Payloads.Clear();
        ClearSentWhole();
        Results = null;
    }

    /// <summary>
    /// Lets go of the changes and results once they are written out, so that they live no longer than the operation;
    /// the id and the method stay until the next one.
    /// </summary>
    public void Release()
    {
        Payloads.Clear();
        ClearSentWhole();
        Results = null;
    }

    /// <summary>Records a change, unless it lies within a node that this bundle already sends whole.</summary>
    public void Add(IPayloader payloader, Payload.Command command, object? key, object? data)
    {
        if (sentWhole.Count > 0)
        {
            for (IPayloader? node = payloader; node is not null; node = node.Parent)
            {
                if (IsSentWhole(node))
                    return;
            }
        }

        if (data is IPayloader replaced)
            KeepSentWhole(replaced);
        if (Payloads.Count == Payloads.Capacity)
            Grow();
        Payloads.Add(new Payload(payloader, command, key, data));
    }

    /// <summary>
    /// Doubles the room for changes, emptying the array left behind. The bundle lives as long as its document, so
    /// that array is old by now and holds this operation's young changes: dropped as it was, a young collection would
    /// take it as a root and keep them, and then keep them in the old generation.
    /// </summary>
    private void Grow()
    {
        var left = CollectionsMarshal.AsSpan(Payloads);
        Payloads.Capacity = Math.Max(FirstCapacity, Payloads.Count * 2);
        left.Clear();
    }

    /// <summary>Whether a change of this operation handed the node over whole, as a value that is written later.</summary>
    internal bool HoldsWhole(IPayloader node) => IsSentWhole(node);

    private bool IsSentWhole(IPayloader node)
    {
        if (manySentWhole is { Count: > 0 } many)
            return many.Contains(node);
        foreach (var kept in sentWhole)
        {
            if (ReferenceEquals(kept, node))
                return true;
        }
        return false;
    }

    /// <remarks>
    /// As with <see cref="Grow"/>, the list and the set that outgrow their room leave nothing behind: the arrays they
    /// drop are old by now and hold this operation's young nodes, which every young collection would otherwise walk
    /// and keep until the old generation is collected.
    /// </remarks>
    private void KeepSentWhole(IPayloader node)
    {
        if (IsSentWhole(node))
            return;
        if (sentWhole.Count == sentWhole.Capacity)
        {
            var left = CollectionsMarshal.AsSpan(sentWhole);
            sentWhole.Capacity = Math.Max(FirstCapacity, sentWhole.Count * 2);
            left.Clear();
        }
        sentWhole.Add(node);
        if (sentWhole.Count > FewSentWhole)
        {
            var many = manySentWhole ??= new(ReferenceEqualityComparer.Instance);
            if (many.Count == many.EnsureCapacity(0))
            {
                // A set grows by copying its entries into larger arrays: it is made anew from the list instead, and
                // the one left behind is emptied.
                var comparer = many.Comparer;
                many.Clear();
                manySentWhole = many = new(sentWhole.Count * 2, comparer);
            }
            if (many.Count == 0)
                many.UnionWith(sentWhole);
            else
                many.Add(node);
        }
    }

    private void ClearSentWhole()
    {
        sentWhole.Clear();
        manySentWhole?.Clear();
    }

    public void SetResult(string key, object? value) => (Results ??= [])[key] = value;
}
