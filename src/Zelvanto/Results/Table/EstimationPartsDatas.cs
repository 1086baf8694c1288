/*
 * Holds one table row per body part and answers lookups from it by position. The enum's numeric
 * value is the row's index, so wrist_girth_r, value 4, finds the fifth row. A part added or moved
 * here must be added or moved in EnumEstimationType too, or names, icons and values go to the
 * wrong part. GetName and GetIcon by number accept an index outside the table, while GetCategory
 * and GetValue need a defined part.
 */
using Zelvanto.ZelvantoAPI;
using static Zelvanto.Results.EstimationDetailCell;

namespace Zelvanto.Results;

/// <summary>The names, icon and measured value of each body part.</summary>
public static class EstimationPartsDatas
{
    // In the order of EnumEstimationType.
    private static readonly Part[] Parts =
    [
        new("Neck", "首周り", IconImage.face, m => m.neck_girth),
        new("Neck Base", "首根もと周り", IconImage.face, m => m.neck_base_girth),
        new("Shoulder Width", "肩幅", IconImage.face, m => m.across_back_shoulder_width),
        new("Upper-Arm", "二の腕周り", IconImage.arm, m => m.upper_arm_girth_r),
        new("Wrist", "手首の骨を囲む周り", IconImage.hand, m => m.wrist_girth_r),
        new("Sleeve Length", "裄丈", IconImage.arm, m => m.back_neck_point_to_wrist_length_r),
        new("Outer Arm Length", "腕の長さ", IconImage.arm, m => m.outer_arm_length_r),
        new("Bust", "バスト", IconImage.stomach, m => m.bust_girth),
        new("Under Bust", "アンダーバスト", IconImage.stomach, m => m.under_bust_girth),
        new("Waist", "ウエスト", IconImage.stomach, m => m.waist_girth),
        new("Top Hip", "腰回り", IconImage.stomach, m => m.top_hip_girth),
        new("Hips", "ヒップ", IconImage.stomach, m => m.hip_girth),
        new("Back (to waist) Length", "ウエストまでの背丈", IconImage.stomach, m => m.back_neck_point_to_waist),
        new("Belly Waist", "へそを経由する周り", IconImage.stomach, m => m.belly_waist_girth),
        new("Inside Leg Height", "股下", IconImage.leg, m => m.inside_leg_height),
        new("Outer Ankle Height", "外くるぶしの高さ", IconImage.leg, m => m.outer_ankle_height_r),
        new("Thigh", "太もも周り (一番太い周囲)", IconImage.aroundLeg, m => m.thigh_girth_r),
        new("Mid-Thigh", "太もも周り (中間)", IconImage.aroundLeg, m => m.mid_thigh_girth_r),
        new("Knee", "膝周り", IconImage.aroundLeg, m => m.knee_girth_r),
        new("Calf", "ふくらはぎ周り", IconImage.aroundLeg, m => m.calf_girth_r),
        new("Outside Leg Length", "ウエストからの足の長さ", IconImage.leg, m => m.outside_leg_length_r),
        new("Inside Leg Length", "くるぶしまでの股下", IconImage.leg, m => m.inside_leg_length_r),
        new("Outseam", "ズボン丈", IconImage.leg, m => m.outseam_r),
        new("Full Body Length", "総丈", IconImage.all, m => m.back_neck_point_to_ground_contoured),
    ];

    /// <summary>
    /// The drop-down builds its choices from 0 to Count - 1 and takes the chosen index as the part,
    /// so this must equal the number of enum members.
    /// </summary>
    public static int Count => Parts.Length;

    /// <summary>Empty for a value that is no body part.</summary>
    public static string GetName(int type, bool isJp) =>
        Parts.ElementAtOrDefault(type) is { } part ? (isJp ? part.Japanese : part.English) : "";

    /// <summary>Null for a value that is no body part.</summary>
    public static Sprite? GetIcon(int type) => Parts.ElementAtOrDefault(type) is { } part ? GetIcon(part.Category) : null;

    /// <summary>
    /// The category's member name becomes part of the sprite path, as in
    /// C_History/body_icon_aroundLeg, so renaming a member of IconImage changes which sprite is
    /// looked up.
    /// </summary>
    public static Sprite? GetIcon(IconImage category) => Sprites.Find($"C_History/body_icon_{category}");

    /// <summary>
    /// Indexes the table directly: a value outside it throws, unlike in GetName, which returns an
    /// empty text.
    /// </summary>
    public static IconImage GetCategory(EnumEstimationType type) => Parts[(int)type].Category;

    /// <summary>In millimetres.</summary>
    public static double GetValue(EnumEstimationType type, EstimationResult_ResultMesurement measurement) =>
        Parts[(int)type].Read(measurement);

    private sealed record Part(
        string English, string Japanese, IconImage Category, Func<EstimationResult_ResultMesurement, double> Read);
}
