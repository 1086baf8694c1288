using Avalonia.Controls;
using Avalonia.Media;

namespace Zelvanto.Language;

/// <summary>A Japanese picture that takes the English one given to it when it is created.</summary>
public sealed class SwitchImage : Image
{
    public IImage? replaceSprite { get; set; }

    protected override void OnInitialized()
    {
        base.OnInitialized();
        if (replaceSprite is not null && !DetectLanguage.IsJapanese())
            Source = replaceSprite;
    }
}

/// <summary>A Japanese sprite that finds its English twin by name when it is created.</summary>
public sealed class SwitchImageAuto : Image
{
    public string imagePath { get; set; } = "English/";

    public void SetImage()
    {
        var path = imagePath + (Source as Sprite)?.Name + "En";
        if (Sprites.Find(path) is { } english)
            Source = english;
        else
            AppHost.Current.Log.Error($"There is no sprite \"{path}\".");
    }

    protected override void OnInitialized()
    {
        base.OnInitialized();
        if (!DetectLanguage.IsJapanese())
            SetImage();
    }
}
