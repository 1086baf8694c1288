/*
 * Spreads one root keypoint over the skeleton, edge by edge. Each step reads the displacement at
 * the cell nearest the source, jumps by it, snaps to a cell again, and takes the target's score
 * and refined position there. Positions are in input pixels and cells are outputStride pixels
 * apart; the maps are indexed by row, column, channel.
 */
using System.Numerics;
using Zelvanto.Platform.Inference;

namespace Zelvanto.Pose;

public sealed partial class PoseNet
{
    /// <summary>Finds a whole body from one keypoint: up the tree of parts to the nose, then down every branch.</summary>
    private sealed class TreeWalk(Tensor scores, Tensor offsets, Tensor forward, Tensor backward, int outputStride)
    {
        public Vector2 GetImageCoordsOG(Part part) =>
            AddVectors(new Vector2(part.HeatmapX, part.HeatmapY) * outputStride, GetOffsetPointOG(part));

        public Keypoint[] DecodePoseOG(PartWithScore root)
        {
            var keypoints = new Keypoint[scores.Channels];
            keypoints[root.Part.Id] = new Keypoint(root.Score, GetImageCoordsOG(root.Part), PartNames[root.Part.Id]);

            // PoseChain lists an edge before those below it, so running it backward climbs: from
            // LeftWrist, edge 6 finds LeftElbow, edge 5 LeftShoulder and edge 4 Nose. The forward
            // run then needs the same order to descend.
            for (var edge = ParentChildrenTuples.Length - 1; edge >= 0; edge--)
                Follow(edge, ParentChildrenTuples[edge].Child, ParentChildrenTuples[edge].Parent, backward);
            for (var edge = 0; edge < ParentChildrenTuples.Length; edge++)
                Follow(edge, ParentChildrenTuples[edge].Parent, ParentChildrenTuples[edge].Child, forward);
            return keypoints;

            void Follow(int edge, int source, int target, Tensor displacements)
            {
                // A score of 0 marks a part not yet found. Parts already placed are kept, and
                // nothing grows from a source without a score.
                if (keypoints[source].Score > 0 && keypoints[target].Score == 0)
                    keypoints[target] = TraverseToTargetKeypointOG(edge, keypoints[source], target, displacements);
            }
        }

        /// <summary>
        /// The first half of the channels holds y and the second half x, one channel per edge in
        /// each.
        /// </summary>
        private static Vector2 GetDisplacementOG(int edge, (int X, int Y) cell, Tensor displacements) =>
            new(displacements[cell.Y, cell.X, edge + (displacements.Channels / 2)], displacements[cell.Y, cell.X, edge]);

        private Keypoint TraverseToTargetKeypointOG(int edge, Keypoint source, int targetId, Tensor displacements)
        {
            var displacement = GetDisplacementOG(edge, GetStridedIndexNearPoint(source.Position), displacements);
            var (x, y) = GetStridedIndexNearPoint(AddVectors(source.Position, displacement));
            return new Keypoint(scores[y, x, targetId], GetImageCoordsOG(new Part(x, y, targetId)), PartNames[targetId]);
        }

        /// <summary>
        /// Here too y comes first: for id 5, y is in channel 5 and x in channel 22.
        /// </summary>
        private Vector2 GetOffsetPointOG(Part part) =>
            new(offsets[part.HeatmapY, part.HeatmapX, part.Id + NUM_KEYPOINTS], offsets[part.HeatmapY, part.HeatmapX, part.Id]);

        private (int X, int Y) GetStridedIndexNearPoint(Vector2 point) => (Cell(point.X, scores.Width), Cell(point.Y, scores.Height));

        /// <summary>
        /// With a stride of 16, position 40 is 2.5 cells and rounds to the even 2, while 56 is 3.5
        /// and gives 4. Points outside the image land on the border cell.
        /// </summary>
        private int Cell(float position, int count) =>
            Math.Clamp((int)MathF.Round(position / outputStride, MidpointRounding.ToEven), 0, count - 1);
    }
}
