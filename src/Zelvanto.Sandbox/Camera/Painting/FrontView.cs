/*
 * Builds a front view in layers, later ones hiding the joints of earlier ones: legs, neck, arms,
 * torso, head. Paired parts are written once, for the picture's right, and mirrored by BothSides,
 * which also undoes the canvas changes that PaintLeg and PaintArm leave behind. The caller sets
 * position and scale beforehand; the figure supplies pose and build. Girth stretches widths but
 * not heights, so the soles stay on the floor.
 */
using SkiaSharp;
using static Zelvanto.Sandbox.Palette;

namespace Zelvanto.Sandbox;

/// <summary>Paints a person from the front, about x = 0, with the crown at y = 0 and the soles at y = 1000.</summary>
internal static class FrontView
{
    private const float HipX = 45;
    private const float ChinY = 125;
    private const float HipY = 485;
    private const float LegLength = 465;
    private const float ShoulderY = 200;

    private const string MaleShirt =
        "M-31,156 Q0,192 31,156 C52,168 76,172 98,180 L92,262 C86,310 77,350 77,390 C77,420 84,445 87,468 " +
        "Q0,484 -87,468 C-84,445 -77,420 -77,390 C-77,350 -86,310 -92,262 L-98,180 C-76,172 -52,168 -31,156Z";

    private const string FemaleShirt =
        "M-36,160 C-28,204 28,204 36,160 C54,169 72,173 90,180 L84,262 C84,300 64,335 64,372 C64,405 80,430 86,456 " +
        "Q0,472 -86,456 C-80,430 -64,405 -64,372 C-64,335 -84,300 -84,262 L-90,180 C-72,173 -54,169 -36,160Z";

    public static void Paint(SKCanvas canvas, Figure figure)
    {
        canvas.BothSides(_ => PaintLeg(canvas, figure));
        canvas.Fill(Skin, "M-24,110 H24 C23,145 26,154 44,164 V210 H-44 V164 C-26,154 -23,145 -24,110Z");
        canvas.Fill(SkinShadow, "M-24,110 H24 V132 Q0,158 -24,132Z");
        // Side 1 is the picture's right, which is the person's left arm. With an ArmAngle of 31
        // and an imbalance of 5 it is raised to 36 degrees and the other to 26.
        canvas.BothSides(side => PaintArm(canvas, figure, figure.ArmAngle + (side * figure.ArmImbalance)));
        using (new SKAutoCanvasRestore(canvas))
        {
            canvas.Scale(figure.Girth, 1);
            // Joins the two separately drawn thighs; the shirt then covers its upper edge.
            canvas.Fill(Leggings, "M-78,440 H78 L20,530 H-20Z");
            canvas.Model(Shirt(figure), figure.IsFemale ? FemaleShirt : MaleShirt);
        }
        PaintHead(canvas, figure);
    }

    private static void PaintLeg(SKCanvas canvas, Figure figure)
    {
        var hipX = HipX * figure.Girth;
        // Half the distance between the ankles, in units of a body 1000 high: 0.195 gives 97.5.
        // The minimum of 26 keeps the mirrored shoes, which reach about 25 inwards, from
        // overlapping.
        var ankleX = Math.Max(figure.FeetApart * 500, 26);
        using (new SKAutoCanvasRestore(canvas))
        {
            canvas.Translate(hipX, HipY);
            // The skew leaves the hip in place and shifts the leg by ankleX - hipX at ankle
            // height, 465 below, so that it meets the shoe however far apart the feet are.
            canvas.Skew((ankleX - hipX) / LegLength, 0);
            canvas.Model(Skin, "M-15,420 H16 L17,480 H-16Z");
            canvas.Scale(figure.Girth, 1);
            canvas.Model(Leggings,
                "M-44,-36 H38 C54,40 44,140 31,222 C29,250 35,280 33,315 C31,360 20,400 17,438 Q0,443 -16,438 " +
                "C-17,395 -30,350 -29,305 C-29,275 -24,255 -27,228 C-34,160 -50,90 -44,-36Z");
        }
        canvas.Translate(ankleX, 0);
        canvas.Model(Shoe, "M-19,950 Q0,940 19,950 C22,964 36,976 36,992 H-24 C-26,976 -20,964 -19,950Z");
        canvas.Line(Sole, 9, "M-21,994 Q6,998 33,994");
        canvas.Line(Sole, 2.5f, "M-7,957 H9 M-6,964 H12 M-5,971 H14");
    }

    private static void PaintArm(SKCanvas canvas, Figure figure, float angle)
    {
        canvas.Translate((figure.IsFemale ? 86 : 94) * figure.Girth, ShoulderY);
        // A negative rotation swings the hanging arm outwards. The hand is drawn before the girth
        // is applied, so that only the arm and sleeve grow thicker.
        canvas.RotateDegrees(-angle);
        canvas.Line(Skin, 9, "M-13,358 L-16,390 M-4,360 L-5,402 M5,360 V406 M14,358 L16,399");
        canvas.Line(Skin, 11, "M10,326 Q25,340 31,362");
        canvas.Fill(Skin, "M-12,308 H13 C17,326 20,342 19,364 H-18 C-19,342 -15,326 -12,308Z");
        canvas.Scale(figure.Girth, 1);
        canvas.Model(Skin,
            "M-24,20 H26 C29,70 25,120 21,162 C25,198 20,255 13,314 H-12 C-15,262 -23,210 -19,168 C-24,120 -27,70 -24,20Z");
        canvas.Model(Shirt(figure), "M-8,-14 C12,-24 28,-6 30,18 C32,40 31,60 30,88 Q2,96 -28,88 C-30,56 -30,10 -8,-14Z");
    }

    private static void PaintHead(SKCanvas canvas, Figure figure)
    {
        using var restore = new SKAutoCanvasRestore(canvas);
        // Scales about the chin, so that a larger head stays on the neck and grows upwards: at
        // 1.36 the crown rises from 0 to -45.
        canvas.Scale(figure.HeadSize, figure.HeadSize, 0, ChinY);
        if (figure.IsFemale)
            canvas.Oval(Hair, 0, 8, 24, 20);
        canvas.BothSides(_ => canvas.Oval(SkinShadow, 45, 80, 7, 13));
        canvas.Model(Skin, "M0,12 C30,12 45,32 44,66 C44,104 26,136 0,136 C-26,136 -44,104 -44,66 C-45,32 -30,12 0,12Z");
        canvas.Fill(Hair, figure.IsFemale
            ? "M0,4 C38,4 54,34 45,74 C38,52 22,46 8,30 C-8,46 -36,50 -45,74 C-54,34 -38,4 0,4Z"
            : "M2,0 C40,0 54,30 45,72 L40,68 C40,52 36,44 30,36 C10,46 -14,44 -32,38 C-38,46 -40,54 -40,68 L-45,72 " +
              "C-56,30 -38,0 2,0Z");
        canvas.BothSides(_ =>
        {
            canvas.Line(Hair, 3.4f, "M10,60 Q20,55 31,60");
            canvas.Fill(SKColors.White, "M10,72 Q19,63 29,72 Q19,78 10,72Z");
            canvas.Oval(Hair, 19, 71, 4.4f, 4.4f);
            canvas.Line(Hair, 1.8f, "M10,72 Q19,63 29,71");
        });
        canvas.Line(SkinShadow, 3, "M-7,93 Q0,99 7,93 M4,76 L6,88");
        canvas.Fill(Lips, "M-15,108 Q0,110 15,108 Q0,124 -15,108Z");
    }
}
