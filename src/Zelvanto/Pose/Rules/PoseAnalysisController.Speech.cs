/*
 * Turns a PoseCode into spoken guidance. AnnouceError looks the code up in CorrectionOf, a fixed
 * table of Japanese and English sentences, and hands both languages to Voice.Guide. A code without
 * an entry stops the voice instead.
 */
namespace Zelvanto.Pose.PoseNetScripts;

public sealed partial class PoseAnalysisController
{
    /// <summary>Stops the speech, and speaks the correction for this code if it has one.</summary>
    public void AnnouceError(int errorCode)
    {
        // The pattern matches only when the nullable tuple has a value, so a null from
        // CorrectionOf takes the else branch. TooFar is spoken, for example, while Right leads to
        // Voice.Stop.
        if (CorrectionOf(errorCode) is var (japanese, english))
            Voice.Guide(japanese, english);
        else
            Voice.Stop();
    }

    /// <summary>
    /// The wording for each code that asks the user to change something. Right, NotJudged and the
    /// two FirstOf bounds have no sentence and fall to null, which callers must read as nothing to
    /// say. A new code in PoseCode also ends there, and so silences the voice, until it gets an arm
    /// here. Both languages are returned together because the choice between them is not made in
    /// this class.
    /// </summary>
    private static (string Japanese, string English)? CorrectionOf(int errorCode) => errorCode switch
    {
        PoseCode.NoPose => (
            "ポーズが検出できません。カメラの前に立ってポーズをとってください",
            "The pose cannot be detected. Stand in front of the camera and pose accordingly."),
        PoseCode.NotInView => (
            "全身がおさまるように、撮影位置の調整、カメラの位置を調整しましょう",
            "Adjust the shooting position and camera position so that the whole body fits inside the viewfinder"),
        PoseCode.TooFar => (
            "もう少しカメラに近づいてください、ガイドと同じような大きさでうつるように調整しましょう",
            "Move closer to the camera a little more and adjust your position so your body aligns with the guide."),
        PoseCode.TooNear => (
            "もう少しカメラから離れてください、ガイドと同じような大きさでうつるように調整しましょう",
            "Move away from the camera a little further and adjust your position so your body aligns with the guide."),
        PoseCode.OffCentre => (
            "カメラの中心にくるようにからだの位置を調整してください",
            "Adjust the position of your body so that your body fits inside the viewfinder"),
        PoseCode.ArmsTooClose => ("両腕をもう少し広げてください", "Raise your arms a little more"),
        PoseCode.ArmsTooWide => ("両腕をもう少し閉じてください", "Please lower your arms a little more"),
        PoseCode.LeftArmTooClose => ("左腕をもう少し広げてください", "Raise your left arm a little more"),
        PoseCode.LeftArmTooWide => ("左腕をもう少し閉じてください", "Please lower your left arm a little more"),
        PoseCode.RightArmTooClose => ("右腕をもう少し広げてください", "Raise your right arm a little more"),
        PoseCode.RightArmTooWide => ("右腕をもう少し閉じてください", "Please lower your right arm a little more"),
        PoseCode.FeetTooWide => ("足を肩幅くらいに閉じてください", "Close your legs about shoulder width apart"),
        PoseCode.FeetTooClose => ("足を肩幅くらいに開いてください", "Spread your legs about shoulder width apart"),
        PoseCode.ShouldersFacingFront => (
            "左を向いて気をつけのポーズを取ってください",
            "Shoulder may be facing front. Please look to the left, put your arms at your side, feet together, and stand upright."),
        PoseCode.FeetApart => (
            "足を揃えて、左を向いて気をつけのポーズを取ってください",
            "Feet may not be aligned. Please look to the left, put your arms at your side, feet together, and stand upright."),
        PoseCode.ArmNotDown => (
            "腕が降りていません。左を向いて気をつけのポーズを取ってください",
            "Arms appear not down. Please look to the left, put your arms at your side, feet together, and stand upright."),
        PoseCode.NotTurned => (
            "カメラに対して左向きであることを確認してください",
            "Make sure you are facing left with respect to the camera"),
        PoseCode.FaceNotTurned => ("体と同じ方向に、顔も向けてください。", "Please move your face to the left."),
        _ => null,
    };
}
