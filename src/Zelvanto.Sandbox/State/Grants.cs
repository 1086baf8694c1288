/*
 * Issues random secrets and records under each digest what the secret allows, for which account
 * and until when. Redeem removes the grant it finds, for secrets that work once, while Guard only
 * looks it up, so an access token serves until it expires or is revoked. The grants are part of
 * the StateStore's state, so calls that touch them belong within a transaction.
 */
using System.Buffers.Text;
using System.Security.Cryptography;
using System.Text;
using Microsoft.AspNetCore.Http;

namespace Zelvanto.Sandbox;

/// <summary>Issues and checks codes, tokens and challenges. Only their digests are kept.</summary>
internal sealed class Grants(StateStore store, Accounts accounts, TimeProvider clock)
{
    public static readonly TimeSpan AccessTokenLifetime = TimeSpan.FromHours(1);

    private const int SecretBytes = 32;

    public static string NewSecret() => Base64Url.EncodeToString(RandomNumberGenerator.GetBytes(SecretBytes));

    /// <summary>This is also the S256 method of PKCE.</summary>
    public static string Digest(string secret) => Base64Url.EncodeToString(SHA256.HashData(Encoding.UTF8.GetBytes(secret)));

    public string Issue(GrantKind kind, SandboxAccount account, string codeChallenge = "")
    {
        var (secret, now) = (NewSecret(), clock.GetUtcNow());
        // Makes sure that the account exists as soon as a secret for it does.
        accounts.Open(account);
        // Find only ignores expired grants; this is where they leave the state.
        Revoke(grant => grant.ExpiresAt <= now);
        store.State.Grants[Digest(secret)] = new Grant(kind, account, ExpiryOf(kind, now), codeChallenge);
        store.MarkChanged();
        return secret;
    }

    /// <summary>Uses a secret up. Null when it is unknown, expired, used or of another kind.</summary>
    public Grant? Redeem(GrantKind kind, string secret)
    {
        // A secret tried as the wrong kind is not found and so not used up; it still works where
        // it belongs.
        if (Find(kind, secret) is not { } grant)
            return null;
        store.State.Grants.Remove(Digest(secret));
        store.MarkChanged();
        return grant;
    }

    public void Revoke(Func<Grant, bool> which)
    {
        // ToList ends the search before the first removal, so the dictionary does not change while
        // it is being read.
        foreach (var (digest, _) in store.State.Grants.Where(entry => which(entry.Value)).ToList())
        {
            store.State.Grants.Remove(digest);
            // Marked only for a real removal, so a sweep that finds nothing causes no write.
            store.MarkChanged();
        }
    }

    /// <summary>Puts a handler behind the "Access-Token" header.</summary>
    public Func<Call, IResult> Guard(Func<Call, Account, IResult> handler) => call =>
        Find(GrantKind.AccessToken, call.AccessToken) is { } grant
            ? handler(call, accounts.Open(grant.Account))
            : Reply.Error(StatusCodes.Status401Unauthorized, "invalid_token", "The access token is missing, unknown or expired");

    /// <summary>
    /// Of secrets issued at 10:00, an access token or form ticket ends at 11:00, and a code or
    /// challenge at 10:10. A refresh token has no practical end and goes only by use or revocation.
    /// </summary>
    private static DateTimeOffset ExpiryOf(GrantKind kind, DateTimeOffset now) => kind switch
    {
        GrantKind.RefreshToken => DateTimeOffset.MaxValue,
        GrantKind.AccessToken => now + AccessTokenLifetime,
        GrantKind.EditForm or GrantKind.WithdrawalForm => now.AddHours(1),
        _ => now.AddMinutes(10),
    };

    /// <summary>
    /// The end is exclusive: at ExpiresAt itself the grant is refused, in step with the &lt;= of
    /// the sweep in Issue.
    /// </summary>
    private Grant? Find(GrantKind kind, string secret) =>
        store.State.Grants.TryGetValue(Digest(secret), out var grant) && grant.Kind == kind && clock.GetUtcNow() < grant.ExpiresAt
            ? grant
            : null;
}
