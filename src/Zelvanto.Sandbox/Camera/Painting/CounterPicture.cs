/*
 * Paints a fixed shop backdrop and, over it, a card whose sideways position is the only thing that
 * moves. The backdrop reads neither property, so it can be kept while the card slides in.
 * ComingFrom and Swayed paint nothing; they return pictures with another CardOffset, which
 * PaintSubject turns into a shift of the canvas.
 */
using SkiaSharp;
using ZXing.QrCode.Internal;

namespace Zelvanto.Sandbox;

/// <summary>A shop's counter with a card that bears a QR code. An offset of 1 puts the card beyond the right edge.</summary>
internal sealed record CounterPicture(string Text, float CardOffset) : Picture
{
    private const float CodeSize = 440;
    private static readonly SKColor Teal = new(0xFF0B7A75);
    private static readonly SKColor Ink = new(0xFF14201F);
    private static readonly SKColor[] Garments = [new(0xFFB9CFCB), new(0xFFE3BDB0), new(0xFFC3C9D6), new(0xFFE6D7B4)];

    public override void PaintBackdrop(SKCanvas canvas)
    {
        canvas.Band(new(0xFFF1EDE6), new(0xFFE0DACF), 0, 1200);
        canvas.Line(new(0xFFB5AC9E), 10, "M0,250 H1080");
        for (var i = 0; i < Garments.Length; i++)
        {
            using var restore = new SKAutoCanvasRestore(canvas);
            canvas.Translate(90 + (i * 300), 250);
            canvas.Line(new(0xFFB5AC9E), 6, "M0,0 V40 M-70,68 L0,36 L70,68");
            canvas.Fill(Garments[i],
                "M-30,50 Q0,84 30,50 L84,70 L136,150 L96,178 L78,152 V370 H-78 V152 L-96,178 L-136,150 L-84,70Z");
        }
        canvas.Band(new(0xFFC9A67C), new(0xFFDDBE96), 1200, 1620);
        canvas.Band(new(0xFF9C7A55), new(0xFFB08D66), 1620, Height);
        canvas.Box(new(0xFFE8CFAC), 0, 1610, Width, 26);
    }

    public override void PaintSubject(SKCanvas canvas)
    {
        using var restore = new SKAutoCanvasRestore(canvas);
        // An offset of 0 centres the card at x = 540; 1 moves the centre to 1620, where even its
        // shadow, 370 to each side, starts at 1250, past the width of 1080.
        canvas.Translate(Width * (0.5f + CardOffset), Height / 2f);
        canvas.Oval(new(0x28301C08), 0, 442, 370, 26);
        canvas.Box(SKColors.White, -310, -460, 620, 870, 28);
        canvas.Fill(Teal, "M-310,-310 V-432 Q-310,-460 -282,-460 H282 Q310,-460 310,-432 V-310Z");
        canvas.Line(SKColors.White, 8, "M-36,-400 H36 L42,-340 H-42Z M-17,-386 V-412 C-17,-436 17,-436 17,-412 V-386");
        canvas.Line(new(0xFFC5D3D1), 16, "M-170,300 H170 M-110,338 H110");
        canvas.Box(new(0xFF8A6A47), -335, 392, 670, 52, 10);
        PaintCode(canvas);
    }

    /// <summary>
    /// Only the offset is blended; the text is this picture's from the start. After another type of
    /// picture there is nothing to blend, so the card is at its own offset at once.
    /// </summary>
    public override Picture ComingFrom(Picture origin, float share) =>
        origin is CounterPicture from ? this with { CardOffset = float.Lerp(from.CardOffset, CardOffset, share) } : this;

    public override Picture Swayed(double seconds) => this with { CardOffset = CardOffset + (0.004f * Wave(seconds, 3)) };

    private void PaintCode(SKCanvas canvas)
    {
        var code = Encoder.encode(Text, ErrorCorrectionLevel.M).Matrix;
        // Rounding down to whole units keeps the modules equally wide and the code within 440: 21
        // modules get 20 units each, 420 in all. Even the largest QR code, 177 modules wide, still
        // gets 2.
        var module = MathF.Floor(CodeSize / code.Width);
        var corner = -module * code.Width / 2;

        // Without anti-aliasing, which would leave seams between the modules.
        using var paint = new SKPaint { Color = Ink };
        for (var y = 0; y < code.Height; y++)
        {
            for (var x = 0; x < code.Width; x++)
            {
                if (code[x, y] == 1)
                    canvas.DrawRect(corner + (x * module), corner + (y * module), module, module, paint);
            }
        }
    }
}
