using System.Net;

namespace Zelvanto.Sandbox;

/// <summary>Markup that is safe to send.</summary>
internal readonly record struct Html(string Markup)
{
    public static Html Empty { get; } = new("");

    /// <summary>Escapes every value in the template that is not markup itself.</summary>
    public static Html Of(FormattableString template) =>
        new(string.Format(template.Format, [.. template.GetArguments().Select(Escape)]));

    private static string? Escape(object? value) => value is Html html ? html.Markup : WebUtility.HtmlEncode(value?.ToString());
}
