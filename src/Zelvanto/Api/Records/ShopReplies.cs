namespace Zelvanto.ZelvantoAPI;

/// <summary>The reply to a shop lookup; it carries one of its two parts.</summary>
public sealed class StoreSuccess
{
    public StoreInformation? success;
    public StoreErrorError? error;
}

/// <summary>A shop as the user sees it.</summary>
public sealed class StoreInformation
{
    public string icon_url = "";
    public string name = "";
}

/// <summary>Why a shop was not found.</summary>
public sealed class StoreErrorError : ServerRefusal;

/// <summary>The reply to a share; it carries one of its two parts.</summary>
public sealed class PostStoreSuccess
{
    public PostStoreInformation? success;
    public PostStoreErrorError? error;
}

/// <summary>What a shop has received.</summary>
public sealed class PostStoreInformation
{
    public string estimation_id = "";
    public string share_code = "";
}

/// <summary>Why a share was refused.</summary>
public sealed class PostStoreErrorError : ServerRefusal;
