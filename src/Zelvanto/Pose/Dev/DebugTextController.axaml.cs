/*
 * Puts the number of poses into the log and into a label, with separate wordings for none, one and
 * several.
 */
namespace Zelvanto.Pose.PoseNetScripts;

/// <summary>Says how many poses an analysis found.</summary>
public sealed partial class DebugTextController : Component
{
    public DebugTextController() => InitializeComponent();

    public void UpdateDebugTexts(PoseNet.Pose[] poses)
    {
        Host.Log.Debug(poses.Length == 0 ? "no pose" : $"Pose Found {poses.Length}");
        DebugDetectPose.Text = poses.Length switch
        {
            0 => "NO POSE ------",
            1 => "Detect Pose",
            _ => "Multi Pose Detected!!!",
        };
        // The two segment labels keep their text only while exactly one pose is found.
        if (poses.Length != 1)
            DebugLowScoreSegment.Text = DebugAllSegmentInFrame.Text = "";
    }
}
