namespace Zelvanto.Platform.Screens;

/// <summary>Curves from progress in time to progress in value, both from 0 to 1.</summary>
public static class Ease
{
    public static double Linear(double t) => t;

    public static double OutQuad(double t) => 1 - Math.Pow(1 - t, 2);

    public static double OutCubic(double t) => 1 - Math.Pow(1 - t, 3);
}
