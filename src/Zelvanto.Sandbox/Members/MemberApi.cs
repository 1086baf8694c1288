/*
 * Answers the app's calls for the user record and for challenges, with each handler behind the
 * access token that Grants.Guard checks. MemberPages redeems these challenges when a page is
 * opened.
 */
using Microsoft.AspNetCore.Http;

namespace Zelvanto.Sandbox;

/// <summary>The user record, and the challenges that open the member site's pages.</summary>
internal sealed class MemberApi(Grants grants)
{
    public const string EditChallengeKey = "user_edit_challenge";
    public const string WithdrawalChallengeKey = "withdrawal_challenge";

    public void Map(Site site)
    {
        site.Get("/api/user/me", grants.Guard((_, account) => Describe(account.User)));
        // The three paths hand out the same kind of challenge, so it does not matter which of them
        // the app posts to.
        foreach (var path in (string[])["/api/user/me", "/api/user/me/challenge", "/api/user/me/account"])
            site.Post(path, Challenge(EditChallengeKey, GrantKind.EditChallenge));
        site.Post("/api/withdrawal/challenge", Challenge(WithdrawalChallengeKey, GrantKind.WithdrawalChallenge));
    }

    private static IResult Describe(UserRecord user) => Reply.Success(new()
    {
        ["uid"] = user.Uid,
        ["display_name"] = user.DisplayName,
        ["mail_address"] = user.MailAddress,
        ["phone_number"] = "",
        ["country_code"] = "",
    });

    /// <summary>
    /// The key is the JSON property here and the query parameter that MemberPages reads, so both
    /// sides have to use the same constant.
    /// </summary>
    private Func<Call, IResult> Challenge(string key, GrantKind kind) =>
        grants.Guard((_, account) => Reply.Success(new() { [key] = grants.Issue(kind, account.Name) }));
}
