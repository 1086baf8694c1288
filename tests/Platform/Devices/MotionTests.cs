/*
 * Checks the tilt that KeyboardMotion simulates, first set directly and then by arrow keys sent to
 * a headless window.
 */
using System.Numerics;
using Avalonia.Controls;
using Avalonia.Headless;
using Avalonia.Input;
using Zelvanto.Platform.Devices;

namespace Zelvanto.Tests.Platform;

public sealed class MotionTests
{
    [Theory]
    [InlineData(0, 0, 0, -1, 0)]
    [InlineData(30, 0, 0.5f, -0.866f, 0)]
    [InlineData(0, 30, 0, -0.866f, -0.5f)]
    public void Gravity_and_attitude_tell_the_same_tilt(float sideways, float forward, float x, float y, float z)
    {
        var motion = new KeyboardMotion();
        motion.Tilt(sideways, forward);

        // At 30 degrees the expected parts are sin 30 = 0.5 and cos 30 = 0.866.
        Assert.Equal(0, Vector3.Distance(new Vector3(x, y, z), motion.Acceleration), 0.001);
        // The dot product of two unit quaternions is 1 only when they are equal, sign included.
        Assert.Equal(1, Quaternion.Dot(Posture.Of(motion.Acceleration).Attitude, motion.Attitude), 0.0001);
    }

    [AvaloniaFact]
    public void Arrow_keys_tilt_unless_the_focused_control_uses_them()
    {
        var drum = new Border { Focusable = true };
        drum.KeyDown += (_, e) => e.Handled = e.Key == Key.Down;
        var window = new Window { Content = drum };
        var motion = new KeyboardMotion();
        motion.Attach(window);
        window.Show();
        drum.Focus();

        window.KeyPressQwerty(PhysicalKey.ArrowDown, RawInputModifiers.None);
        window.KeyPressQwerty(PhysicalKey.ArrowRight, RawInputModifiers.None);
        window.Close();

        // Forward tilt shows in Z and sideways tilt in X, so the handled Down key left no trace.
        // An X of 0.03 is a tilt of about 1.7 degrees.
        Assert.Equal(0, motion.Acceleration.Z, 0.0001);
        Assert.True(motion.Acceleration.X > 0.03);
    }
}
