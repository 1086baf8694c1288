namespace Zelvanto.Body;

/// <summary>How one step of a morph ended.</summary>
public enum MorphUpdateResult
{
    Success,
    ReachEnd,
    InvalidData,
    NeedQueryErrorTable,
}
