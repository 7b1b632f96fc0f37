using System.Globalization;
using System.Net;

namespace Quendral3D.Backend;

/// <summary>A web page inside the shared template.</summary>
/// <param name="Body">HTML whose interpolated values are escaped, unless they are interpolated HTML themselves or lists of it.</param>
public sealed record Page(string Title, FormattableString Body)
{
    internal string Render(string template) => string.Join(
        Markup(Body), template.Split("{{body}}").Select(half => half.Replace("{{title}}", WebUtility.HtmlEncode(Title))));

    private static string Markup(object? value) => value switch
    {
        FormattableString html => string.Format(CultureInfo.InvariantCulture, html.Format, [.. html.GetArguments().Select(Markup)]),
        IEnumerable<FormattableString> fragments => string.Concat(fragments.Select(Markup)),
        _ => WebUtility.HtmlEncode(Convert.ToString(value, CultureInfo.InvariantCulture) ?? ""),
    };
}
