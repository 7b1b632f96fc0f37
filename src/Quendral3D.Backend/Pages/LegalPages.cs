/*
 * Serves two fixed HTML pages by handing the API a path and a function that builds a Page for
 * each. The functions ignore their argument, so the text is the same for every reader. Page.Render
 * later puts title and body into the shared template.
 */
namespace Quendral3D.Backend;

/// <summary>The privacy policy and the terms of service.</summary>
internal static class LegalPages
{
    public static void Register(Api api)
    {
        // The body names files, folders and amounts as plain text, such as the last five logs or
        // level 3. Nothing ties them to the code that stores or sends the data, so a change there
        // has to be repeated here by hand. The $ stays although no value is filled in, because
        // Page takes a FormattableString and a plain string does not convert to one.
        api.MapPage(PagePaths.Privacy, _ => new Page("Privacy Policy", $"""
            <p>Quendral 3D keeps what it knows about you in two places: your data folder, and the server that shows this page.
            Unless you have joined a shared server, that server runs inside the game and nothing leaves your computer.</p>
            <h2>In your data folder</h2>
            <ul>
            <li>Your progress, your settings and the level you are playing.</li>
            <li>What happens in the game, such as levels, purchases and ads: <code>analytics.jsonl</code> and
            <code>attribution.jsonl</code>.</li>
            <li>Logs for finding faults: <code>support.log</code> and <code>crash-reports.log</code>.</li>
            <li>Your help-desk tickets and mails, in <code>tickets</code> and <code>mail</code>.</li>
            <li>The reminders that are due: <code>notifications.json</code>.</li>
            </ul>
            <h2>On the server</h2>
            <ul>
            <li>Your account, nickname, country, progress, team and chat messages.</li>
            <li>Your survey answers, and the last five logs sent when you opened the help desk.</li>
            </ul>
            <p>After level 3 the game also sends it figures about your first levels, to choose how hard the next ones are.
            These are not kept.</p>
            <h2>Ads</h2>
            <p>Every ad is the game's own. No advertiser learns anything about you.</p>
            <p class="note">To remove everything from this computer, close the game and delete its data folder.</p>
            """));
        // The link is filled in from the same constant that the privacy page is mapped under, so
        // the two cannot drift apart. Page HTML-encodes the filled-in value, while the tags around
        // it go out as written.
        api.MapPage(PagePaths.Terms, _ => new Page("Terms of Service", $"""
            <h2>Playing</h2>
            <p>Quendral 3D is free to play and comes as it is, without any warranty.</p>
            <h2>Gold and other items</h2>
            <p>The shop takes no money. Gold, lives, boosters and all other items exist only in the game
            and cannot be sold or cashed in.</p>
            <h2>Other players</h2>
            <p>Be kind in names and in team chat. Offensive names are refused, and a player who cheats may lose their place in a team.</p>
            <h2>Your progress</h2>
            <p>Your progress is in your own hands: keep a copy of your data folder if it matters to you.</p>
            <p class="note">See also the <a href="{PagePaths.Privacy}">privacy policy</a>.</p>
            """));
    }
}
