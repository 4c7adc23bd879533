using System.Buffers.Text;
using System.Security.Cryptography;
using System.Text;
using Vantrel.Server.Storage;

namespace Vantrel.Server.Identity;

/// <summary>The guest accounts.</summary>
internal sealed class Accounts
{
    private const int SecretBytes = 32;

    private const string Tables = """
        CREATE TABLE IF NOT EXISTS accounts (
            user_id TEXT PRIMARY KEY, secret_hash BLOB NOT NULL, closed_until INTEGER NOT NULL DEFAULT 0);
        """;

    /// <summary>How long a deleted account is turned away before it may start a new game.</summary>
    private static readonly TimeSpan DeletionPeriod = TimeSpan.FromDays(7);

    private readonly IStorage store;
    private readonly ServerOptions options;

    public Accounts(IStorage store, ServerOptions options)
    {
        (this.store, this.options) = (store, options);
        store.Define(Tables);
    }

    /// <summary>A new account, given out only once it is stored: a secret whose account is lost cannot be mended.</summary>
    public async Task<GuestCredentials> CreateGuestAsync()
    {
        var guest = new GuestCredentials(
            ShortGuid.NewGuid(),
            Base64Url.EncodeToString(RandomNumberGenerator.GetBytes(SecretBytes))
        );
        store.Execute($"INSERT INTO accounts (user_id, secret_hash) VALUES ({guest.UserId}, {Hash(guest.Secret)})");
        await store.TakeCommit();
        return guest;
    }

    public bool Verify(GuestCredentials guest) =>
        store.Query($"SELECT secret_hash FROM accounts WHERE user_id = {guest.UserId}", row => (byte[])row[0])
            is [var hash]
        && CryptographicOperations.FixedTimeEquals(hash, Hash(guest.Secret));

    public void BeginDeletion(string userId) =>
        store.Execute(
            $"UPDATE accounts SET closed_until = {(options.UtcNow + DeletionPeriod).Ticks} WHERE user_id = {userId}"
        );

    /// <summary>When the account's deletion ends; null when none is under way.</summary>
    public DateTime? GetDeletionEnd(string userId)
    {
        var end = new DateTime(
            store.QueryNumber($"SELECT closed_until FROM accounts WHERE user_id = {userId}"),
            DateTimeKind.Utc
        );
        return end > options.UtcNow ? end : null;
    }

    /// <summary>For measurements over a crowded server: an account that no secret opens.</summary>
    internal static void SeedIn(IStorage store, string userId) =>
        store.Execute(
            $"INSERT INTO accounts (user_id, secret_hash) VALUES ({userId}, {new byte[SHA256.HashSizeInBytes]})"
        );

    /// <summary>A secret is 256 random bits, so a fast hash without salt leaves nothing to guess.</summary>
    private static byte[] Hash(string secret) => SHA256.HashData(Encoding.UTF8.GetBytes(secret));
}
