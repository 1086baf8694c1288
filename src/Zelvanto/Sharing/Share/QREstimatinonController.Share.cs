using Zelvanto.Platform.Web;
using Zelvanto.ZelvantoAPI;

namespace Zelvanto.Sharing;

// The post to the shop.
public sealed partial class QREstimatinonController
{
    // Empty while no measurement is on display. The store may still hold the id of an earlier visit.
    private string _estimationId = "";
    private bool isPosting;

    /// <summary>The user has just set their name on the way to a share. The share still waits for their press.</summary>
    public bool _IsShereStart { get; set; }

    /// <summary>Called before the first frame when the screen opens again from the name page.</summary>
    public void ReturnFromNaming(bool nameIsSet) => (isBackFromNaming, _IsShereStart) = (true, nameIsSet);

    public void OnClickShareButton()
    {
        if (loadingView.IsVisible)
            return;
        if (string.IsNullOrEmpty(AppDataManager.GetDisplayname()))
            ChangeSceneUtil.GotoSettingUsernameFromQR();
        else
            CommunicationShareData();
    }

    public void CommunicationShareData()
    {
        if (_estimationId == "")
            return;
        loadingView.Text = DetectLanguage.Choose("お店に送信しています…", "Sending to the shop…");
        IsLoading(isPosting = true);
        m_httpRequest.PostStoreEstimation(AppDataManager.GetShopCode(), _estimationId);
    }

    private void HandleEndShareEstimationToShop(long code, string text, WebReply request)
    {
        isPosting = false;
        if (request.IsError)
        {
            ShowFailure(code);
        }
        else if (Json.Read<PostStoreSuccess>(text)?.success is not null)
        {
            ChangeSceneUtil.GotoQRShareSuccessScene();
        }
        else
        {
            IsLoading(false);
            new Alert("シェアに失敗しました").Show(Routines);
        }
    }
}
