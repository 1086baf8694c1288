namespace Zelvanto.Shell;

/// <summary>A picture to move and to enlarge.</summary>
[Screen("DragPinchTest", IsUnlinked = true)]
public sealed partial class DragPinchTest : DevScreen
{
    public DragPinchTest() => InitializeComponent();
}
