/*
 * Turns heat maps into poses in two stages. BuildPartWithScoreQueueOG first gathers the local
 * peaks of every keypoint into a max-heap; DecodeMultiplePosesOG then pops them and lets a
 * TreeWalk grow a full pose from each. A peak near the same keypoint of an accepted pose is
 * skipped, so one person is not found again from each of their parts. Distances are compared
 * squared, in input pixels.
 */
using System.Numerics;
using Zelvanto.Platform.Inference;

namespace Zelvanto.Pose;

/// <summary>Decodes the four maps of the pose network into poses of 17 keypoints. It keeps no state between calls.</summary>
public sealed partial class PoseNet
{
    /// <summary>
    /// One cell to each side gives a window of 3 by 3 cells.
    /// </summary>
    private const int LocalMaximumRadius = 1;

    public static float SquaredDistance(Vector2 a, Vector2 b) => Vector2.DistanceSquared(a, b);

    public static Vector2 AddVectors(Vector2 a, Vector2 b) => a + b;

    public Pose[] DecodeMultiplePoses(
        float[,,,] scores, float[,,,] offsets, float[,,,] displacementsFwd, float[,,,] displacementBwd,
        int outputStride, int maxPoseDetections, float scoreThreshold, int nmsRadius) =>
        DecodeMultiplePosesOG(
            Tensor.From(scores), Tensor.From(offsets), Tensor.From(displacementsFwd), Tensor.From(displacementBwd),
            outputStride, maxPoseDetections, scoreThreshold, nmsRadius);

    /// <summary>Grows a pose from each peak of the heat maps, the hottest first, unless an earlier pose already explains it.</summary>
    public Pose[] DecodeMultiplePosesOG(
        Tensor scores, Tensor offsets, Tensor displacementsFwd, Tensor displacementBwd,
        int outputStride, int maxPoseDetections, float scoreThreshold, int nmsRadius)
    {
        var walk = new TreeWalk(scores, offsets, displacementsFwd, displacementBwd, outputStride);
        var roots = BuildPartWithScoreQueueOG(scores, scoreThreshold);
        float squaredNmsRadius = nmsRadius * nmsRadius;

        List<Pose> poses = [];
        // Skipped peaks do not count toward the limit, so the loop may pop many more roots than it
        // returns poses.
        while (poses.Count < maxPoseDetections && roots.Count > 0)
        {
            var root = roots.Pop().Value;
            if (WithinNmsRadiusOfCorrespondingPoint(poses, squaredNmsRadius, walk.GetImageCoordsOG(root.Part), root.Part.Id))
                continue;
            var keypoints = walk.DecodePoseOG(root);
            // The score is worked out before Add runs, so the new pose is not among the earlier
            // ones. Otherwise each keypoint would lie on itself and the score would be 0.
            poses.Add(new Pose(keypoints, GetInstanceScore(poses, squaredNmsRadius, keypoints)));
        }
        return [.. poses];
    }

    private static PriorityQueue<float, PartWithScore> BuildPartWithScoreQueueOG(Tensor scores, float scoreThreshold)
    {
        var queue = new PriorityQueue<float, PartWithScore>();
        // The scan order decides the push order, and with it which of several equal peaks is
        // popped first.
        for (var y = 0; y < scores.Height; y++)
        {
            for (var x = 0; x < scores.Width; x++)
            {
                for (var id = 0; id < scores.Channels; id++)
                {
                    var (score, part) = (scores[y, x, id], new Part(x, y, id));
                    if (score >= scoreThreshold && ScoreIsMaximumInLocalWindowOG(scores, part, score))
                        queue.Push(score, new PartWithScore(score, part));
                }
            }
        }
        return queue;
    }

    private static bool ScoreIsMaximumInLocalWindowOG(Tensor scores, Part part, float score)
    {
        var bottom = Math.Min(part.HeatmapY + LocalMaximumRadius, scores.Height - 1);
        var right = Math.Min(part.HeatmapX + LocalMaximumRadius, scores.Width - 1);
        for (var y = Math.Max(part.HeatmapY - LocalMaximumRadius, 0); y <= bottom; y++)
        {
            for (var x = Math.Max(part.HeatmapX - LocalMaximumRadius, 0); x <= right; x++)
            {
                // Only a hotter neighbour rules a cell out, so equal cells side by side all become
                // peaks. The distance check on the roots deals with the surplus.
                if (scores[y, x, part.Id] > score)
                    return false;
            }
        }
        return true;
    }

    /// <summary>
    /// Compares with the same keypoint id only, so one person's wrist may lie on another's hip. A
    /// distance of exactly the radius counts as within.
    /// </summary>
    private static bool WithinNmsRadiusOfCorrespondingPoint(List<Pose> poses, float squaredNmsRadius, Vector2 point, int id) =>
        poses.Exists(pose => SquaredDistance(pose.Keypoints[id].Position, point) <= squaredNmsRadius);

    /// <summary>
    /// Keypoints that an earlier pose covers add nothing but still count in the divisor: 17
    /// keypoints at 0.5 with 2 covered give 7.5 / 17, about 0.44.
    /// </summary>
    private static float GetInstanceScore(List<Pose> earlier, float squaredNmsRadius, Keypoint[] keypoints) => keypoints
        .Where((keypoint, id) => !WithinNmsRadiusOfCorrespondingPoint(earlier, squaredNmsRadius, keypoint.Position, id))
        .Sum(keypoint => keypoint.Score) / keypoints.Length;
}
