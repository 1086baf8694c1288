namespace Zelvanto.Sandbox;

/// <summary>What one account page asks for and does.</summary>
internal interface IMemberForm
{
    string ChallengeKey => MemberApi.EditChallengeKey;

    GrantKind Challenge => GrantKind.EditChallenge;

    GrantKind Ticket => GrantKind.EditForm;

    /// <param name="refused">The submission that was turned down, whose input is shown again.</param>
    FormView Describe(Page page, UserRecord user, Call? refused);

    /// <summary>Makes the change and returns the way back into the app; null when the input will not do.</summary>
    string? Submit(Call call, Account account);
}
