namespace Zelvanto.Results;

/// <summary>A loading overlay whose label is in the user's language whenever it is set.</summary>
public sealed class LoadingMoviePanelController : Component
{
    private readonly BusyPanel panel = new();

    public LoadingMoviePanelController()
    {
        Content = panel;
        SetLoading(LoadingType.Loading);
    }

    public enum LoadingType
    {
        Loading,
        Connect,
    }

    public string? loadingText => panel.Text;

    /// <summary>Any other value leaves the label as it is.</summary>
    public void SetLoading(LoadingType type) => panel.Text = type switch
    {
        LoadingType.Loading => DetectLanguage.Choose("読み込み中", "Loading"),
        LoadingType.Connect => DetectLanguage.Choose("通信中", "Connect"),
        _ => loadingText,
    };

    /// <summary>Only <see cref="LoadingType.Loading"/> shows the count.</summary>
    public void SetLoadingCount(LoadingType type, int cnt, int max)
    {
        if (type == LoadingType.Loading)
            panel.Text = DetectLanguage.Choose($"読み込み中[{cnt}/{max}]", $"Loading[{cnt}/{max}]");
        else
            SetLoading(type);
    }
}
