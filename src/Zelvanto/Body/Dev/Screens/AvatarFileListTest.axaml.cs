namespace Zelvanto.Body;

/// <summary>The avatar view in its file-list mode, playing the sample bodies.</summary>
[Screen("AvatarFileListTest", IsUnlinked = true)]
public sealed partial class AvatarFileListTest : DevScreen
{
    public AvatarFileListTest()
    {
        InitializeComponent();
        (avatar.UrlWithoutFileNames, avatar.FileNames) = (SampleBodies.BINARY_PATH_FOLDER_MALE, SampleBodies.FileNames);
        avatar.FollowRegionPicker();
    }

    public void Play() => Routines.Run(avatar.PlayWhenPrepared);
}
