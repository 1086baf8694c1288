/*
 * Describes the body as tables of part names and turns them into ids, which serve as channels of
 * the heat maps and as places in a pose's keypoint array. PoseChain is the tree that TreeWalk
 * follows to find parts; ConnectedPartNames is a separate list of bones that GetAdjacentKeyPoints
 * hands out. Static fields are initialised from top to bottom, so the name lists must stay above
 * the tables made from them.
 */
using System.Collections.Frozen;
using System.Collections.Immutable;
using static Zelvanto.Pose.PartName;

namespace Zelvanto.Pose;

public sealed partial class PoseNet
{
    public const int NUM_KEYPOINTS = 17;

    /// <summary>
    /// The order is the id: Nose is 0, LeftEye 1, RightAnkle 16. Moving a name would read another
    /// part's channel.
    /// </summary>
    public static readonly ImmutableArray<string> PartNames =
    [
        Nose, LeftEye, RightEye, LeftEar, RightEar, LeftShoulder, RightShoulder, LeftElbow, RightElbow,
        LeftWrist, RightWrist, LeftHip, RightHip, LeftKnee, RightKnee, LeftAnkle, RightAnkle,
    ];

    public static readonly FrozenDictionary<string, int> PartIds = PartNames.ToFrozenDictionary(name => name, PartNames.IndexOf);

    // An edge's place in this list is its channel in the displacement maps.
    private static readonly (string Parent, string Child)[] PoseChain =
    [
        (Nose, LeftEye), (LeftEye, LeftEar), (Nose, RightEye), (RightEye, RightEar),
        (Nose, LeftShoulder), (LeftShoulder, LeftElbow), (LeftElbow, LeftWrist),
        (LeftShoulder, LeftHip), (LeftHip, LeftKnee), (LeftKnee, LeftAnkle),
        (Nose, RightShoulder), (RightShoulder, RightElbow), (RightElbow, RightWrist),
        (RightShoulder, RightHip), (RightHip, RightKnee), (RightKnee, RightAnkle),
    ];

    /// <summary>
    /// These bones differ from the tree: they join shoulder to shoulder and hip to hip, and leave
    /// out the face and the edges from the nose.
    /// </summary>
    private static readonly (string, string)[] ConnectedPartNames =
    [
        (LeftHip, LeftShoulder), (LeftElbow, LeftShoulder), (LeftElbow, LeftWrist), (LeftHip, LeftKnee), (LeftKnee, LeftAnkle),
        (RightHip, RightShoulder), (RightElbow, RightShoulder), (RightElbow, RightWrist), (RightHip, RightKnee),
        (RightKnee, RightAnkle), (LeftShoulder, RightShoulder), (LeftHip, RightHip),
    ];

    private static readonly (int Parent, int Child)[] ParentChildrenTuples = IdsOf(PoseChain);
    private static readonly (int First, int Second)[] ConnectedPartIndices = IdsOf(ConnectedPartNames);

    /// <summary>
    /// A score equal to the minimum is enough.
    /// </summary>
    public static bool EitherPointDoesntMeetConfidence(float a, float b, float minConfidence) =>
        a < minConfidence || b < minConfidence;

    /// <summary>The bones of the skeleton whose two ends are both certain enough.</summary>
    public (Keypoint First, Keypoint Second)[] GetAdjacentKeyPoints(Keypoint[] keypoints, float minConfidence) =>
    [
        .. from bone in ConnectedPartIndices
           let first = keypoints[bone.First]
           let second = keypoints[bone.Second]
           where !EitherPointDoesntMeetConfidence(first.Score, second.Score, minConfidence)
           select (first, second),
    ];

    /// <summary>
    /// A name that is missing from PartNames throws here, while the class is being initialised.
    /// </summary>
    private static (int, int)[] IdsOf((string, string)[] pairs) =>
        Array.ConvertAll(pairs, pair => (PartIds[pair.Item1], PartIds[pair.Item2]));
}
