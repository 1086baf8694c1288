using Avalonia.Media;

namespace Zelvanto.Capture;

/// <summary>Two buttons that show and change the unit setting.</summary>
public sealed partial class SwitchMeasurementUnitController : Component
{
    public SwitchMeasurementUnitController() => InitializeComponent();

    /// <summary>0 for metric, 1 for imperial. Raised on the first frame and on every press.</summary>
    public event Action<int> onChangeValue = _ => { };

    public IImage? cmOn { get; set; }

    public IImage? cmOff { get; set; }

    public IImage? feetInchOn { get; set; }

    public IImage? feetInchOff { get; set; }

    public void ActiveCm() => Activate(isMetric: true);

    public void ActiveFeetInch() => Activate(isMetric: false);

    protected override void OnFirstFrame()
    {
        Activate(AppDataManager.IsMetric);
        cmButton.Click += (_, _) => ActiveCm();
        feetInchButton.Click += (_, _) => ActiveFeetInch();
    }

    private void Activate(bool isMetric)
    {
        cmButton.Show(isMetric, cmOn, cmOff);
        feetInchButton.Show(!isMetric, feetInchOn, feetInchOff);
        AppDataManager.SetUserMeasureType(isMetric ? AppDataManager.Metric : AppDataManager.Imperial);
        onChangeValue(isMetric ? 0 : 1);
    }
}
