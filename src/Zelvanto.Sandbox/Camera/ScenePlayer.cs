/*
 * Each call of Next asks for the current scene, restarts scene time when it has changed, and turns
 * the picture due at that moment into the one to show.
 */
namespace Zelvanto.Sandbox;

/// <summary>Tells which picture is due, from the clock and the scene alone.</summary>
internal sealed class ScenePlayer(TimeProvider clock, Func<CameraScene> currentScene, bool isStill)
{
    private const int PicturesPerSecond = 12;
    private const double MoveSeconds = 0.8;

    private readonly long start = clock.GetTimestamp();
    private CameraScene? scene;
    private TimeSpan sceneStart;
    private Picture? origin, target, shown;
    private double moveStart, shownAt;

    public Picture Next()
    {
        var now = clock.GetElapsedTime(start);
        if (currentScene() is var asked && asked != scene)
            (scene, sceneStart) = (asked, now);

        var wanted = scene.At(now - sceneStart);
        if (isStill)
            return wanted;

        var seconds = Math.Floor(now.TotalSeconds * PicturesPerSecond) / PicturesPerSecond;
        if (shown is null || seconds != shownAt)
        {
            // A new move starts from the picture last shown, so a move cut short does not jump;
            // the very first picture starts from itself.
            if (wanted != target)
                (origin, target, moveStart) = (shown ?? wanted, wanted, seconds);
            (shown, shownAt) = (wanted.ComingFrom(origin!, Eased((seconds - moveStart) / MoveSeconds)), seconds);
        }
        return shown.Swayed(seconds);
    }

    /// <summary>
    /// Slow at both ends: a share of 0.25 gives about 0.15, 0.5 gives 0.5, and past 1 it stays at
    /// 1.
    /// </summary>
    private static float Eased(double share) => (float)(1 - Math.Cos(Math.Min(share, 1) * Math.PI)) / 2;
}
