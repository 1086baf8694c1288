/*
 * Copies the entered values and both photos from EstimationClass into the controls when
 * SetParameter is called. The bitmaps made for the photos belong to this panel, which disposes
 * them when they are replaced or when it is destroyed.
 */
using Avalonia.Controls;
using Zelvanto.Api;
using Zelvanto.Platform.Graphics;

namespace Zelvanto.Capture;

/// <summary>The two photos under their outlines, and the values that were entered.</summary>
public sealed partial class CheckPanelController : Component
{
    private const string NotEntered = "—";

    public CheckPanelController() => InitializeComponent();

    public void SetParameter()
    {
        m_genderText.Text = EstimationClass.GetGenderString();
        m_ageText.Text = EstimationClass.GetAgeString();
        if (AppDataManager.IsMetric)
        {
            m_heightText.Text = EstimationClass.GetHeightString();
            m_weightText.Text = EstimationClass.GetWeightString();
        }
        else
        {
            // Feet and inches are separate numbers: 5 and 7 give 5' 7".
            var height = AppDataManager.GetUserFeetInch();
            m_heightText.Text = $"{height.feet}' {height.inch}\"";
            m_weightText.Text = EstimationClass.GetWeightLbString();
        }
        // Has to follow the assignments above, since it overwrites all four texts.
        if (!EstimationClass.HasValues)
            m_genderText.Text = m_ageText.Text = m_heightText.Text = m_weightText.Text = NotEntered;

        SetImage();
        frontGuide.ChangeImageSizeForParent();
        sideGuide.ChangeImageSizeForParent();
    }

    public void SetImage()
    {
        Show(frontImage, EstimationClass.FrontImage);
        Show(sideImage, EstimationClass.SideImage);
    }

    protected override void OnDestroyed()
    {
        Show(frontImage, null);
        Show(sideImage, null);
    }

    private static void Show(Image frame, PixelImage? photo)
    {
        // Disposed when the method returns, after Source has been changed, so the control does not
        // hold a disposed bitmap. On the first call there may be nothing to dispose, and using
        // accepts null.
        using var replaced = frame.Source as IDisposable;
        frame.Source = photo?.ToBitmap();
    }
}
