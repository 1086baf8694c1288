using Zelvanto.Platform.Web;

namespace Zelvanto.Account;

/// <summary>An account page that edits the user record, and so reads the record before it asks for its challenge.</summary>
public abstract class UserEditPageController(string title, string pagePath) : AccountPageController(title, pagePath)
{
    public static ChallengeResponse? SerializeResponce(string text) => Json.Read<ChallengeResponse>(text);

    public static UserNameChallengeResponse? SerializeChallengeResponce(string text) => Json.Read<UserNameChallengeResponse>(text);

    protected void RequestChallenge(string userRecord, Action<string> onSucceed, Action<string> onFailed)
    {
        if (SerializeResponce(userRecord)?.success is null)
            ShowFailure("The reply holds no user record.");
        else
            m_HttpRequest.PostDisplaynameChallenge(onSucceed, onFailed);
    }

    protected void OpenEditPage(string reply) => OpenPage(SerializeChallengeResponce(reply)?.success?.user_edit_challenge);

    /// <summary>The reply with the user record.</summary>
    public sealed class ChallengeResponse
    {
        public Status? success;
    }

    /// <summary>The user record.</summary>
    public sealed class Status
    {
        public string display_name = "";
    }

    /// <summary>The reply with the challenge.</summary>
    public sealed class UserNameChallengeResponse
    {
        public UsernameChallengeStatus? success;
    }

    /// <summary>Opens one of the editing pages once.</summary>
    public sealed class UsernameChallengeStatus
    {
        public string user_edit_challenge = "";
    }
}
