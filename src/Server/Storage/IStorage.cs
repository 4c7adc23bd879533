using System.Data;

namespace Vantrel.Server.Storage;

/// <summary>
/// What the server's services ask of storage. A statement is an interpolated string whose values always
/// travel as parameters; a row is read through the plain data-record interface, so no service holds a
/// connection or a reader of one database.
/// </summary>
public interface IStorage
{
    /// <summary>Creates a service's tables and indexes where they are missing; those that exist stay as they are.</summary>
    void Define(string tables);

    void Execute(FormattableString sql);

    /// <summary>
    /// Hands a statement to the store, which runs it after every one handed in before it, without this thread waiting
    /// for its turn. Inside <see cref="Transact"/> it runs at once, as part of that work. Its failure is learnt from
    /// <see cref="TakeCommit"/>, which fails when it did.
    /// </summary>
    void ExecuteLater(FormattableString sql);

    List<T> Query<T>(FormattableString sql, Func<IDataRecord, T> read);

    /// <summary>
    /// Reads the last commit on a connection of its own, without waiting for the writer, when neither this thread
    /// nor the work it follows (see <see cref="Store.Follow"/>) has anything uncommitted; otherwise reads as
    /// <see cref="Query"/> does. Work that no queue orders after a writer may not see that writer's uncommitted work,
    /// which nobody has been told of: fit for what is shown or checked in a queue's turn, not for a check that a
    /// lock of its own guards against a write about to follow.
    /// </summary>
    List<T> QueryCommitted<T>(FormattableString sql, Func<IDataRecord, T> read);

    /// <summary>Keeps all that <paramref name="work"/> writes, or none of it. Nothing else runs meanwhile.</summary>
    void Transact(Action work);

    /// <summary>
    /// Done once what this thread has written, or read of others' work, since it last asked is safe on the disk;
    /// an answer that tells of it waits for this. What it wrote may lie in more than one commit: this fails when any
    /// of them did, and what the others kept may then be stored without it.
    /// </summary>
    Task TakeCommit();

    /// <summary>
    /// Done once what this thread has written, or read of others' work, so far is safe on the disk, as the task of
    /// <see cref="TakeCommit"/> would be, but left to be taken: for what must follow the commit that an answer, given
    /// by others, waits for.
    /// </summary>
    Task CommitSoFar();

    /// <summary>
    /// Commits at once what this thread has written, with whatever others have written meanwhile, in place of
    /// waiting for company; afterwards <see cref="TakeCommit"/> is done. It throws when the commit fails.
    /// </summary>
    void CommitNow();
}

public static class StorageExtensions
{
    /// <summary>The first column of the first row; 0 when there is none or it is null.</summary>
    public static long QueryNumber(this IStorage storage, FormattableString sql) =>
        storage.Query(sql, row => row.IsDBNull(0) ? 0 : row.GetInt64(0)).FirstOrDefault();
}
