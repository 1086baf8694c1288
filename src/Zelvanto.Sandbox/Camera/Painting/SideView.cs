/*
 * Builds the profile from back to front: far leg, near leg, neck, torso, head and at last the near
 * arm, which hangs over the shirt. Nothing is mirrored here, so each helper restores the canvas
 * itself, and just one arm is drawn. RoomPicture uses this view from half a turn on, with the
 * origin already at the crown.
 */
using SkiaSharp;
using static Zelvanto.Sandbox.Palette;

namespace Zelvanto.Sandbox;

/// <summary>Paints a person who faces right, about x = 0, with the crown at y = 0 and the soles at y = 1000.</summary>
internal static class SideView
{
    /// <summary>
    /// These three match the values in FrontView, so that chin, hips and ankles do not jump in
    /// height when a turn changes the view.
    /// </summary>
    private const float ChinY = 125;
    private const float HipY = 485;
    private const float LegLength = 465;

    private const string MaleShirt =
        "M-34,152 C-14,158 10,168 28,174 C46,200 66,235 64,275 C62,320 56,360 57,400 C58,425 58,448 57,470 " +
        "Q0,478 -66,464 C-58,434 -45,408 -46,375 C-48,330 -68,280 -66,230 C-64,200 -50,175 -34,152Z";

    private const string FemaleShirt =
        "M-33,156 C-14,162 10,176 32,188 C46,218 76,248 73,278 C71,300 52,308 49,330 C46,375 54,420 55,458 " +
        "Q0,466 -64,452 C-54,425 -38,402 -39,370 C-41,325 -61,280 -60,230 C-58,200 -47,178 -33,156Z";

    public static void Paint(SKCanvas canvas, Figure figure)
    {
        var stride = figure.FeetApart * 500;
        // The far leg is darker and its ankle 7 further forward, so that it still shows when the
        // feet are together. A FeetApart of 0.1 puts the ankles at 57 and -50.
        PaintLeg(canvas, figure, ankleX: 7 + stride, shade: 0.85f);
        PaintLeg(canvas, figure, ankleX: -stride, shade: 1);
        canvas.Fill(Skin, "M-24,90 L28,120 C22,142 22,158 36,196 L-40,176 C-28,148 -22,120 -24,90Z");
        canvas.Fill(SkinShadow, "M-4,104 L28,120 L24,146 Q2,134 -4,104Z");
        using (new SKAutoCanvasRestore(canvas))
        {
            canvas.Scale(figure.Girth, 1);
            canvas.Model(Shirt(figure), figure.IsFemale ? FemaleShirt : MaleShirt);
        }
        PaintHead(canvas, figure);
        PaintArm(canvas, figure);
    }

    private static void PaintLeg(SKCanvas canvas, Figure figure, float ankleX, float shade)
    {
        using (new SKAutoCanvasRestore(canvas))
        {
            canvas.Translate(0, HipY);
            // Skewing from the hip keeps the thigh under the torso while the ankle, 465 lower,
            // moves by ankleX.
            canvas.Skew(ankleX / LegLength, 0);
            canvas.Model(Skin.Darker(shade), "M-32,420 H5 L7,485 H-33Z");
            canvas.Scale(figure.Girth, 1);
            canvas.Model(Leggings.Darker(shade),
                "M-58,-42 H53 C54,-5 50,25 52,65 C52,125 38,185 31,230 C30,255 20,275 17,305 C12,355 7,400 7,438 H-34 " +
                "C-37,400 -56,355 -53,310 C-51,275 -38,255 -38,230 C-40,175 -56,115 -54,70 C-78,45 -76,-5 -58,-42Z");
        }
        using var restore = new SKAutoCanvasRestore(canvas);
        // The skew has been undone by now, so the shoe is only shifted to the ankle and keeps its
        // shape.
        canvas.Translate(ankleX, 0);
        canvas.Fill(Shoe.Darker(shade),
            "M-37,950 Q-14,962 8,944 C25,962 50,968 76,974 C88,978 92,986 91,993 H-41 C-44,980 -41,964 -37,950Z");
        canvas.Line(Sole.Darker(shade), 9, "M-38,995 H88");
        canvas.Line(Sole, 2.5f, "M16,954 L11,961 M26,960 L21,967 M36,964 L32,971");
    }

    private static void PaintArm(SKCanvas canvas, Figure figure)
    {
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.Translate(-14, 200);
        // Positive angles swing the arm towards the picture's right, the way the person faces.
        // Girth and ArmImbalance have no effect on it.
        canvas.RotateDegrees(-figure.ArmAngle);
        canvas.Line(Skin, 9, "M0,358 L1,390 M8,360 L10,401 M17,360 L19,405 M25,358 L28,398");
        canvas.Line(Skin, 11, "M20,326 Q34,342 37,364");
        canvas.Fill(Skin, "M-2,308 H23 C27,326 30,342 30,364 H-5 C-6,342 -4,326 -2,308Z");
        canvas.Model(Skin,
            "M-28,20 H28 C30,70 25,120 21,162 C29,198 27,255 23,314 H-2 C-8,262 -24,210 -22,168 C-28,120 -31,70 -28,20Z");
        // Slightly darker than the torso, as the sleeve would otherwise merge with the shirt
        // behind it.
        canvas.Model(Shirt(figure).Darker(0.94f),
            "M-32,6 C-30,-32 30,-32 33,6 C35,34 33,60 31,90 Q0,98 -32,88 C-34,56 -34,30 -32,6Z");
    }

    private static void PaintHead(SKCanvas canvas, Figure figure)
    {
        using var restore = new SKAutoCanvasRestore(canvas);
        // The chin is the fixed point, as in the front view, so the head stays on the neck at any
        // HeadSize.
        canvas.Scale(figure.HeadSize, figure.HeadSize, 0, ChinY);
        canvas.Fill(Skin,
            "M0,10 C28,4 52,20 55,50 C56,58 54,63 55,68 C58,76 63,83 66,90 C67,94 61,96 57,97 C58,102 60,105 56,109 " +
            "C59,113 55,117 54,119 C57,131 51,138 39,136 C22,133 3,122 -4,106 C-32,100 -46,75 -42,50 C-38,26 -22,14 0,10Z");
        if (figure.IsFemale)
            canvas.Oval(Hair, -38, 18, 22, 21);
        canvas.Fill(Hair,
            "M6,1 C34,-1 60,12 58,38 C48,41 38,40 31,38 C30,52 20,58 17,76 H10 C6,62 -8,64 -9,80 C-10,92 -14,102 -24,109 " +
            "C-42,94 -52,72 -49,48 C-45,18 -22,3 6,1Z");
        // The ear follows the hair, which would otherwise cover part of it.
        canvas.Oval(SkinShadow, 0, 81, 8, 13);
        canvas.Line(Hair, 3.4f, "M36,59 Q45,55 53,59");
        canvas.Fill(SKColors.White, "M37,72 Q44,65 50,68 V75Z");
        canvas.Oval(Hair, 47, 71, 3, 4.2f);
        canvas.Line(Hair, 1.8f, "M37,72 Q44,65 51,67");
        canvas.Fill(Lips, "M44,108 L58,106 L56,109 L57,114 Q50,114 44,108Z");
    }
}
