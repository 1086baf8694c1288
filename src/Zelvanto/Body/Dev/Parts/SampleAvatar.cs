namespace Zelvanto.Body;

/// <summary>What an avatar needs of its screen to be looked at, for the screens that show nothing else.</summary>
internal static class SampleAvatar
{
    public static void FollowRegionPicker(this Model3DAvatar avatar)
    {
        avatar.onPlayerPrepared += _ => Focus(CameraGlarePart.All);
        avatar.partsController.OnChange += (index, _) => Focus((CameraGlarePart)(1 << index));

        void Focus(CameraGlarePart region)
        {
            avatar.GetCameraController().ChangeCenter(region, CacheService.StandardHeight);
            avatar.GetCameraController().SetCameraSize(region, CacheService.StandardHeight);
        }
    }
}
