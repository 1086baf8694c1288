namespace Zelvanto.Sandbox;

/// <summary>What a secret is good for.</summary>
internal enum GrantKind
{
    Code,
    AccessToken,
    RefreshToken,
    EditChallenge,
    WithdrawalChallenge,
    EditForm,
    WithdrawalForm,
}

/// <summary>What the holder of one secret may do, for whom and until when.</summary>
/// <param name="CodeChallenge">Of a login code: the digest of the verifier that has to come with it.</param>
internal sealed record Grant(GrantKind Kind, SandboxAccount Account, DateTimeOffset ExpiresAt, string CodeChallenge);
