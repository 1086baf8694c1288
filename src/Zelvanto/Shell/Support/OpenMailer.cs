namespace Zelvanto.Shell;

/// <summary>Opens the user's mail app on a prepared mail to the support address. The app itself sends nothing.</summary>
public static class OpenMailer
{
    public const string NEW_LINE_STRING = "\r\n";
    public const string CAUTION_STATEMENT = "---------DO NOT EDIT BELOW---------\r\n";

    private const string ProductName = "Zelvanto";

    public static string MAIL_ADRESS => AppSettings.Configuration.SupportAddress;

    public static void open(string mailbody)
    {
        var host = AppHost.Current;
        var body = mailbody.ReplaceLineEndings(NEW_LINE_STRING)
            + NEW_LINE_STRING + NEW_LINE_STRING + CAUTION_STATEMENT + NEW_LINE_STRING
            + string.Concat(DeviceReport.LinesOf(host).Select(line => line + NEW_LINE_STRING));
        host.Browser.OpenUrl($"mailto:{MAIL_ADRESS}?subject={Uri.EscapeDataString(ProductName)}&body={Uri.EscapeDataString(body)}");
    }
}
