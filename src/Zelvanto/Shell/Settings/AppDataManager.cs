/*
 * Wraps the save store of the current host in one getter, setter and often a delete method per
 * value, so that callers need neither keys nor defaults. Getters pass the default along with the
 * key, or return null where absence has a meaning of its own. Delete methods go through SaveEmpty,
 * so a test with KeyExists still succeeds after them; DeleteAllData removes the file instead.
 * Metric and imperial measures have separate keys, and no setter here converts one into the other.
 */
using Zelvanto.Api;
using Zelvanto.MeasureUnitConvert;
using Zelvanto.Oauth;
using Zelvanto.Platform.Storage;
using static Zelvanto.Shell.SaveKeyNames;

namespace Zelvanto.Shell;

/// <summary>Typed access to the save store, with the defaults of a fresh installation. Deleting a value leaves its key.</summary>
public static class AppDataManager
{
    /// <summary>
    /// This text is itself the stored value, as is Imperial, so changing it would orphan the
    /// choices already saved.
    /// </summary>
    public const string Metric = "cm/kg";
    public const string Imperial = "feetInch/lb";

    /// <summary>
    /// An exact comparison: a stored text other than "cm/kg" counts as not metric.
    /// </summary>
    public static bool IsMetric => GetUserMeasureType() == Metric;

    private static SaveStore Store => AppHost.Current.Store;

    /// <summary>
    /// Null stands for no login; the start-up check relies on this before it refreshes the token.
    /// </summary>
    public static TokenData? GetUserToken() => Store.Load<TokenData>(AppSettings.saveTokenDataKey);
    public static void SetUserToken(TokenData value) => Store.Save(AppSettings.saveTokenDataKey, value);
    public static void DeleteUserToken() => Store.SaveEmpty(AppSettings.saveTokenDataKey);

    public static string GetUserMeasureType() => Store.Load(SaveUserMeasureType, Metric);
    public static void SetUserMeasureType(string value) => Store.Save(SaveUserMeasureType, value);
    public static void DeleteUserMeasureType() => Store.SaveEmpty(SaveUserMeasureType);

    public static int GetUserAge() => Store.Load(SaveEstimationAge, 30);
    public static void SetUserAge(int value) => Store.Save(SaveEstimationAge, value);
    public static void DeleteUserAge() => Store.SaveEmpty(SaveEstimationAge);

    /// <summary>
    /// In kilograms. The default matches that of GetUserPound: 60 * 2.20462262 is 132.28, rounded
    /// there to 132.3.
    /// </summary>
    public static double GetUserWeight() => Store.Load(SaveEstimationWeight, 60.0);
    public static void SetUserWeight(double value) => Store.Save(SaveEstimationWeight, value);
    public static void DeleteUserWeight() => Store.SaveEmpty(SaveEstimationWeight);

    public static double GetUseHeight() => Store.Load(SaveEstimationHeight, EstimationClass.UsualHeightCm);
    public static void SetUseHeight(double value) => Store.Save(SaveEstimationHeight, value);
    public static void DeleteUseHeight() => Store.SaveEmpty(SaveEstimationHeight);

    /// <summary>
    /// The default of 5 feet 3 inches is 5 * 30.48 + 3 * 2.54 = 160.02 cm. A caller that changes
    /// the height in one system must also store it in the other to keep them in step.
    /// </summary>
    public static FeetInch GetUserFeetInch() => Store.Load(SaveEstimationFeetInch, new FeetInch(5, 3));
    public static void SetUseFeetInch(FeetInch value) => Store.Save(SaveEstimationFeetInch, value);
    public static void DeleteUseFeetInch() => Store.SaveEmpty(SaveEstimationFeetInch);

    public static Pound GetUserPound() => Store.Load(SaveEstimationPound, new Pound(132.3f));
    public static void SetUsePound(Pound value) => Store.Save(SaveEstimationPound, value);
    public static void DeleteUsePound() => Store.SaveEmpty(SaveEstimationPound);

    public static string GetUseGender() => Store.Load(SaveEstimationGender, "male");
    public static void SetUseGender(string value) => Store.Save(SaveEstimationGender, value);
    public static void DeleteUseGender() => Store.SaveEmpty(SaveEstimationGender);

    public static bool GetIsWatchTutorial() => Store.Load(SaveWatchTutorial, false);
    public static void SetIsWatchTutorial(bool value) => Store.Save(SaveWatchTutorial, value);
    /// <summary>
    /// The key stays, so PermissionScreen.NextScene, which asks whether the key exists and not what
    /// it holds, still skips the description.
    /// </summary>
    public static void DeleteUserIsWatchTutorial() => Store.SaveEmpty(SaveWatchTutorial);

    public static bool GetIsHealthcareEnabled() => Store.Load(SaveHealthKitUse, false);
    public static void SetIsHealthcareEnabled(bool value) => Store.Save(SaveHealthKitUse, value);
    /// <summary>
    /// Tells a user who has not chosen yet from one who chose no; GetIsHealthcareEnabled returns
    /// false for both.
    /// </summary>
    public static bool GetIsHealthcareExist() => Store.KeyExists(SaveHealthKitUse);

    public static string? GetDisplayname() => Store.Load<string>(SaveDisplayname);
    public static void SetDisplayname(string value) => Store.Save(SaveDisplayname, value);

    public static string? GetShopEstimationId() => Store.Load<string>(SaveShopEstimationId);
    public static void SetShopEstimationId(string value) => Store.Save(SaveShopEstimationId, value);

    /// <summary>
    /// The default is worked out on each call, so until a type is stored the result follows the
    /// current date format.
    /// </summary>
    public static string GetCalenderType() => Store.Load(SaveCalenderType, LanguageService.GetCurrentDateTimeFormat());
    public static void SetCalenderType(string value) => Store.Save(SaveCalenderType, value);

    public static string GetShopCode() => Store.Load(SaveShopCode, "");
    public static string GetShopName() => Store.Load(SaveShopName, "");
    public static string GetShopIconUrl() => Store.Load(SaveShopIconUrl, "");

    /// <summary>
    /// The address comes second and the name last. As the three are strings, the compiler will not
    /// notice a swap.
    /// </summary>
    public static void SetShopData(string code, string url, string shopName)
    {
        // Three separate saves: if one throws, those after it do not happen.
        Store.Save(SaveShopCode, code);
        Store.Save(SaveShopName, shopName);
        Store.Save(SaveShopIconUrl, url);
    }

    public static void DeleteAllData() => Store.DeleteFile();
}
