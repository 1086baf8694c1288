namespace Zelvanto.Capture;

/// <summary>The three number sliders, each under the value that it reports.</summary>
[Screen("NumberSliderDemo", IsUnlinked = true)]
public sealed partial class Demo : DevScreen
{
    public Demo() => InitializeComponent();

    protected override void OnFirstFrame()
    {
        weight.OnChange += text => weightText.Text = "weight (kg) cur:" + text;
        height.OnChange += text => heightText.Text = "height (cm) cur:" + text;
        age.OnChange += text => ageText.Text = "age cur:" + text;
    }
}
