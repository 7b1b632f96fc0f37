namespace Quendral3D.Game.Services;

/// <summary>Shows a page in the browser, and says so when it cannot: the tap that asked for it would otherwise seem to do nothing.</summary>
public static class WebPage
{
    public const string NotShownText = "The page could not be opened!";

    public static void Open(string url)
    {
        if (!Outside.Browser.Open(url))
            Controllers.InformationTextController.ShowInfoText(NotShownText);
    }
}
