using System.Numerics;
using Zelvanto.Pose;
using Zelvanto.Pose.PoseNetScripts;

namespace Zelvanto.Tests.Pose;

public class PoseRulesTests
{
    // Right poses on the network's 145 x 257 pixels, for a guide of 0.75 of the height: "part x y [score]".
    private const string Front =
        "nose 72 58, leftEye 75 55, rightEye 69 55, leftShoulder 87 80, rightShoulder 57 80, leftWrist 117 132, " +
        "rightWrist 27 132, leftHip 82 135, rightHip 62 135, leftAnkle 87 212, rightAnkle 57 212";

    private const string Side =
        "nose 80 58, leftEye 78 55, rightEye 77 55, rightShoulder 70 80, rightElbow 70 108, rightWrist 72 135, " +
        "leftAnkle 71 212, rightAnkle 70 212";

    private readonly PoseAnalysisController rules = new() { TexW = 1080, TexH = 1920, HeightRatio = 0.75f };

    [Theory]
    [InlineData("nose 72 58 0.05", 0)]
    [InlineData("nose 72 58 0.04", 200)]
    [InlineData("leftAnkle 87 212 0.04", 200)]
    [InlineData("nose 72 70", 0)]
    [InlineData("nose 72 71", 301)]
    [InlineData("nose 72 44", 302)]
    [InlineData("nose 58 58", 0)]
    [InlineData("nose 87 58", 0)]
    [InlineData("nose 57.9 58", 400)]
    [InlineData("nose 87.1 58", 400)]
    [InlineData("leftWrist 105 132, rightWrist 39 132", 501)]
    [InlineData("leftWrist 131 132, rightWrist 13 132", 502)]
    [InlineData("leftWrist 106 132, rightWrist 14 132", 0)]
    [InlineData("leftWrist 105 132, rightWrist 13 132", 503)]
    [InlineData("leftWrist 131 132", 504)]
    [InlineData("rightWrist 39 132", 505)]
    [InlineData("rightWrist 13 132", 506)]
    [InlineData("leftHip 105 135", 0)]
    [InlineData("leftHip 105.1 135", 503)]
    [InlineData("leftAnkle 107 212", 0)]
    [InlineData("leftAnkle 108 212", 507)]
    [InlineData("leftAnkle 66 212", 508)]
    public void The_front_chain_names_the_first_mistake(string changes, int code) =>
        Assert.Equal(code, rules.ValidateFrontPose(PoseOf(Front, changes)));

    [Theory]
    [InlineData("leftAnkle 71 212 0.01", 0)]
    [InlineData("rightAnkle 70 212 0.04", 200)]
    [InlineData("nose 80 71", 301)]
    [InlineData("nose 94 58", 0)]
    [InlineData("nose 95 58", 400)]
    [InlineData("leftEye 82 55", 0)]
    [InlineData("leftEye 83 55, leftAnkle 81 212", 605)]
    [InlineData("leftAnkle 81 212, rightWrist 86 135", 602)]
    [InlineData("rightWrist 86 135, nose 60 58", 603)]
    [InlineData("nose 60 58", 604)]
    [InlineData("nose 54 58", 0)]
    public void The_side_chain_names_the_first_mistake(string changes, int code) =>
        Assert.Equal(code, rules.ValidateSidePose(PoseOf(Side, changes)));

    [Fact]
    public void View_and_distance_are_a_gate_that_each_photo_passes_once()
    {
        Assert.Equal(0, rules.ValidateFrontPose(PoseOf(Front)));

        Assert.Equal(0, rules.ValidateFrontPose(PoseOf(Front, "nose 72 100 0.01")));
        Assert.Equal(100, rules.ValidateFrontPose([]));
        Assert.Equal(301, rules.ValidateSidePose(PoseOf(Side, "nose 80 100")));
    }

    [Fact]
    public void An_ankle_that_was_never_decoded_counts_as_in_view_at_the_top() =>
        Assert.Equal(301, rules.ValidateFrontPose(PoseOf("nose 72 58, leftAnkle 87 212")));

    private static PoseNet.Pose[] PoseOf(params string[] lists)
    {
        var keypoints = new PoseNet.Keypoint[17];
        foreach (var words in lists.SelectMany(list => list.Split(", ")).Select(entry => entry.Split(' ')))
        {
            var numbers = words[1..].Select(float.Parse).Append(0.9f).ToArray();
            keypoints[PoseNet.PartIds[words[0]]] = new(numbers[2], new Vector2(numbers[0], numbers[1]), words[0]);
        }
        return [new(keypoints, 0.9f)];
    }
}
