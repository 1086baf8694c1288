using System.Numerics;
using Zelvanto.Platform.Inference;
using Zelvanto.Pose;

namespace Zelvanto.Tests.Pose;

public class PoseNetTests
{
    private const int Nose = 0, LeftEye = 1, LeftEar = 3, LeftShoulder = 5, LeftElbow = 7, LeftWrist = 9, LeftHip = 11;

    private readonly Tensor heat = new(6, 8, 17);
    private readonly Tensor offsets = new(6, 8, 34);
    private readonly Tensor forward = new(6, 8, 32);
    private readonly Tensor backward = new(6, 8, 32);

    [Fact]
    public void A_pose_grows_from_the_hottest_cell_up_to_the_nose_and_down_the_branches()
    {
        Place(LeftElbow, x: 4, y: 3, score: 0.9f, offset: new(1, -2));
        Displace(backward, edge: 5, x: 4, y: 3, by: new(-15, -13));
        Place(LeftShoulder, x: 3, y: 2, score: 0.4f, offset: new(3, 4));
        Displace(backward, edge: 4, x: 3, y: 2, by: new(-200, -20));
        Place(Nose, x: 0, y: 1, score: 0.3f, offset: new(-5, 0));
        Displace(forward, edge: 7, x: 3, y: 2, by: new(0, 200));
        Place(LeftHip, x: 3, y: 5, score: 0.1f, offset: new(0, 7));

        var pose = Assert.Single(Decode());

        Assert.Equal(new(0.9f, new(65, 46), "leftElbow"), pose.Keypoints[LeftElbow]);
        Assert.Equal(new(0.4f, new(51, 36), "leftShoulder"), pose.Keypoints[LeftShoulder]);
        Assert.Equal(new(0.3f, new(-5, 16), "nose"), pose.Keypoints[Nose]);
        Assert.Equal(new(0.1f, new(48, 87), "leftHip"), pose.Keypoints[LeftHip]);
        Assert.Equal(1.7f / 17, pose.Score, precision: 6);

        // The walk reached the eye, found no heat there, and went no further.
        Assert.Equal(("leftEye", ""), (pose.Keypoints[LeftEye].Part, pose.Keypoints[LeftEar].Part));
        Assert.Equal(
            [("leftElbow", "leftShoulder")],
            new PoseNet().GetAdjacentKeyPoints(pose.Keypoints, 0.4f).Select(bone => (bone.First.Part, bone.Second.Part)));
    }

    [Theory]
    [InlineData(2.5f, 2)]
    [InlineData(3.5f, 4)]
    public void A_point_between_two_cells_belongs_to_the_even_one(float cells, int expected)
    {
        Place(LeftElbow, x: 0, y: 0, score: 1);
        Displace(forward, edge: 6, x: 0, y: 0, by: new(cells * 16, 0));

        Assert.Equal(expected * 16, Decode()[0].Keypoints[LeftWrist].Position.X);
    }

    [Theory]
    [InlineData(0.49f, 0.49f, 2, 20.01f, 0)] // below the threshold
    [InlineData(0.5f, 0.5f, 1, 20.01f, 2)] // at the threshold, and equal neighbours are both peaks
    [InlineData(0.9f, 0.8f, 1, 20.01f, 1)] // the slope of a peak is none
    [InlineData(0.9f, 0.8f, 2, 20.01f, 2)]
    [InlineData(0.9f, 0.8f, 2, 20f, 1)] // too close to the first nose
    public void Only_separate_peaks_start_poses(float first, float second, int column, float distance, int poses)
    {
        Place(Nose, x: 0, y: 0, first);
        Place(Nose, column, y: 0, second, offset: new(distance - (column * 16), 0));

        Assert.Equal(poses, Decode(maxPoses: 2).Length);
    }

    [Fact]
    public void A_keypoint_shared_with_an_earlier_pose_adds_nothing_to_the_score()
    {
        Place(Nose, x: 0, y: 0, score: 0.9f);
        Place(Nose, x: 5, y: 0, score: 0.8f);
        Place(LeftEye, x: 0, y: 0, score: 0.3f);
        Displace(forward, edge: 0, x: 5, y: 0, by: new(-80, 0));

        Assert.Equal([1.2, 0.8], Decode(maxPoses: 2).Select(pose => Math.Round(pose.Score * 17, 3)));
    }

    [Fact]
    public void Plain_arrays_decode_like_tensors()
    {
        var (scores, shifts) = (new float[1, 2, 3, 17], new float[1, 2, 3, 34]);
        (scores[0, 1, 2, Nose], shifts[0, 1, 2, Nose + 17]) = (0.7f, 3);

        var poses = new PoseNet().DecodeMultiplePoses(scores, shifts, new float[1, 2, 3, 32], new float[1, 2, 3, 32], 16, 1, 0.5f, 20);

        Assert.Equal(new Vector2(35, 16), poses[0].Keypoints[Nose].Position);
    }

    [Fact]
    public void The_heap_keeps_its_order_through_ties_and_removals()
    {
        var queue = new PoseNet.PriorityQueue<float, char>();
        foreach (var value in "abcd")
            queue.Push(1, value);
        Assert.Equal("dbca", Drain());

        foreach (var digit in "91823657")
            queue.Push(digit, digit);
        Assert.True(queue.Remove('1') && queue.RemoveAtPriority('8', _ => true) && !queue.Contains('8'));
        Assert.Equal("976532", Drain());

        string Drain() => string.Concat(Enumerable.Range(0, queue.Count).Select(_ => queue.Pop().Value));
    }

    private static void Displace(Tensor map, int edge, int x, int y, Vector2 by) => (map[y, x, edge], map[y, x, edge + 16]) = (by.Y, by.X);

    private void Place(int id, int x, int y, float score, Vector2 offset = default) =>
        (heat[y, x, id], offsets[y, x, id], offsets[y, x, id + 17]) = (score, offset.Y, offset.X);

    private PoseNet.Pose[] Decode(int maxPoses = 1) =>
        new PoseNet().DecodeMultiplePosesOG(heat, offsets, forward, backward, 16, maxPoses, 0.5f, 20);
}
