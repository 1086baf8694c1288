using Zelvanto.MeasureUnitConvert;
using Zelvanto.Platform.Graphics;

namespace Zelvanto.Api;

/// <summary>Which photos to save.</summary>
public enum SaveType
{
    Front,
    Right,
    All,
}

/// <summary>The measurement being prepared: the values entered and the two upright photos. Values are -1 until entered.</summary>
public static class EstimationClass
{
    /// <summary>Taken for a person whose height has not been entered; also the height that a fresh installation offers.</summary>
    public const double UsualHeightCm = 160;

    private const string Album = "album";

    /// <summary>In centimetres.</summary>
    public static double Height { get => Current.height; set => Current.height = value; }

    /// <summary>In kilograms.</summary>
    public static double Weight { get => Current.weight; set => Current.weight = value; }

    public static int Age { get => Current.age; set => Current.age = value; }

    public static string Gender { get => Current.gender; set => Current.gender = value; }

    public static PixelImage? FrontImage { get => Current.frontImage; set => Current.frontImage = value; }

    public static PixelImage? SideImage { get => Current.sideImage; set => Current.sideImage = value; }

    public static bool HasValues => Height > 0;

    /// <summary>Where <see cref="SaveImage"/> puts the photos, on a system that keeps albums as folders.</summary>
    public static string? AlbumFolder => AppHost.Current.Gallery.FolderOf(Album);

    private static State Current => AppHost.Current.RunState<State>();

    public static string GetHeightString() => $"{Height:f1}cm";

    public static string GetWeightString() => $"{Weight:f1}kg";

    public static string GetWeightLbString() => $"{Converter.kg2lb(Weight):f1}lbs";

    public static string GetAgeString() => DetectLanguage.Choose($"{Age}才", $"{Age}");

    public static string GetGenderString() =>
        DetectLanguage.Choose(Gender switch { "male" => "男", "female" => "女", _ => "不明" }, Gender);

    public static void initImage() => FrontImage = SideImage = null;

    /// <summary>Skips a missing photo. True when there was something to save and all of it was written.</summary>
    public static async Task<bool> SaveImage(SaveType type)
    {
        var host = AppHost.Current;
        var saves = new List<Task<bool>>();
        if (type != SaveType.Right && FrontImage is { } front)
            saves.Add(Save(front, "ZelvantoFront_"));
        if (type != SaveType.Front && SideImage is { } side)
            saves.Add(Save(side, "ZelvantoRight_"));
        return saves.Count > 0 && (await Task.WhenAll(saves)).All(isWritten => isWritten);

        Task<bool> Save(PixelImage photo, string prefix) =>
            host.Gallery.Save(photo, Album, $"{prefix}{host.LocalNow:yyyyMMdd_HHmmss}.jpg");
    }

    /// <summary>Called after every change of a photo: a place for a breakpoint.</summary>
    public static void debugMessage()
    {
    }

    private sealed class State
    {
        public double height = -1;
        public double weight = -1;
        public int age = -1;
        public string gender = "-1";
        public PixelImage? frontImage;
        public PixelImage? sideImage;
    }
}
