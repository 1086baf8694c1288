namespace Zelvanto.ZelvantoAPI;

/// <summary>The estimation list, newest first; the reply for one estimation has the same shape.</summary>
public sealed class GetEstimation
{
    public bool result;
    public string message = "";
    public EstimationResult_Measuremant[] measurements = [];
}

/// <summary>The estimation proper: its outcome, what was entered and what was measured.</summary>
public sealed class EstimationResult_Estimation
{
    /// <summary>"success", or a text beginning with "fail"; may be empty.</summary>
    public string status = "";

    /// <summary>101 for a success; above 700 for a failure.</summary>
    public int code;
    public UserInput? input;
    public EstimationResult_Result? result;
}

/// <summary>The values that an estimation was requested with, in millimetres and grams.</summary>
public sealed class UserInput
{
    public int age;
    public string gender = "";
    public int height;
    public int weight;
}

/// <summary>Holds no measurement while the estimation is running.</summary>
public sealed class EstimationResult_Result
{
    public EstimationResult_ResultMesurement? measurement;
}
