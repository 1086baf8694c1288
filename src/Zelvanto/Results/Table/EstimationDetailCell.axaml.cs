using Avalonia.Controls;

namespace Zelvanto.Results;

/// <summary>One row of a measurement table: icon, body part and length.</summary>
public partial class EstimationDetailCell : UserControl
{
    public EstimationDetailCell() => InitializeComponent();

    /// <summary>The categories of the body icons.</summary>
    public enum IconImage
    {
        all,
        arm,
        aroundLeg,
        face,
        hand,
        leg,
        stomach,
    }

    /// <summary>An unknown category leaves the icon as it is.</summary>
    public void SetParameter(IconImage imgName, string title, string data, string add)
    {
        if (Enum.IsDefined(imgName))
            m_image.Source = IconOf(imgName);
        (m_title.Text, m_data.Text, m_data_add.Text) = (title, data, add);
    }

    protected virtual Sprite? IconOf(IconImage category) =>
        MainService.Instance.GetSprite(MainService.modelDisplaySpriteAddress, $"body_icon_{category}");
}
