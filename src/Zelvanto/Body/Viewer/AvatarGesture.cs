using Avalonia.LogicalTree;
using Zelvanto.Platform.Graphics;

namespace Zelvanto.Body;

/// <summary>A gesture that moves the camera of the avatar view above it, once that view's player is prepared.</summary>
public abstract class AvatarGesture : Component
{
    private MeshDisplay? morphedTransform;
    private CameraController? cameraController;

    /// <summary>The trigger that this gesture's layout encloses.</summary>
    protected AvatarGestureTrigger Trigger => field ??= this.FindLogicalDescendantOfType<AvatarGestureTrigger>()!;

    protected override void OnCreated()
    {
        var avatar = this.FindLogicalAncestorOfType<Model3DAvatar>()!;
        avatar.onPlayerPrepared += isPrepared =>
        {
            if (isPrepared)
                (morphedTransform, cameraController) = (avatar.GetPlayerTransform(), avatar.GetCameraController());
        };
    }

    /// <summary>Null, with a line in the log, while there is nothing to move.</summary>
    protected CameraController? ReadyCamera()
    {
        if (morphedTransform is null)
            Host.Log.Debug("morphedTransform not set");
        else if (cameraController is null)
            Host.Log.Debug("cameraController not set");
        else
            return cameraController;
        return null;
    }
}
