using System.Numerics;

namespace Zelvanto.Pose;

public sealed partial class PoseNet
{
    /// <summary>A cell of one keypoint's heat map.</summary>
    public readonly record struct Part(int HeatmapX, int HeatmapY, int Id);

    /// <summary>A cell with its heat value.</summary>
    public readonly record struct PartWithScore(float Score, Part Part);

    /// <summary>A place in pixels of the network's input, y downward. The default is a keypoint that was never decoded.</summary>
    public readonly record struct Keypoint(float Score, Vector2 Position, string Part)
    {
        public string Part { get => field ?? ""; init; } = Part;
    }

    /// <summary>One person: the keypoints by their id, and the instance score.</summary>
    public readonly record struct Pose(Keypoint[] Keypoints, float Score);
}
