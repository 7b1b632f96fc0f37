namespace Quendral3D.Game.Services;

/// <summary>Opens the pages behind the "TERMS" and "PRIVACY" links of a text.</summary>
public static class TextLinkController
{
    public const string Terms = "TERMS";
    public const string Privacy = "PRIVACY";

    /// <summary>Makes the links of a label work.</summary>
    public static T WithLegalLinks<T>(this T label) where T : Label
    {
        (label.BlocksPointer, label.OnLinkClicked) = (true, Open);
        return label;
    }

    /// <summary>The markup of a link, coloured and underlined.</summary>
    public static string Link(string id, string text) =>
        $"<link={id}><color={Palette.Blue.Darken(0.15f).ToHex()}><u>{text}</u></color></link>";

    /// <summary>Any other id opens nothing.</summary>
    public static void Open(string linkId)
    {
        if (linkId is Terms or Privacy)
            WebPage.Open(Outside.BackendUrl + (linkId == Terms ? PagePaths.Terms : PagePaths.Privacy));
    }
}
