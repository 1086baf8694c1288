namespace Zelvanto.Shell;

/// <summary>The labels and pictures that follow the user's language, and the label that keeps its words together.</summary>
[Screen("LanguageTest", IsUnlinked = true)]
public sealed partial class LanguageTest : DevScreen
{
    public LanguageTest() => InitializeComponent();
}
