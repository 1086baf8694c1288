namespace Zelvanto.Platform.Storage;

/// <summary>The analytics and push-messaging client.</summary>
public interface IAnalytics
{
    const string SignUpEvent = "sign_up";
    const string MethodParameter = "method";

    /// <summary>Checks, and repairs where it can, what the client needs. Completes on a worker thread.</summary>
    Task<bool> CheckDependencies();

    void EnableCollection();

    void SetUpMessaging(bool registerTokenAtStart, Action<string> onToken, Action<string> onMessage);

    void LogEvent(string name, params (string Name, object Value)[] parameters);

    void SetUserProperty(string name, string value);
}
