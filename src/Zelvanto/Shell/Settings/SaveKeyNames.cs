/*
 * Holds the key texts under which values are saved, shared by AppDataManager and by code that asks
 * the store directly. A constant may be renamed freely, but a changed text no longer finds what is
 * already saved.
 */
namespace Zelvanto.Shell;

/// <summary>The keys of the save store. Stored files depend on their spelling.</summary>
public static class SaveKeyNames
{
    /// <summary>
    /// Its mere presence matters: PermissionScreen tests the key, not the value.
    /// </summary>
    public const string SaveWatchTutorial = "SaveWatchTutorial";
    public const string SaveHealthKitUse = "SaveHealthKitUse";
    public const string SaveShopDeeplink = "SaveShopDeeplink";
    public const string SaveShopCode = "SaveShopCode";
    public const string SaveShopName = "SaveShopName";
    public const string SaveShopIconUrl = "SaveShopIconUrl";
    /// <summary>
    /// The text has a capital N that the constant lacks.
    /// </summary>
    public const string SaveDisplayname = "SaveDisplayName";
    /// <summary>
    /// The text differs from the constant's name, so search for both.
    /// </summary>
    public const string SaveShopEstimationId = "SaveShopSelectEId";
    public const string SaveCameraImageFront = "SaveCameraImageFront";
    public const string SaveCameraImageSide = "SaveCameraImageSide";
    public const string SaveEstimationAge = "estimationAge";
    public const string SaveEstimationHeight = "estimationHeight";
    public const string SaveEstimationFeetInch = "estimationFeetInch";
    public const string SaveEstimationWeight = "estimationWeight";
    public const string SaveEstimationPound = "estimationPound";
    public const string SaveEstimationGender = "estimationGender";
    public const string SaveUserMeasureType = "userMeasureType";
    public const string SaveCalenderType = "userCalenderType";
    /// <summary>
    /// The spelling inside the quotes is part of the key and must stay.
    /// </summary>
    public const string SaveGraphSelectPerod = "GraphSelectPerod";
    public const string SaveDeeplinkAwake = "SaveDeeplinkAwake";
    public const string BoforeSceneSetting = "BoforeSceneSetting";
    public const string WithdrawalBegun = "WithdrawalBegun";
    public const string NewEstimation = "newEstimation";
    public const string CameraSelect = "CameraSelect";
    public const string CameraSelectSelfie = "CameraSelectSelfie";
}
