/*
 * Keeps the entered age, height and weight, and moves them between the drums, the saved settings
 * and EstimationClass. FollowDrums must run before LoadParameter, because loading only turns the
 * drums and the values arrive here through their reports. On the way out SetEstimation fills
 * EstimationClass, and SaveParameter then reads age and gender back from it, so that order matters
 * too.
 */
using Zelvanto.Api;
using Zelvanto.MeasureUnitConvert;

namespace Zelvanto.Capture;

// The metric and the imperial values live side by side, and are never converted into each other.
public sealed partial class CameraInputSceneController
{
    private int ageValue = 30;
    private double heightCmValue = EstimationClass.UsualHeightCm;
    private FeetInch heightFeetInchValue = new(5, 3);
    private double weightKgValue = 60;
    private Pound weightLbValue = new(132.3f);

    /// <summary>Turns each drum to its saved value; what the drum then reports is the value entered.</summary>
    public void LoadParameter()
    {
        Sheet.ageDrumPicker.Goto(AppDataManager.GetUserAge());
        Sheet.heightCmDrumPicker.Goto((float)AppDataManager.GetUseHeight());
        Sheet.heightFeetInchDrumPicker.Goto(AppDataManager.GetUserFeetInch());
        Sheet.weightDrumPicker.Goto((float)AppDataManager.GetUserWeight());
        Sheet.weightLbDrumPicker.Goto(AppDataManager.GetUserPound());
        // Without a saved gender, the choice that the screen made before loading stays as it is.
        if (Host.Store.KeyExists(SaveKeyNames.SaveEstimationGender))
            SetGender(EstimationClass.Gender = AppDataManager.GetUseGender());
        EstimationClass.initImage();
    }

    public void SetEstimation()
    {
        EstimationClass.Age = ageValue;
        // The unit setting picks the row that counts: on imperial, 5 ft 3 in is passed on as about
        // 160 cm, and heightCmValue stays untouched.
        EstimationClass.Height = AppDataManager.IsMetric ? heightCmValue : heightFeetInchValue.convert2cm();
        EstimationClass.Weight = AppDataManager.IsMetric ? weightKgValue : weightLbValue.convert2kg();
        EstimationClass.Gender = gender == GenderEnum.woman ? Female : Male;
    }

    public void SaveParameter()
    {
        AppDataManager.SetUserAge(EstimationClass.Age);
        // Both systems' values are saved whichever one is on display, so each row comes back as it
        // was left.
        AppDataManager.SetUseHeight(heightCmValue);
        AppDataManager.SetUserWeight(weightKgValue);
        AppDataManager.SetUseGender(EstimationClass.Gender);
        AppDataManager.SetUseFeetInch(heightFeetInchValue);
        AppDataManager.SetUsePound(weightLbValue);
        GlobalObject.Instance.sendUserParamter();
    }

    private void FollowDrums()
    {
        // Plain assignment replaces an earlier handler, so a second call would not make a drum
        // report twice.
        Sheet.ageDrumPicker.onUpdateValue = age => (ageValue, ageText.Text) = (age, $"{age}");
        Sheet.heightCmDrumPicker.onUpdateValue = cm => (heightCmValue, heightCmText.Text) = (cm, $"{cm} cm");
        Sheet.weightDrumPicker.onUpdateValue = kg => (weightKgValue, weightKgText.Text) = (kg, $"{kg} kg");
        Sheet.weightLbDrumPicker.onUpdateValue = weight => (weightLbValue, weightLbText.Text) = (weight, $"{weight.lb} lbs");
        Sheet.heightFeetInchDrumPicker.onUpdateValue = height =>
            (heightFeetInchValue, heightFeetInchText.Text) = (height, $"{height.feet} ' {height.inch} \"");
    }
}
