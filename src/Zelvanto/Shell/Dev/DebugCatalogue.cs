/*
 * Builds the development menu as titled sections of entries, each of which can open its screen.
 * Sections starts from the fixed list in Known, compares it with the screen names it is given, and
 * gathers the names not listed there in a last section. DebugMenuController shows the result and
 * uses ScreenName to find the entry to focus on return.
 */
namespace Zelvanto.Shell;

/// <summary>A screen of the development menu.</summary>
public sealed record DebugEntry(string ScreenName, string Title)
{
    /// <summary>
    /// Loads by name directly, as an entry may stand for a screen that has no operation in
    /// ChangeSceneUtil.
    /// </summary>
    public void Open() => AppHost.Current.Screens.Load(ScreenName);
}

/// <summary>The development menu's screens of one feature.</summary>
public sealed record DebugSection(string Title, IReadOnlyList<DebugEntry> Entries);

/// <summary>The titles and the order of the development menu.</summary>
internal static class DebugCatalogue
{
    /// <summary>A screen that has no place here yet comes last, under its bare name.</summary>
    public static DebugSection[] Sections(IEnumerable<string> screenNames)
    {
        // Listed entries stay in the menu whether or not screenNames contains them; the argument
        // only decides what goes into the last section.
        var known = Known();
        // Except also drops repeated names. Given FadeTest, NewTest and NewTest, it leaves a
        // single NewTest, since FadeTest is listed under the shared widgets.
        var others = screenNames.Except(known.SelectMany(section => section.Entries).Select(entry => entry.ScreenName));
        // The name fills all three places of the tuple, so the title is the same in either
        // language.
        var last = Section("その他", "Other", [.. others.Select(name => (name, name, name))]);
        return last.Entries.Count > 0 ? [.. known, last] : known;
    }

    /// <summary>
    /// The order here is the order on the menu. The first string of each row must be the registered
    /// screen name: with a typo the entry would ask for a screen that does not exist, and the real
    /// one would turn up under the last section as well.
    /// </summary>
    private static DebugSection[] Known() =>
    [
        Section("撮影と入力", "Capture",
            ("PhoneCamera", "カメラのプレビュー", "Camera preview"),
            ("SyncCapture", "同期の取り込み", "Synchronous grab"),
            ("AsyncCapture", "非同期の取り込み", "Asynchronous grab"),
            ("DrumCheck", "ドラムの確認", "Drum check"),
            ("NumberSliderDemo", "数値スライダー", "Number sliders"),
            ("SampleTextToSpeech", "音声の確認", "Speech check")),
        Section("ポーズ", "Pose",
            ("WebCameraExample", "ポーズ判定（カメラ）", "Live pose test"),
            ("InferencePoseNet", "ポーズ判定（静止画）", "Still pose test"),
            ("GyroCheck", "ジャイロ（1軸）", "One-axis gyro")),
        Section("3Dモデル", "Body",
            ("MeshGeneratorTest", "メッシュの表示", "Mesh preview"),
            ("MeshSectionTest", "断面とワイヤーフレーム", "Section and wireframe"),
            ("MeshMorphingTest", "モーフ再生", "Morph player"),
            ("MeshWeightsTest", "重みによるモーフ", "Morph by weights"),
            ("SliderTimelineTest", "スライダーのタイムライン", "Slider timeline"),
            ("AvatarFileListTest", "ファイルからのアバター", "Avatar from files"),
            ("LocalDataPoolTest", "開発用データプール", "Development data pool")),
        Section("採寸結果", "Results",
            ("ResultWidgetsTest", "結果画面の部品", "Result widgets"),
            ("QREstimationHistory", "すべての採寸", "All measurements")),
        Section("アカウント", "Account",
            ("WebBrowserWait", "ブラウザでログイン", "Log in with the browser"),
            ("SettingUsernameCompleted", "ユーザー名の変更完了", "User name changed"),
            ("SettingMailCompleted", "メールアドレスの変更完了", "Email address changed"),
            ("HealthInitScene", "ヘルスケアの案内", "Health introduction"),
            ("HealthAuthentication", "ヘルスケアの許可", "Health authorisation"),
            ("HealthCareSetting", "ヘルスケアの設定", "Health setting")),
        Section("通信", "Requests",
            ("HttpTest", "HTTPのテスト", "HTTP test"),
            ("DownloadTest", "ダウンロードのテスト", "Download test"),
            ("SSOTest", "カスタムタブのテスト", "Custom tab test")),
        Section("共通の部品", "Shared widgets",
            ("LanguageTest", "言語の切り替え", "Language switches"),
            ("DragPinchTest", "ドラッグとピンチ", "Drag and pinch"),
            ("MediaTest", "動画と図形", "Video and shapes"),
            ("FadeTest", "フェード", "Fade"),
            ("CameraScene", "フェードの行き先", "After the fade")),
    ];

    /// <summary>
    /// Picks the language while building, so the titles are plain text afterwards and follow a
    /// change of language only when Sections is called again.
    /// </summary>
    private static DebugSection Section(string japanese, string english, params (string Name, string Ja, string En)[] screens) => new(
        DetectLanguage.Choose(japanese, english),
        [.. screens.Select(screen => new DebugEntry(screen.Name, DetectLanguage.Choose(screen.Ja, screen.En)))]);
}
