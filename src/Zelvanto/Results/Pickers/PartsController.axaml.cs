namespace Zelvanto.Results;

/// <summary>Picks the body region that the camera looks at. It fills itself on its first visible, enabled frame.</summary>
public sealed partial class PartsController : Component
{
    // In the order of the region names, and of the flags of CameraGlarePart.
    private static readonly string[] iconNames =
    [
        "body_icon_all_black", "body_icon_face", "body_icon_arm", "body_icon_stomach",
        "body_icon_stomach", "body_icon_aroundLeg", "body_icon_leg",
    ];

    private ItemData[] items = [];

    public PartsController() => InitializeComponent();

    /// <summary>Carries the region's index and name; raised for region 0 when the picker fills itself.</summary>
    public event Action<int, string>? OnChange;

    /// <summary>Moves the selection as a click does.</summary>
    public void Select(int region) => scrollView.SelectCell(region);

    protected override void OnFirstFrame()
    {
        var service = MainService.Instance;
        items =
        [
            .. service.Language.BodyPartsNameList.Zip(
                iconNames, (name, icon) => new ItemData(name, service.GetSprite(MainService.modelDisplaySpriteAddress, icon))),
        ];
        scrollView.OnSelectionChanged(OnSelectionChanged);
        scrollView.UpdateData(items);
        Select(0);
    }

    private void OnSelectionChanged(int i) => OnChange?.Invoke(i, items[i].Message);
}
