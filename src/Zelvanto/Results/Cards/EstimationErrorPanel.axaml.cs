using Avalonia.Markup.Xaml.MarkupExtensions;

namespace Zelvanto.Results;

/// <summary>Stands in the avatar's place and explains an error code.</summary>
public partial class EstimationErrorPanel : Component
{
    public EstimationErrorPanel()
    {
        DataContext = this;
        InitializeComponent();
        Retry = null;
    }

    /// <summary>What the button tries again. Without it the button leads to a new measurement.</summary>
    public Action? Retry
    {
        get;
        set
        {
            field = value;
            btnRetry.Content = value is null
                ? DetectLanguage.Choose("採寸し直す", "Measure again")
                : DetectLanguage.Choose("再試行", "Try again");
        }
    }

    public void SetErrorDetail(string errorCode, bool showEstimationButton)
    {
        (notice.Title, notice.Message) = MainService.Instance.ErrorTable[errorCode] is { } known
            ? (errorCode, known.errorMessage.Replace('_', '\n'))
            : ("Unknown Error", "Unknown error occurred. Please contact application developer");
        btnRetry.IsVisible = showEstimationButton;
    }

    public void NavigateToEstimation() => ChangeSceneUtil.GotoCameraInput();

    public void OnClickRetry() => (Retry ?? NavigateToEstimation)();
}

/// <summary>Stands in the avatar's place when there is no body mesh to show. Its button starts hidden.</summary>
public sealed class No3DPanel : EstimationErrorPanel
{
    public No3DPanel()
    {
        notice.Classes.Remove("warning");
        notice[!Notice.IconProperty] = new DynamicResourceExtension("Icon.Cube");
        notice.Title = DetectLanguage.Choose("3Dモデルがありません", "No 3D model");
        notice.Message = DetectLanguage.Choose("表示できる3Dモデルがありません。", "There is no 3D model to show here.");
        btnRetry.IsVisible = false;
    }

    /// <summary>Says why there is no model, with a button when trying again may help.</summary>
    public void Explain(string reason, Action? retry = null) =>
        (notice.Message, Retry, btnRetry.IsVisible) = (reason, retry, retry is not null);
}
