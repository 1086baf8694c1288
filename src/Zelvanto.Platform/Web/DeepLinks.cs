namespace Zelvanto.Platform.Web;

/// <summary>The addresses that the system opens with this app.</summary>
public sealed class DeepLinks(string launchAddress)
{
    /// <summary>Raised on the UI thread for each address after the launch.</summary>
    public event Action<string>? Activated;

    /// <summary>Empty when the app was started without one.</summary>
    public string LaunchAddress { get; } = launchAddress;

    /// <summary>The address that last brought the app forward.</summary>
    public string LatestAddress { get; private set; } = launchAddress;

    public void Deliver(string address)
    {
        LatestAddress = address;
        Activated?.Invoke(address);
    }
}
