/*
 * Holds the latest poses and paints them whenever the control is rendered. DrawResults filters and
 * stores them and asks for a redraw; Render then draws bones and joints, placing each through
 * PlaceOf. TexW and TexH must describe the analysed image, since PlaceOf derives from them the
 * input size in which keypoints are measured.
 */
using Avalonia;
using Avalonia.Controls;
using Avalonia.Media;
using Avalonia.Media.Immutable;
using static Zelvanto.Pose.PartName;

namespace Zelvanto.Pose.PoseNetScripts;

/// <summary>Draws skeletons over an image that fills its bounds, mirrored as the preview is.</summary>
public sealed class GLRenderer : Control
{
    /// <summary>
    /// Serves twice: as the least score of a pose to be kept, and of a keypoint to be drawn.
    /// </summary>
    private const float MinConfidence = 0.05f;
    private const double LineHalfWidth = 2.5;
    private const double DiscRadius = 5;

    private static readonly IImmutableBrush WrongBones = CreateLineMaterial(1, 0, 0);
    private static readonly IImmutableBrush RightBones = CreateLineMaterial(0.125, 0.854, 0.811);
    private static readonly IImmutableBrush Joints = CreateLineMaterial(0.521, 1, 0.403);
    private static readonly string[] FaceParts = [Nose, LeftEye, RightEye, LeftEar, RightEar];

    private readonly PoseNet posenet = new();
    private PoseNet.Pose[] poses = [];
    private int errorCode;

    /// <summary>The width of the upright image that was analysed.</summary>
    public int TexW { get; set; }

    /// <summary>The height of the upright image that was analysed.</summary>
    public int TexH { get; set; }

    /// <summary>
    /// The error code applies to all the poses: PoseCode.Right gives the bones their right colour,
    /// any other code the red one.
    /// </summary>
    public void DrawResults(PoseNet.Pose[] poses, int errorCode)
    {
        (this.poses, this.errorCode) = (Array.FindAll(poses, pose => pose.Score >= MinConfidence), errorCode);
        InvalidateVisual();
    }

    public override void Render(DrawingContext context)
    {
        foreach (var pose in poses)
            DrawSkeleton(context, pose.Keypoints, MinConfidence);
        // A second pass, so that the discs lie above the bones of every pose and not just their
        // own.
        foreach (var pose in poses)
            DrawKeypoint(context, pose.Keypoints, MinConfidence);
    }

    /// <summary>
    /// Channels run from 0 to 1: 0.125 becomes 31.875 and rounds to 32. The opacity lets the image
    /// show through.
    /// </summary>
    private static ImmutableSolidColorBrush CreateLineMaterial(double red, double green, double blue) =>
        new(Color.FromRgb((byte)Math.Round(red * 255), (byte)Math.Round(green * 255), (byte)Math.Round(blue * 255)), opacity: 0.8);

    private static void DrawLine2D(DrawingContext context, Point from, Point to, double lineWidth, IImmutableBrush colour) =>
        context.DrawLine(new ImmutablePen(colour, 2 * lineWidth), from, to);

    private static void DrawCircleFill(DrawingContext context, Point center, double radius, IBrush colour) =>
        context.DrawEllipse(colour, null, center, radius, radius);

    private void DrawSkeleton(DrawingContext context, PoseNet.Keypoint[] keypoints, float minConfidence)
    {
        foreach (var (first, second) in posenet.GetAdjacentKeyPoints(keypoints, minConfidence))
            DrawLine2D(context, PlaceOf(first), PlaceOf(second), LineHalfWidth, errorCode == PoseCode.Right ? RightBones : WrongBones);
    }

    private void DrawKeypoint(DrawingContext context, PoseNet.Keypoint[] keypoints, float minConfidence)
    {
        // Face parts get no disc; the bone list has no edges to them either, so the face stays
        // free of drawing.
        foreach (var keypoint in keypoints.Where(keypoint => keypoint.Score >= minConfidence && !FaceParts.Contains(keypoint.Part)))
            DrawCircleFill(context, PlaceOf(keypoint), DiscRadius, Joints);
    }

    /// <summary>
    /// Scales from input pixels to the control's bounds and flips x to match the mirrored preview.
    /// With an input 200 wide and bounds 400 wide, x = 50 lands at 400 * 150 / 200 = 300.
    /// </summary>
    private Point PlaceOf(PoseNet.Keypoint keypoint)
    {
        var (width, height) = PoseEstimator.InputSize(TexW, TexH);
        return new Point(Bounds.Width * (width - keypoint.Position.X) / width, Bounds.Height * keypoint.Position.Y / height);
    }
}
