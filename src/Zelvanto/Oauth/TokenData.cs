using Zelvanto.Platform.Storage;

namespace Zelvanto.Oauth;

/// <summary>The token endpoint's reply, as the save store keeps it.</summary>
[Secret]
public sealed class TokenData
{
    public string access_token = "";

    /// <summary>Not tracked: the app learns of an expired token from a 401.</summary>
    public int expires_in;
    public string id_token = "";
    public string refresh_token = "";
    public string scope = "";
    public string token_type = "";
}
