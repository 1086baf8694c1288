namespace Zelvanto.Sandbox;

/// <summary>The two accounts that the login page offers.</summary>
public enum SandboxAccount
{
    /// <summary>Has a display name and a year of measurements.</summary>
    Demo,

    /// <summary>Starts with neither, and keeps what its user adds.</summary>
    New,
}

/// <summary>What the member site knows of a user.</summary>
public sealed record UserRecord(string Uid, string DisplayName, string MailAddress);

/// <summary>All that the servers hold of one user.</summary>
internal sealed class Account
{
    public required SandboxAccount Name { get; init; }

    public required UserRecord User { get; set; }

    /// <summary>In the order in which they were added.</summary>
    public List<Estimation> Estimations { get; set; } = [];

    public List<Share> Shares { get; set; } = [];

    public DemoYear? DemoYear { get; set; }
}
