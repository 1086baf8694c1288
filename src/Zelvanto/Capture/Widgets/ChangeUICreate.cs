/*
 * Looks up the control named ImageGuide on the active screen at each call, so it keeps no
 * reference to a screen, and swaps its outline sprite; without such a control it only logs.
 */
using Avalonia.Controls;
using Avalonia.LogicalTree;

namespace Zelvanto.Capture;

/// <summary>Switches the outline of the screen that is showing.</summary>
public sealed class ChangeUICreate
{
    /// <summary>The photo that an outline is for.</summary>
    public enum GuideImage
    {
        Front,
        Side,
    }

    public void SetImageGuide(GuideImage image, bool isMirror)
    {
        var host = AppHost.Current;
        var found = host.Screens.Active?.GetLogicalDescendants().OfType<Control>().FirstOrDefault(one => one.Name == "ImageGuide");
        if (found is not ImageGuideController guide)
        {
            host.Log.Debug(found is null ? "input Objectが存在していません。" : "<Image>が存在していません。");
            return;
        }

        // Only the side photo heeds isMirror: Side gives guide_right when mirrored, else
        // guide_left.
        var sprite = image == GuideImage.Front ? "guide_front" : isMirror ? "guide_right" : "guide_left";
        guide.Outline = Sprites.Find(sprite);
        if (guide.Outline is null)
            host.Log.Debug("<Sprite>が存在していません。" + sprite);
    }
}
