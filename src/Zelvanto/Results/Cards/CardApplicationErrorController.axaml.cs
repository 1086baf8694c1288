using Avalonia.Markup.Xaml.MarkupExtensions;
using Zelvanto.ZelvantoAPI;

namespace Zelvanto.Results;

/// <summary>The card that says why an estimation failed. It starts hidden.</summary>
public partial class CardApplicationErrorController : Component
{
    public CardApplicationErrorController()
    {
        DataContext = this;
        InitializeComponent();
    }

    public void setEstimationId(string id) => estimationId.Text = id;

    public void setDescription(string id) => (desctiption.Text, desctiption.IsVisible) = (id, id.Length > 0);

    public void SetServerMessage(string id) => serverBody.Text = id;

    /// <summary>Shows the card with the entry's code and reason, which the support mail then carries too.</summary>
    public void ShowFailure(EstimationResult_Measuremant entry)
    {
        var text = entry.ErrorCardText();
        setEstimationId(text);
        SetServerMessage(text);
        IsVisible = true;
    }

    public void SendMail() => OpenMailer.open(serverBody.Text ?? "");

    public void NavigateToEstimation() => ChangeSceneUtil.GotoCameraInput();
}

/// <summary>The card for a user who has no measurements. It starts hidden.</summary>
public sealed class NoDataCard : CardApplicationErrorController
{
    public NoDataCard()
    {
        notice.Classes.Remove("warning");
        notice[!Notice.IconProperty] = new DynamicResourceExtension("Icon.Ruler");
        notice.Title = DetectLanguage.Choose("採寸データがありません", "No measurements yet");
        setDescription(DetectLanguage.Choose("写真2枚で、全身24か所を採寸できます。", "Two photos give you 24 body measurements."));
        measureButton.Content = DetectLanguage.Choose("採寸する", "Take a measurement");
        measureButton.Classes.Add("primary");
        estimationId.IsVisible = mailButton.IsVisible = false;
    }
}
