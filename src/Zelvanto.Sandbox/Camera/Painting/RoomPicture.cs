/*
 * Paints a backdrop that depends only on IsBare, then the figure in coordinates of its own, where
 * the body is 1000 units high. PaintSubject moves the origin to the soles, applies size and lean,
 * and hands over to FrontView or SideView according to Turn. ComingFrom and Swayed return pictures
 * with a changed figure and leave this one as it is.
 */
using SkiaSharp;

namespace Zelvanto.Sandbox;

/// <summary>A bright, plain room, and the person in it if there is one; or the person before a bare wall.</summary>
internal sealed record RoomPicture(Figure? Figure, bool IsBare = false) : Picture
{
    // The views are drawn with the crown at 0 and the soles at this height.
    private const float BodyUnits = 1000;

    // High enough for the smallest figure to stand on the floor.
    private const float FloorLine = 1150;

    public override void PaintBackdrop(SKCanvas canvas)
    {
        if (IsBare)
        {
            canvas.Box(new(0xFFEDEAE4), 0, 0, Width, Height);
            return;
        }

        canvas.Band(new(0xFFF3F0EA), new(0xFFE4DFD5), 0, FloorLine);
        canvas.Band(new(0xFFD3BC9C), new(0xFFE2CDAF), FloorLine, Height);
        // The lines are 110 apart at the wall and 250 at the bottom edge, evenly about x = 540, so
        // that they all point to one vanishing point.
        for (var board = -5; board <= 5; board++)
            canvas.Line(new(0x14503214), 3, $"M{540 + (board * 110) + 55},{FloorLine} L{540 + (board * 250) + 125},{Height}");
        canvas.Box(new(0xFFFAF8F4), 0, FloorLine - 30, Width, 30);
        canvas.Box(new(0x18000000), 0, FloorLine, Width, 5);
        PaintWindow(canvas);
        PaintPlant(canvas);
    }

    public override void PaintSubject(SKCanvas canvas)
    {
        if (Figure is not { } figure)
            return;

        using var restore = new SKAutoCanvasRestore(canvas);
        // Places the soles: a Size of 0.8 without Drop puts them at 1728 and the crown at 192,
        // centred in the height of 1920.
        canvas.Translate(Width * (0.5f + figure.Offset), Height * ((1 + figure.Size) / 2 + figure.Drop));
        canvas.Scale(Height * figure.Size / BodyUnits);
        canvas.Oval(new(0x22301C08), 20 * figure.Turn, -4, 95 + (figure.FeetApart * BodyUnits / 3), 17);
        // Done while the soles are at y = 0, so that they stay put and the crown moves furthest: a
        // Lean of 0.3 shifts it by about 5 units.
        canvas.Skew(-float.DegreesToRadians(figure.Lean), 0);
        canvas.Translate(0, -BodyUnits);

        // In a turn the front view narrows until the side view, widened to match, takes over.
        if (figure.Turn < 0.5f)
        {
            canvas.Scale(1 - (figure.Turn * 0.5f), 1);
            FrontView.Paint(canvas, figure);
        }
        else
        {
            canvas.Scale(1 + ((1 - figure.Turn) * 0.3f), 1);
            SideView.Paint(canvas, figure);
        }
    }

    /// <summary>
    /// Blending needs a figure at both ends; to or from an empty room the picture switches at once.
    /// </summary>
    public override Picture ComingFrom(Picture origin, float share) =>
        origin is RoomPicture { Figure: { } from } && Figure is not null ? this with { Figure = from.Towards(Figure, share) } : this;

    /// <summary>
    /// The sway replaces Lean but is added to ArmAngle, so the arms swing about their pose.
    /// </summary>
    public override Picture Swayed(double seconds) => this with
    {
        Figure = Figure is { } figure
            ? figure with { Lean = 0.3f * Wave(seconds, 5), ArmAngle = figure.ArmAngle + (0.7f * Wave(seconds, 3.5)) }
            : null,
    };

    private static void PaintWindow(SKCanvas canvas)
    {
        canvas.Box(new(0xFFFDFCFA), -20, 230, 200, 520, 6);
        canvas.Box(new(0xFFD6E9F0), -20, 248, 182, 234);
        canvas.Box(new(0xFFE0EFF2), -20, 496, 182, 236);
        canvas.Box(new(0xFFD9D3C8), -20, 750, 214, 12, 4);
    }

    private static void PaintPlant(SKCanvas canvas)
    {
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.Translate(1000, FloorLine + 45);
        canvas.Oval(new(0x1A000000), 0, 0, 66, 11);
        canvas.Fill(new(0xFF8FB396), "M0,-90 C-60,-135 -85,-205 -77,-265 C-20,-230 5,-165 0,-90Z");
        canvas.Fill(new(0xFF8FB396), "M0,-90 C0,-165 30,-215 76,-243 C78,-180 55,-125 0,-90Z");
        canvas.Fill(new(0xFF76A081), "M0,-90 C-35,-175 -27,-265 9,-330 C41,-255 35,-170 0,-90Z");
        // The pot comes last, to cover the point where the leaves meet.
        canvas.Fill(new(0xFFF7F4EE), "M-48,-100 H48 L37,-7 Q0,9 -37,-7Z");
    }
}
