namespace Zelvanto.ZelvantoAPI;

/// <summary>The reply with the user record; it carries one of its two parts.</summary>
public sealed class UserMe
{
    public UserMeInformation? success;
    public UserMeErrorError? error;
}

/// <summary>The user as the member site knows them.</summary>
public sealed class UserMeInformation
{
    public string uid = "";
    public string display_name = "";
    public string mail_address = "";
    public string phone_number = "";
    public string country_code = "";
}

/// <summary>Why the user record was refused.</summary>
public sealed class UserMeErrorError : ServerRefusal;
