/*
 * Reads the table of error codes from a text resource, one entry per line, and looks entries up by
 * code. Init has to run first, since until then no code is found.
 */
namespace Zelvanto.Shell;

/// <summary>The messages of the error codes, in the user's language. A "_" in a message marks a break.</summary>
public sealed class ErrorLookupTable
{
    public const string MODEL_NOT_EXIST_CODE = "403";
    public const string BAD_NETWORK_CODE = "999";
    public const string CODE_SUCCESS = "101";

    /// <summary>
    /// Five columns, 0 to 4, come before the messages; an English system reads column 5 + 1 = 6.
    /// </summary>
    private const int FirstMessageColumn = 5;

    private ErrorEntity[] entities = [];

    /// <summary>
    /// Null for an unknown code; of duplicates, the first line wins.
    /// </summary>
    public ErrorEntity? this[string errorCode] => Array.Find(entities, entity => entity.code == errorCode);

    public static bool IsCodeSuccess(string errorCode) => errorCode == CODE_SUCCESS;

    public static bool IsCodeSuccess(int errorCode) => IsCodeSuccess(errorCode.ToString());

    public static int DetectTargetLanguageIndex() => DetectLanguage.IsEnglish() ? 1 : 0;

    public void Init(string configPath)
    {
        var targetLangIndex = DetectTargetLanguageIndex();
        // Assigned only once all lines are parsed, so a bad line throws and leaves the former
        // entries. Each comma splits, so a field cannot contain one.
        entities =
        [
            .. TextResources.Lines(configPath).Select(line => line.Split(',')).Select(columns => new ErrorEntity(
                code: columns[0],
                errorType: Util.ParseEnum<ErrorType>(columns[1]),
                errorCategory: Util.ParseEnum<ErrorCategory>(columns[2]),
                errorName: columns[3],
                version: columns[4],
                errorMessage: columns[FirstMessageColumn + targetLangIndex])),
        ];
    }

    /// <summary>
    /// Unlike the indexer, this throws when a code occurs twice.
    /// </summary>
    public bool IsKnownErrorCode(string errorCode) => entities.SingleOrDefault(entity => entity.code == errorCode) is not null;

    /// <summary>One line of the table.</summary>
    public sealed record ErrorEntity(
        string code, ErrorType errorType, ErrorCategory errorCategory, string errorName, string version, string errorMessage);
}

/// <summary>How grave a code is.</summary>
public enum ErrorType
{
    /// <summary>
    /// The table may give a number instead of a name, so the order counts: 1 means Warning.
    /// </summary>
    Success,
    Warning,
    Error,
}

/// <summary>What a code is about.</summary>
public enum ErrorCategory
{
    /// <summary>
    /// Numbered from 0 for the table as well, so a new member belongs at the end.
    /// </summary>
    NA,
    PhotoFormat,
    PersonCount,
    PhotoCondition,
    Input,
    AI,
    Network,
}
