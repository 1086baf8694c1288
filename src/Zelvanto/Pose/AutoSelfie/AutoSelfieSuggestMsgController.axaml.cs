/*
 * Turns a pose code into one correcting picture: a switch picks the hint, and a loop over the
 * hints gives it opacity 1 and the others 0.
 */
using Zelvanto.Pose.PoseNetScripts;

namespace Zelvanto.Pose.AutoSelfie;

/// <summary>Shows what to correct as a picture.</summary>
public sealed partial class AutoSelfieSuggestMsgController : SelfiePanel
{
    public AutoSelfieSuggestMsgController()
    {
        InitializeComponent();
        ShowMsgByErrorCase(PoseCode.NotJudged);
    }

    public void ShowMsgByErrorCase(int errorCode)
    {
        // The first matching arm wins. A code that no arm takes gives null, which equals no child,
        // so the loop then blanks every hint.
        var shown = errorCode switch
        {
            >= PoseCode.NoPose and < PoseCode.FirstOfDistance => noDetection,
            PoseCode.TooFar => far,
            PoseCode.TooNear => near,
            PoseCode.OffCentre => center,
            PoseCode.ArmsTooClose or PoseCode.LeftArmTooClose or PoseCode.RightArmTooClose => frontArmRaise,
            PoseCode.ArmsTooWide or PoseCode.LeftArmTooWide or PoseCode.RightArmTooWide => frontArmClose,
            PoseCode.FeetTooWide or PoseCode.FeetTooClose => frontFoot,
            >= PoseCode.FirstOfSide => sidePose,
            _ => null,
        };
        foreach (var hint in hints.Children)
            hint.Opacity = hint == shown ? 1 : 0;
    }
}
