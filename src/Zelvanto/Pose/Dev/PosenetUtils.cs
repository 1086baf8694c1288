/*
 * Logs each pose's score followed by a line for each of its keypoints, weak ones included; an
 * empty array logs nothing.
 */
namespace Zelvanto.Pose.PoseNetScripts;

/// <summary>Writes poses to the debug log.</summary>
public static class PosenetUtils
{
    public static void DebugPosesValues(PoseNet.Pose[] poses)
    {
        var log = AppHost.Current.Log;
        foreach (var pose in poses)
        {
            log.Debug($"Pose score {pose.Score}");
            foreach (var keypoint in pose.Keypoints)
                log.Debug($"{keypoint.Part} {keypoint.Score}");
        }
    }
}
