namespace Zelvanto.Sandbox;

/// <summary>A drawn person: build, pose and place in the picture.</summary>
public sealed record Figure
{
    private const double TallestCm = 220;
    private const double UnknownHeightCm = 160;

    // The guide's outline fills this share of the picture for the tallest person.
    private const double GuideShare = 0.928;

    // The automatic selfie expects nose and ankles to span the height's share of the tallest, less a fixed margin.
    private const double SpanMargin = 0.15;
    private const double SpanSlack = 0.02;
    private const double NoseToAnkle = 0.862;

    /// <summary>The share of the picture's height from crown to sole: larger is nearer.</summary>
    public required float Size { get; init; }

    /// <summary>To the right of the centre, as a share of the picture's width.</summary>
    public float Offset { get; init; }

    /// <summary>0 faces the camera, 1 faces the picture's right.</summary>
    public float Turn { get; init; }

    /// <summary>Degrees from hanging straight down: outwards from the front, forwards from the side.</summary>
    public float ArmAngle { get; init; }

    /// <summary>The distance between the ankles, as a share of the body's height.</summary>
    public float FeetApart { get; init; }

    /// <summary>Degrees by which the whole body leans to the picture's right.</summary>
    public float Lean { get; init; }

    /// <summary>The body's width, 1 being average.</summary>
    public float Girth { get; init; } = 1;

    public bool IsFemale { get; init; }

    /// <summary>The right pose for the front photo, standing where the guide for this height asks.</summary>
    public static Figure Front(double heightCm) => new() { Size = SizeFor(heightCm), ArmAngle = 29, FeetApart = 0.19f };

    /// <summary>The right pose for the side photo, standing where the guide for this height asks.</summary>
    public static Figure Side(double heightCm) => new() { Size = SizeFor(heightCm), Turn = 1 };

    /// <summary>The pose part of the way from this one to another.</summary>
    internal Figure Towards(Figure target, float share) => target with
    {
        Size = float.Lerp(Size, target.Size, share),
        Offset = float.Lerp(Offset, target.Offset, share),
        Turn = float.Lerp(Turn, target.Turn, share),
        ArmAngle = float.Lerp(ArmAngle, target.ArmAngle, share),
        FeetApart = float.Lerp(FeetApart, target.FeetApart, share),
    };

    // For very short and very tall people the guide and the expected span part ways; the span wins.
    private static float SizeFor(double heightCm)
    {
        var share = Math.Min((heightCm > 0 ? heightCm : UnknownHeightCm) / TallestCm, 1);
        var span = share - SpanMargin;
        return (float)Math.Clamp(share * GuideShare, (span - SpanSlack) / NoseToAnkle, (span + SpanSlack) / NoseToAnkle);
    }
}
