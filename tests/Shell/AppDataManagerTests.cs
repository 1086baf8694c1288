/*
 * Checks that AppDataManager gives back what it saved and falls back to its defaults once the
 * store has been emptied, looking at the underlying keys as well as the getters.
 */
using Zelvanto.MeasureUnitConvert;
using Zelvanto.Shell;

namespace Zelvanto.Tests.Shell;

public class AppDataManagerTests
{
    [AvaloniaFact]
    public async Task The_shop_is_kept_field_by_field_and_a_withdrawn_store_answers_like_a_new_installation()
    {
        await using var app = await TestApp.SignedIn();
        var store = app.Host.Store;

        // Its arguments come in another order than the fields are saved.
        AppDataManager.SetShopData("A", "B", "C");
        Assert.Equal(("A", "C", "B"), (AppDataManager.GetShopCode(), AppDataManager.GetShopName(), AppDataManager.GetShopIconUrl()));

        AppDataManager.DeleteUserToken();
        // Deleting the token leaves its key in the store, yet the getter answers null. Deleting
        // all data removes the key too.
        Assert.True(store.KeyExists(AppSettings.saveTokenDataKey));
        Assert.Null(AppDataManager.GetUserToken());

        AppDataManager.SetIsWatchTutorial(true);
        AppDataManager.SetUserAge(41);
        AppDataManager.SetUseGender("female");
        AppDataManager.SetUserMeasureType(AppDataManager.Imperial);
        AppDataManager.SetUseFeetInch(new FeetInch(6, 1));
        AppDataManager.DeleteAllData();

        Assert.False(store.KeyExists(SaveKeyNames.SaveWatchTutorial) || store.KeyExists(AppSettings.saveTokenDataKey));
        // Age, gender, unit and feet were changed above, so 30, male, metric and 5 ft 3 in can
        // only be defaults.
        Assert.Equal(
            (30, 160.0, 60.0, "male", AppDataManager.Metric, new FeetInch(5, 3), 132.3f, ""),
            (AppDataManager.GetUserAge(), AppDataManager.GetUseHeight(), AppDataManager.GetUserWeight(), AppDataManager.GetUseGender(),
                AppDataManager.GetUserMeasureType(), AppDataManager.GetUserFeetInch(), AppDataManager.GetUserPound().lb,
                AppDataManager.GetShopCode()));
    }
}
