namespace Zelvanto.Results;

/// <summary>The 24 body parts, in the order of every list. Each is named as its field of the measurement record.</summary>
public enum EnumEstimationType
{
    neck_girth,
    neck_base_girth,
    across_back_shoulder_width,
    upper_arm_girth_r,
    wrist_girth_r,
    back_neck_point_to_wrist_length_r,
    outer_arm_length_r,
    bust_girth,
    under_bust_girth,
    waist_girth,
    top_hip_girth,
    hip_girth,
    back_neck_point_to_waist,
    belly_waist_girth,
    inside_leg_height,
    outer_ankle_height_r,
    thigh_girth_r,
    mid_thigh_girth_r,
    knee_girth_r,
    calf_girth_r,
    outside_leg_length_r,
    inside_leg_length_r,
    outseam_r,
    back_neck_point_to_ground_contoured,
}
