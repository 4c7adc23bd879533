using Vantrel.Server.Worlds;

namespace Vantrel.Server.Storage;

/// <summary>
/// The numbered changes made to the tables since the first server, applied in order at start. A database says which
/// of them it holds by its version; a new one is made at the last, as each service makes its tables as they stand now.
/// A store keeps the version its own way and runs each change, with the version it reaches, in one transaction.
/// </summary>
/// <param name="upgrades">Oldest first, numbered from 1 on.</param>
public sealed class Schema(IReadOnlyList<SchemaUpgrade> upgrades)
{
    /// <summary>The game's tables. A change is never edited once it has shipped: a later one undoes it instead.</summary>
    public static Schema Current { get; } =
        new([new(1, "a ladder entry's figures stand in columns beside it", Rankings.AddFigureColumns)]);

    public IReadOnlyList<SchemaUpgrade> Upgrades => upgrades;

    /// <summary>The version of the tables that this program makes and reads.</summary>
    public int Version => upgrades[^1].Version;

    /// <summary>Applies, in order, every change that a database of the found version lacks.</summary>
    /// <param name="write">Writes the version reached; called inside that change's transaction.</param>
    /// <returns>The changes applied.</returns>
    /// <exception cref="ServerStartException">The database is newer than this program.</exception>
    public IReadOnlyList<SchemaUpgrade> BringUp(IStorage store, int found, string name, Action<int> write)
    {
        if (found > Version)
            throw new ServerStartException(
                $"The database {name} is of version {found}, written by a newer server than this one, which reads "
                    + $"versions up to {Version}. Run the newer server over it, or put back a copy that this one made."
            );

        var missing = Upgrades.Where(upgrade => upgrade.Version > found).ToList();
        foreach (var upgrade in missing)
        {
            store.Transact(() =>
            {
                upgrade.Apply(store);
                write(upgrade.Version);
            });
        }

        return missing;
    }
}

/// <summary>One change of the tables, and the version that a database reaches with it.</summary>
public sealed record SchemaUpgrade(int Version, string Change, Action<IStorage> Apply);
