namespace Zelvanto.Shell;

/// <summary>The sample video, and a shaped image under each of its three setters.</summary>
[Screen("MediaTest", IsUnlinked = true)]
public sealed partial class MediaTest : DevScreen
{
    public MediaTest() => InitializeComponent();
}
