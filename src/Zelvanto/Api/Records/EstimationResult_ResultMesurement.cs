/*
 * Plain data holder for the measured part of an estimation. EstimationResultForModel.From passes
 * the same instance on as a model's estimationData, so a change made through one is seen through
 * the other.
 */
namespace Zelvanto.ZelvantoAPI;

/// <summary>The 24 measurements, in millimetres.</summary>
public sealed class EstimationResult_ResultMesurement
{
    /// <summary>
    /// This field and the next three start at -1, the other twenty at 0, so a test for a value that
    /// was never set has to allow for both.
    /// </summary>
    public double inside_leg_height = -1;
    public double outer_ankle_height_r = -1;
    public double neck_girth = -1;
    public double bust_girth = -1;
    public double under_bust_girth;
    public double waist_girth;
    public double top_hip_girth;
    public double hip_girth;
    public double upper_arm_girth_r;
    public double wrist_girth_r;
    public double thigh_girth_r;
    public double mid_thigh_girth_r;
    public double knee_girth_r;
    public double calf_girth_r;
    public double across_back_shoulder_width;
    public double back_neck_point_to_waist;
    public double back_neck_point_to_wrist_length_r;
    public double outside_leg_length_r;
    public double back_neck_point_to_ground_contoured;
    public double inside_leg_length_r;
    public double outer_arm_length_r;
    public double outseam_r;
    public double belly_waist_girth;
    public double neck_base_girth;
}
