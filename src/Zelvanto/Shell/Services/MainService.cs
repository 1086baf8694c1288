/*
 * Creates the services that the screens share, and fills the cache with the sprites and regions of
 * the model display. The constructor settles the language first, because the atlas address that
 * GetSprite passes on is made from its culture. Start then runs the loading routine and begins the
 * timer that calls GCService.RecycleAll once a minute. ForgetAccount empties the state tied to a
 * login while the services live on, and Dispose ends the timer.
 */
namespace Zelvanto.Shell;

/// <summary>Builds the shared services once, and is how the screens reach them.</summary>
public sealed partial class MainService : IDisposable
{
    public const string modelDisplaySpriteAddress = "ModelDisplay";

    private const string SpriteRoot = "i18n/SpriteAtlas";

    private static readonly TimeSpan CollectionInterval = TimeSpan.FromMinutes(1);

    /// <summary>
    /// Each name must match exactly one sprite in the ModelDisplay folder, since Single throws on
    /// none and on two. The icons that SetupCacheService asks for come from this list.
    /// </summary>
    private static readonly string[] IconNames =
    [
        "body_icon_all", "body_icon_all_black", "body_icon_arm", "body_icon_aroundLeg",
        "body_icon_face", "body_icon_hand", "body_icon_leg", "body_icon_stomach",
    ];

    /// <summary>
    /// For a culture named ja-JP this is "i18n/SpriteAtlas/JA-JP". It is set once, so a later
    /// change of language does not alter it.
    /// </summary>
    private readonly string commonAtlasSpriteAddress;
    /// <summary>
    /// Null until Start, so Dispose also works on an instance that was not started.
    /// </summary>
    private ITimer? collectionTimer;

    public MainService()
    {
        Language = new LanguageService().Init();
        GCService = new GCService();
        CacheService = new CacheService();
        ErrorTable = new ErrorLookupTable();
        ErrorTable.Init("ErrorLookup");
        commonAtlasSpriteAddress = $"{SpriteRoot}/{Language.GetCurrentCultureInfo().Name.ToUpperInvariant()}";
    }

    public static MainService Instance => AppHost.Current.RunState<MainService>();

    public LanguageService Language { get; }

    public GCService GCService { get; }

    public CacheService CacheService { get; }

    public ErrorLookupTable ErrorTable { get; }

    public Sprite GetSprite(string spriteSheetName, string spriteName) =>
        CacheService.GetSprite(commonAtlasSpriteAddress, spriteSheetName, spriteName);

    /// <summary>Drops what the run holds of an account, so that the next one cannot see it.</summary>
    public void ForgetAccount()
    {
        // These values live in memory across screens. The save store and dataPool are left as they
        // are.
        GlobalObject.Instance._estimationCashString = null;
        AppSettings.requireShowEstimationId = null;
        SpriteLoader.Clear();
        downloadedEstimationList.Clear();
        CurrentEstimation = null;
    }

    public void Dispose() => collectionTimer?.Dispose();

    internal void Start()
    {
        var host = AppHost.Current;
        host.Routines.Run(LoadStartupResourcesAsync);
        // The first call comes after a full interval, not at once.
        collectionTimer = host.Clock.CreateTimer(_ => GCService.RecycleAll(), null, CollectionInterval, CollectionInterval);
    }

    private Task LoadStartupResourcesAsync()
    {
        var sheet = Sprites.InFolder($"{SpriteRoot}/{modelDisplaySpriteAddress}");
        CacheService.SetSprites(modelDisplaySpriteAddress, IconNames.Select(name => sheet.Single(sprite => sprite.Name == name)));
        // Must follow SetSprites, because Region reads its icons back from the cache through
        // GetSprite.
        SetupCacheService();
        return Task.CompletedTask;
    }

    private void SetupCacheService()
    {
        // The two numbers become x and y of the item, with z at 0: the Arm row gives (0.263,
        // 1.251, 0).
        PartsDetail[] table =
        [
            Region(CameraGlarePart.All, 0, 0.85f, "body_icon_all_black"),
            Region(CameraGlarePart.Neck, 0, 1.58f, "body_icon_face"),
            Region(CameraGlarePart.Arm, 0.263f, 1.251f, "body_icon_arm"),
            Region(CameraGlarePart.Bust, 0, 1.298f, "body_icon_stomach"),
            Region(CameraGlarePart.Waist, 0, 1.01f, "body_icon_stomach"),
            Region(CameraGlarePart.OutsideLeg, 0, 0.459f, "body_icon_leg"),
            Region(CameraGlarePart.Thigh, 0, 0.698f, "body_icon_aroundLeg"),
        ];
        foreach (var (key, value) in table)
            CacheService.SetGlareItem(key, value);

        PartsDetail Region(CameraGlarePart part, float x, float y, string icon) =>
            new(part, new PartGroupItem(new(x, y, 0), GetSprite(modelDisplaySpriteAddress, icon)));
    }

    private readonly record struct PartsDetail(CameraGlarePart Key, PartGroupItem Value);
}
