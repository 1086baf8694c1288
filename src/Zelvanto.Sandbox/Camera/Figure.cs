using Zelvanto.Platform.Devices;

namespace Zelvanto.Sandbox;

/// <summary>A drawn person: build, pose and place in the picture.</summary>
public sealed record Figure
{
    private const double UnknownHeightCm = 160;
    private const double GrownUpCm = 165;
    private const double SmallChildCm = 100;

    // The automatic selfie expects nose and ankles to span the height's share of the frame, less a fixed margin.
    private const double SpanMargin = 0.15;
    private const double NoseToAnkle = 0.863;

    /// <summary>The share of the picture's height from crown to sole: larger is nearer.</summary>
    public required float Size { get; init; }

    /// <summary>To the right of the centre, as a share of the picture's width.</summary>
    public float Offset { get; init; }

    /// <summary>Downwards from the middle of the picture, as a share of its height: more cuts the feet off.</summary>
    public float Drop { get; init; }

    /// <summary>0 faces the camera, 1 faces the picture's right.</summary>
    public float Turn { get; init; }

    /// <summary>Degrees from hanging straight down: outwards from the front, forwards from the side.</summary>
    public float ArmAngle { get; init; }

    /// <summary>From the front, degrees by which the left arm is higher than <see cref="ArmAngle"/>, and the right lower.</summary>
    public float ArmImbalance { get; init; }

    /// <summary>The distance between the ankles, as a share of the body's height.</summary>
    public float FeetApart { get; init; }

    /// <summary>Degrees by which the whole body leans to the picture's right.</summary>
    public float Lean { get; init; }

    /// <summary>The body's width, 1 being average.</summary>
    public float Girth { get; init; } = 1;

    /// <summary>The head's size, 1 being that of a grown-up.</summary>
    public float HeadSize { get; init; } = 1;

    public bool IsFemale { get; init; }

    /// <summary>The right pose for the front photo, standing where the guide for this height asks.</summary>
    public static Figure Front(double heightCm)
    {
        // The network cannot read a figure that is smaller still; the rules' tolerance covers the difference.
        heightCm = heightCm > 0 ? Math.Max(heightCm, SmallChildCm) : UnknownHeightCm;

        // The pose network loses the limbs of a small, slender figure, and sees its left arm lower than it is.
        // So a short person has a child's build and a pose that makes up for the error.
        var youth = (float)Math.Clamp((GrownUpCm - heightCm) / (GrownUpCm - SmallChildCm), 0, 1);
        return new Figure
        {
            Size = (float)((FullLengthShot.HeightShare(heightCm) - SpanMargin) / NoseToAnkle),
            Girth = 1 + (0.27f * youth),
            HeadSize = 1 + (0.36f * youth * youth),
            FeetApart = 0.195f + (0.07f * youth * youth),
            ArmAngle = 28 + Math.Min(6 * youth, 3),
            ArmImbalance = Math.Min(10 * youth, 5),
        };
    }

    /// <summary>The right pose for the side photo, in the same place.</summary>
    public static Figure Side(double heightCm) => Front(heightCm) with { Turn = 1, ArmAngle = 0, FeetApart = 0 };

    /// <summary>The pose part of the way from this one to another.</summary>
    internal Figure Towards(Figure target, float share) => target with
    {
        Size = float.Lerp(Size, target.Size, share),
        Offset = float.Lerp(Offset, target.Offset, share),
        Drop = float.Lerp(Drop, target.Drop, share),
        Turn = float.Lerp(Turn, target.Turn, share),
        ArmAngle = float.Lerp(ArmAngle, target.ArmAngle, share),
        FeetApart = float.Lerp(FeetApart, target.FeetApart, share),
    };
}
