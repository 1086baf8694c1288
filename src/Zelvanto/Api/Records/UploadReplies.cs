namespace Zelvanto.ZelvantoAPI;

/// <summary>The reply to a new estimation. One that lists errors has failed, whatever its id.</summary>
public class PostEstimation
{
    public bool created_at;
    public string estimation_id = "";
    public string[] errors = [];
}

/// <summary>The reply to a photo upload.</summary>
public sealed class PostEstimationIdImage : PostEstimation;
