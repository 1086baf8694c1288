/*
 * Fills a reusable row from an estimation's data and loads its two photos. SetData is the way in:
 * it stops downloads that no longer fit, sets the texts, and then shows either placeholders or
 * photos. Derived rows change the outcome through IsMarked, MayDownload and OpenEstimation. Since
 * a row serves one estimation after another, m_EstimatioId records which one it holds now.
 */
using Avalonia.Automation;

namespace Zelvanto.Results;

/// <summary>What the rows of the measurement lists share: date, time, two photos, and a press that opens the estimation.</summary>
public partial class EstimationCellView : CellView
{
    private readonly Thumbnail front;
    private readonly Thumbnail side;

    public EstimationCellView()
    {
        InitializeComponent();
        front = new Thumbnail(m_Front, m_FrontLoading, "front", "noImageFront");
        side = new Thumbnail(m_Side, m_SideLoading, "right", "noImageRight");
        _button.Click += (_, _) =>
        {
            // OpenEstimation passes no argument, so the id has to be stored before the next screen
            // loads and reads it.
            AppSettings.requireShowEstimationId = m_EstimatioId;
            OpenEstimation();
        };
    }

    public string m_EstimatioId { get; private set; } = "";

    /// <summary>
    /// Asked only when a photo is not cached; false still lets cached photos appear.
    /// </summary>
    protected virtual bool MayDownload => true;

    public virtual void SetData(EstimationCellData data)
    {
        var isMarked = IsMarked(data);
        // Compares with the id of the previous filling, so it must come before the assignment
        // below. Refilling with the same unmarked estimation leaves its downloads running; a new
        // id or a mark stops them, lest an old photo turn up in the row.
        if (data.estimationId != m_EstimatioId || isMarked)
            WillRecycle();

        m_EstimatioId = data.estimationId;
        m_Date.Text = data.date.Length > 0 ? data.date : DetectLanguage.Choose("日時不明", "Date unknown");
        m_Time.Text = data.time;
        (failedData.IsVisible, failedText.Text) = (isMarked, MarkerText(data));
        // The marker is left out of the name when the row is unmarked, and TrimEnd removes the
        // space that would remain.
        AutomationProperties.SetName(_button, $"{m_Date.Text} {data.time} {(isMarked ? failedText.Text : "")}".TrimEnd());

        if (isMarked)
            ShowPlaceholders();
        else
            ShowPhotos();
    }

    public void ClearImage()
    {
        front.Clear();
        side.Clear();
    }

    /// <summary>Stops both downloads.</summary>
    public void WillRecycle()
    {
        front.Stop();
        side.Stop();
    }

    public Task EnumGetEstimationFrontImage(string estimationId, string pattern) => front.Download(Routines, estimationId, pattern);

    public Task EnumGetEstimationSideImage(string estimationId, string pattern) => side.Download(Routines, estimationId, pattern);

    /// <summary>Loads the screen that shows <see cref="AppSettings.requireShowEstimationId"/>.</summary>
    protected virtual void OpenEstimation() => ChangeSceneUtil.GotoModelDisplay();

    /// <summary>A marked estimation has no photos to show.</summary>
    protected virtual bool IsMarked(EstimationCellData data) => data.HasFailed;

    protected virtual void ShowPhotos()
    {
        Show(front, EnumGetEstimationFrontImage);
        Show(side, EnumGetEstimationSideImage);

        // A list fills a row twice as it comes into sight; the download that the first filling began goes on.
        void Show(Thumbnail photo, Func<string, string, Task> download)
        {
            if (!photo.ShowCached(m_EstimatioId) && MayDownload && photo.AwaitedId != m_EstimatioId)
                Routines.Run(() => download(m_EstimatioId, photo.Pattern));
        }
    }

    protected void ShowPlaceholders()
    {
        front.ShowPlaceholder();
        side.ShowPlaceholder();
    }

    /// <summary>
    /// The first match wins: an entry in progress with code 701 reads as in progress, and one with
    /// status "received" as lacking photos whatever its code. The last case also catches unmarked
    /// rows, such as code 101, but SetData keeps the text hidden for them.
    /// </summary>
    private static string MarkerText(EstimationCellData data) => data switch
    {
        { IsInProgress: true } => DetectLanguage.Choose("採寸中", "In progress"),
        { LacksPhotos: true } => DetectLanguage.Choose("写真が届いていません", "Photos not received"),
        _ => DetectLanguage.Choose("採寸に失敗しました", "Measurement failed"),
    };
}
