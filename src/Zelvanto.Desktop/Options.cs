/*
 * Turns the command line into an Options record. Parse declares the options with their validators
 * and parses once; on an error it prints the first one and returns the usage code. Otherwise it
 * invokes the command, whose action builds the record and passes it to start, and start's exit
 * code becomes the result. A request for help is answered without calling start.
 */
using System.CommandLine;
using System.CommandLine.Help;
using System.CommandLine.Parsing;
using System.Globalization;
using Zelvanto.Platform;
using Zelvanto.Platform.Screens;

namespace Zelvanto.Desktop;

/// <summary>Which camera the user asked for.</summary>
internal enum CameraChoice
{
    Auto,
    Device,
    Simulated,
}

/// <summary>What the command line asks for.</summary>
internal sealed record Options(
    SystemLanguage Language, string LanguageName, string? Data, string? Screen, CameraChoice Camera, bool IsVerbose, string Address)
{
    public const int UsageError = 2;

    /// <summary>
    /// Worked out at each read, so a relative --data is resolved against the working directory of
    /// that moment. DoNotVerify gives the path even if the folder does not exist yet.
    /// </summary>
    public string DataFolder => Path.GetFullPath(Data ?? Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Zelvanto"));

    /// <summary>Runs <paramref name="start"/> with the options, or prints the help or one line on what is wrong.</summary>
    public static int Parse(string[] arguments, TextWriter errors, Func<Options, int> start)
    {
        var language = Choice("--lang", "Use this language in place of the system's.", "en", "ja");
        var camera = Choice("--camera", "Where pictures come from. auto: the device, or in the sandbox without one the simulation.",
            "auto", "device", "simulated");
        var data = Text("--data", "DIR", "Keep settings, caches and saved photos in this folder.");
        var screen = Text("--screen", "NAME", "Start on this screen; DebugMenu lists the hidden ones.");
        var verbose = new Option<bool>("--verbose") { Description = "Write the debug log to standard error." };
        var address = new Argument<string>("ADDRESS") { Arity = ArgumentArity.ZeroOrOne, Description = "A deep link to open." };

        // A folder that does not exist yet passes; an empty value or the path of an existing file
        // does not.
        data.Validators.Add(result => Require(result, folder => folder.Length > 0 && !File.Exists(folder), "is not a folder"));
        screen.Validators.Add(result => Require(result, IsScreen, "is not the name of a screen"));
        address.Validators.Add(result => Require(result, IsLink, "is neither an option nor an address"));

        // A plain Command brings no help option of its own, so it is added here.
        var command = new Command("run", "Zelvanto measures a body from two photographs.")
        {
            language, data, screen, camera, verbose, address, new HelpOption(),
        };
        // Runs only when parsing found no error, so Enum.Parse gets a checked value: simulated
        // becomes CameraChoice.Simulated, case ignored. The choices must keep matching the enum's
        // names.
        command.SetAction(given => start(new Options(
            LanguageOf(LanguageCode(given)),
            NameOf(LanguageCode(given)),
            given.GetValue(data),
            given.GetValue(screen),
            Enum.Parse<CameraChoice>(given.GetValue(camera) ?? "auto", ignoreCase: true),
            given.GetValue(verbose),
            given.GetValue(address) ?? "")));

        string LanguageCode(ParseResult given) => given.GetValue(language) ?? CultureInfo.CurrentUICulture.TwoLetterISOLanguageName;

        // Without a replacer, an argument that begins with @ is taken as it stands and not
        // expanded from a file.
        var parsed = command.Parse(arguments, new ParserConfiguration { ResponseFileTokenReplacer = null });
        // With the default handler off, an exception from start reaches the caller of Parse
        // instead of being turned into an exit code.
        if (parsed.Errors is not [var first, ..])
            return parsed.Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
        errors.WriteLine($"zelvanto: {first.Message} See --help.");
        return UsageError;
    }

    private static Option<string> Text(string name, string valueName, string description) =>
        new(name) { HelpName = valueName, Description = description };

    private static Option<string> Choice(string name, string description, params string[] values)
    {
        var option = Text(name, string.Join('|', values), description);
        option.Validators.Add(result => Require(result, values.Contains, $"is not a value of {name} ({string.Join(", ", values)})"));
        return option;
    }

    private static void Require(SymbolResult result, Func<string, bool> isValid, string complaint)
    {
        // An option given without a value has no token and passes here.
        if (result.Tokens is [var given, ..] && !isValid(given.Value))
            result.AddError($"'{given.Value}' {complaint}.");
    }

    private static bool IsScreen(string name) =>
        ScreenLoader.ScreensOf(typeof(ZelvantoApp).Assembly).Any(screen => screen.Name == name);

    /// <summary>
    /// An unknown option such as --langs ends up as the ADDRESS argument, and the dash test refuses
    /// it.
    /// </summary>
    private static bool IsLink(string text) => !text.StartsWith('-') && text.Contains("://", StringComparison.Ordinal);

    // The C locale, which .NET calls "iv", speaks English.
    private static SystemLanguage LanguageOf(string code) => code switch
    {
        "ja" => SystemLanguage.Japanese,
        "en" or "iv" => SystemLanguage.English,
        _ => SystemLanguage.Other,
    };

    /// <summary>
    /// A system set to German gives de, hence Other and the name German. The code iv is caught
    /// first, because its culture's own name is not a language.
    /// </summary>
    private static string NameOf(string code) => code == "iv" ? "English" : CultureInfo.GetCultureInfo(code).EnglishName;
}
