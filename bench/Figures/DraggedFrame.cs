/*
 * Measure runs in the parent: it launches a child with the avatar open and turns six reported
 * numbers into a comparison. Drag runs in that child on the UI thread, where it presses a
 * simulated mouse button and moves the pointer step by step. TimeFrame times each move on both
 * threads, and a BareDraw then draws the same mesh with the same matrix.
 */
using System.Diagnostics;
using Avalonia;
using Avalonia.Controls;
using Avalonia.Input;
using Avalonia.Threading;
using Zelvanto.Platform.Graphics;
using Zelvanto.Shell;

namespace Zelvanto.Bench;

/// <summary>One frame while the mouse drags the avatar round.</summary>
internal static class DraggedFrame
{
    private const int WarmUpFrames = 240, Frames = 360;

    public static Comparison[] Measure(Launcher launcher)
    {
        var report = launcher.App(Script.Drag, launcher.NewDataFolder(), ChangeSceneUtil.SCENE_NAME_MODEL_DISPLAY).Report();
        var (whole, onUiThread, onRenderThread, bare, width, height) = (report[0], report[1], report[2], report[3], report[4], report[5]);
        return [new("One frame of a drag", whole, bare, "ms", Goal: 1.25, $"""
            The work of both threads, added up although they run side by side: {onUiThread:F2} ms on the UI thread (pointer event, camera,
            draw, read-back, layout) and {onRenderThread:F2} ms on the render thread (painting the window, handing it to the display).
            Not included: the event's way from the display to the control, the wait for the next refresh, the display's own work.
            Baseline: a bare draw and read-back of the same mesh from the same angles, {width} × {height} with {BareDraw.Samples} samples.
            """)];
    }

    public static async Task<double[]> Drag(Window window)
    {
        await RunningApp.Until(() => RunningApp.ShowsAvatar && RunningApp.Host.Frames.UntilNextFrame != TimeSpan.Zero);
        var view = RunningApp.Find<MeshView>()!;
        var (subject, camera, mesh) = (view.Subject!, view.Camera!, view.Subject!.Mesh!);
        // M11 is the horizontal scale from the view to the window; times the render scaling it
        // gives pixels per unit. A view 400 wide at scale 1 and scaling 2 is 800 pixels wide.
        var size = PixelSize.FromSize(view.Bounds.Size, view.TransformToVisual(window)!.Value.M11 * window.RenderScaling);
        var bare = new BareDraw(mesh.Vertices, mesh.Normals, mesh.Indices, size.Width, size.Height);

        using var mouse = new Pointer(Pointer.GetNextFreeId(), PointerType.Mouse, isPrimary: true);
        var held = new PointerPointProperties(RawInputModifiers.LeftMouseButton, PointerUpdateKind.LeftButtonPressed);
        view.RaiseEvent(new PointerPressedEventArgs(view, mouse, window, default, 0, held, KeyModifiers.None));

        var (frames, drawnBefore) = (new List<(double Ui, double Render, double Bare)>(), view.DrawCount);
        // One unit to the right per frame, 600 in all, so that each move brings a new position.
        for (var x = 1; x <= WarmUpFrames + Frames; x++)
        {
            var move = new PointerEventArgs(InputElement.PointerMovedEvent, view, mouse, window, new Point(x, 0), 0, held, KeyModifiers.None);
            var (ui, render) = await TimeFrame(window, () => view.RaiseEvent(move));
            // Read after the move has been handled, so the bare draw gets the angle the app has
            // just drawn. With row vectors the order is world, view, projection.
            var toClip = subject.LocalToWorld * camera.View * camera.Projection((float)size.AspectRatio);
            frames.Add((ui, render, Sampling.Milliseconds(() => bare.Draw(toClip))));
        }
        // Each move must have led to exactly one draw, or the times wouldn't be those of single
        // frames.
        if (view.DrawCount - drawnBefore != frames.Count || !bare.HasDrawnSomething)
            throw new InvalidDataException("Not every frame was drawn.");

        // The first 240 frames are dropped. Each median is taken by itself, so the whole needn't
        // equal the sum of the two threads' medians.
        var warm = frames[WarmUpFrames..];
        return
        [
            warm.Select(frame => frame.Ui + frame.Render).Median(),
            warm.Select(frame => frame.Ui).Median(),
            warm.Select(frame => frame.Render).Median(),
            warm.Select(frame => frame.Bare).Median(),
            size.Width,
            size.Height,
        ];
    }

    private static async Task<(double Ui, double Render)> TimeFrame(Window window, Action input)
    {
        // The toolkit starts a frame only when it has heard that the one before is done.
        await Dispatcher.Yield(DispatcherPriority.Background);

        // Requested before the input, so that both moments are already being watched when the jobs
        // below commit the changes.
        var batch = Child.CompositorOf(window).RequestCompositionBatchCommitAsync();
        var (taken, rendered) = (TimeOf(batch.Processed), TimeOf(batch.Rendered));
        // Running the queued jobs here brings the layout and drawing that the event asks for into
        // the UI thread's time.
        var ui = Sampling.Milliseconds(() =>
        {
            input();
            Dispatcher.UIThread.RunJobs();
        });
        return (ui, Stopwatch.GetElapsedTime(await taken, await rendered).TotalMilliseconds);
    }

    /// <summary>
    /// The default scheduler keeps the time stamp from waiting for the UI thread, which may be busy
    /// when the moment comes.
    /// </summary>
    private static Task<long> TimeOf(Task moment) =>
        moment.ContinueWith(_ => Stopwatch.GetTimestamp(), default, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
}
