using System.Text;
using Vantrel.Common;
using Vantrel.Model;
using Vantrel.Model.Data;
using Vantrel.Model.Data.Payloads;

namespace Vantrel.Server.Storage;

/// <summary>
/// A game as stored: its last whole snapshot, and the bundles of the operations answered after it, each with the
/// record of what it changed untold; all of them gzip of their JSON. The server's writer puts each "$type" first in its
/// object, so the snapshot and the bundles are read object by object as they come, unless a text says otherwise.
/// </summary>
public sealed record StoredDocument(byte[] Snapshot, IReadOnlyList<(byte[] Bundle, byte[]? Untold)> Bundles)
{
    /// <summary>
    /// The snapshot with every bundle after it applied in order, by the replay that the client uses on its own copy.
    /// </summary>
    /// <exception cref="InvalidDataException">A bundle does not follow the one before it, or names a place the document lacks.</exception>
    public Game Replay()
    {
        var game = CoreZip.UnzipDocument<Game>(Snapshot);
        foreach (var (stored, untold) in Bundles)
        {
            Apply(game, stored, untold);
        }

        return game;
    }

    /// <summary>Whether the two hold the same bytes, row for row: read at two moments, the game was not stored between.</summary>
    public bool IsSameAs(StoredDocument other) =>
        Snapshot.AsSpan().SequenceEqual(other.Snapshot)
        && Bundles.Count == other.Bundles.Count
        && Bundles
            .Zip(other.Bundles)
            .All(pair =>
                pair.First.Bundle.AsSpan().SequenceEqual(pair.Second.Bundle)
                && pair.First.Untold.AsSpan().SequenceEqual(pair.Second.Untold)
                && pair.First.Untold is null == pair.Second.Untold is null
            );

    /// <summary>Applies one stored bundle, and the record of what it did not tell, as a load does.</summary>
    /// <exception cref="InvalidDataException">The bundle does not follow the document, or names a place it lacks.</exception>
    public static void Apply(Game game, byte[] stored, byte[]? untold)
    {
        var bundle = DataBase.DeserializeWhereTypesStandFirst<PayloadBundle>(
            Encoding.UTF8.GetString(Blob.Unzip(stored))
        );
        if (!game.ExecutePayloadBundle(bundle, executesPayloads: true))
            throw new InvalidDataException(
                $"Bundle {bundle.Id} ({bundle.Method}) does not follow the stored document at {game.PayloadId}."
            );

        if (untold is not null)
        {
            UntoldFields.Apply(game, Blob.Unzip(untold));
        }

        // Only the number and name of the last bundle outlive a load, which starts a bundle of its own.
        (game.LastPayloadBundle.Id, game.LastPayloadBundle.Method) = (bundle.Id, bundle.Method);
    }
}
