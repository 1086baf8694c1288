namespace Zelvanto.Pose.AutoSelfie;

/// <summary>Which of the two photos is being posed for.</summary>
public enum PoseType
{
    Front,
    Side,
}
