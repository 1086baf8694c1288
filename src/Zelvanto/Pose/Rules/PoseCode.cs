/*
 * Numbers the outcomes of pose judging so that a larger hundred means a later check: Validate goes
 * from 100 for no pose through view, distance and centring to the limb codes from 501 up.
 */
namespace Zelvanto.Pose.PoseNetScripts;

/// <summary>The results of judging a pose. The hundreds tell how far the user has come.</summary>
public static class PoseCode
{
    public const int NotJudged = -1;
    public const int Right = 0;

    public const int NoPose = 100;
    public const int NotInView = 200;

    /// <summary>
    /// A lower bound, not a result: the distance check itself returns only 301, 302 or Right.
    /// </summary>
    public const int FirstOfDistance = 300;
    public const int TooFar = 301;
    public const int TooNear = 302;
    public const int OffCentre = 400;

    public const int ArmsTooClose = 501;
    public const int ArmsTooWide = 502;
    public const int LeftArmTooClose = 503;
    public const int LeftArmTooWide = 504;
    public const int RightArmTooClose = 505;
    public const int RightArmTooWide = 506;
    public const int FeetTooWide = 507;
    public const int FeetTooClose = 508;

    public const int FirstOfSide = 600;
    public const int ShouldersFacingFront = 601;
    public const int FeetApart = 602;
    public const int ArmNotDown = 603;
    public const int NotTurned = 604;
    public const int FaceNotTurned = 605;
}
